namespace TORVENFramework;

/// <summary>Effects per panel type, per run. The game registers none, so its panels open and close without effects.</summary>
public static class UIConfig
{
    public static Dictionary<Type, UIConfigData> m_uiConfigDict => FrameworkRunState.Current.UiConfig;

    /// <summary>The entry for <typeparamref name="T"/>, or null.</summary>
    public static UIConfigData? GetUIConfig<T>() where T : UIObject => m_uiConfigDict.GetValueOrDefault(typeof(T));
}
