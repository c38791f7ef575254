namespace TORVENFramework;

/// <summary>The keys of <see cref="RecordInfo"/>, stored by their enumerator names.</summary>
public enum eRecord
{
    None = 0,
}
