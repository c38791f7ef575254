namespace TORVENFramework;

/// <summary>The save store: one enciphered entry of the stored preferences per record type.</summary>
public interface ISaveManager : IMgr
{
    /// <summary>Creates the record's entry from its defaults unless it exists.</summary>
    void InitData<T>() where T : BaseSaveInfo, new();

    /// <summary>Writes the whole record under its type's key.</summary>
    void Save<T>(T data) where T : BaseSaveInfo, new();

    /// <summary>Reads and decodes the entry afresh; every call returns a new object.</summary>
    T Load<T>() where T : BaseSaveInfo, new();

    /// <summary>The preference key of the record type.</summary>
    string GetPath<T>() where T : BaseSaveInfo, new();

    bool IsExist<T>() where T : BaseSaveInfo, new();
}
