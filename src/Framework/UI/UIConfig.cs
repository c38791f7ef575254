namespace TORVENFramework;

/// <summary>Effects per panel type, per run. The game registers none, so its panels open and close without effects.</summary>
public static class UIConfig
{
    static State S => RunScope.Get<State>();

    public static Dictionary<Type, UIConfigData> m_uiConfigDict => S.UiConfig;

    /// <summary>The entry for <typeparamref name="T"/>, or null.</summary>
    public static UIConfigData? GetUIConfig<T>() where T : UIObject => m_uiConfigDict.GetValueOrDefault(typeof(T));

    // The run's effects per panel type.
    sealed class State
    {
        /// <summary>Effects per panel type (UIConfig.m_uiConfigDict).</summary>
        public readonly Dictionary<Type, UIConfigData> UiConfig = new();
    }
}
