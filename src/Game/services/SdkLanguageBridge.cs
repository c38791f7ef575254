using IdleRange.Game.Model;
using IdleRange.PlatformSdk;

namespace IdleRange.Game.Services;

/// <summary>Hands the game's language to the stand-in SDKs, as the real ones take it through their set-language calls.</summary>
public static class SdkLanguageBridge
{
    /// <summary>From now on the stand-ins draw their screens in the game's current language, following every switch.</summary>
    public static void Use() => SdkLocale.Source = static () => SdkLocale.FromEngine(GameText.Manager.Language);
}
