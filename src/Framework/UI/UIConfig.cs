namespace TORVENFramework;

/// <summary>Effects per panel type. The game registers none, so its panels open and close without effects.</summary>
public static class UIConfig
{
    public static readonly Dictionary<Type, UIConfigData> m_uiConfigDict = new();

    /// <summary>The entry for <typeparamref name="T"/>, or null.</summary>
    public static UIConfigData? GetUIConfig<T>() where T : UIObject => m_uiConfigDict.GetValueOrDefault(typeof(T));
}
