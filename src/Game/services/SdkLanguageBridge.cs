using IdleRange.PlatformSdk;

namespace IdleRange.Game.Services;

/// <summary>Hands the game's language to the stand-in SDKs, as the real ones take it through their set-language calls.</summary>
public static class SdkLanguageBridge
{
    /// <summary>
    /// From now on the stand-ins draw their screens in the game's current language, following every
    /// switch. It only reads the localization manager (an SDK may ask from a worker thread); before
    /// there is one, the stand-ins follow the engine's language.
    /// </summary>
    public static void Use() => SdkLocale.Source = static () =>
        Mgr.localizationMgr is { } localization ? SdkLocale.FromEngine(localization.Language) : SdkLanguage.Auto;
}
