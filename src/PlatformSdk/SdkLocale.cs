namespace IdleRange.PlatformSdk;

/// <summary>
/// The language the stand-ins draw their screens in, read from a source the app hands over and may
/// change any time, as a real SDK's set-language call. Without a source, the engine's language.
/// </summary>
public static class SdkLocale
{
    /// <summary>The run's source of the app's current language; null follows the engine's language.</summary>
    public static Func<SdkLanguage>? Source { get => RunScope.Get<State>().Source; set => RunScope.Get<State>().Source = value; }

    /// <summary>The language to draw in now: never <see cref="SdkLanguage.Auto"/>.</summary>
    public static SdkLanguage Current => Resolve(Source?.Invoke() ?? SdkLanguage.Auto);

    /// <summary><paramref name="preferred"/> itself, or for <see cref="SdkLanguage.Auto"/> the engine's language.</summary>
    public static SdkLanguage Resolve(SdkLanguage preferred)
    {
        if (preferred != SdkLanguage.Auto)
        {
            return preferred;
        }
        return EngineLoop.HasCurrent ? FromEngine(Application.SystemLanguage) : SdkLanguage.English;
    }

    /// <summary>Chinese and Traditional Chinese map to themselves, every other language to English.</summary>
    public static SdkLanguage FromEngine(SystemLanguage lang) => lang switch
    {
        SystemLanguage.Chinese => SdkLanguage.SimplifiedChinese,
        SystemLanguage.ChineseTraditional => SdkLanguage.TraditionalChinese,
        _ => SdkLanguage.English,
    };

    // The run's language source.
    sealed class State
    {
        public volatile Func<SdkLanguage>? Source;
    }
}
