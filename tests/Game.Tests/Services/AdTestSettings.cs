using IdleRange.Game.Services;

namespace IdleRange.Game.Tests.Services;

/// <summary>Well-formed advert ids for test builds.</summary>
public static class AdTestSettings
{
    public const string AppId = "a0b1c2d3e4f5a6";
    public const string AppKey = "00112233445566778899aabbccddeeff";
    public const string Splash = "b0000000000001";
    public const string RewardVideo = "b0000000000002";
    public const string Interstitial = "b0000000000003";
    public const string Banner = "b0000000000004";

    /// <summary>The six settings as JSON object members, to join into a settings file.</summary>
    public static string Members =>
        $"\"{TopOnSettings.AppIdSetting}\":\"{AppId}\",\"{TopOnSettings.AppKeySetting}\":\"{AppKey}\","
        + $"\"{TopOnSettings.SplashSetting}\":\"{Splash}\",\"{TopOnSettings.RewardVideoSetting}\":\"{RewardVideo}\","
        + $"\"{TopOnSettings.InterstitialSetting}\":\"{Interstitial}\",\"{TopOnSettings.BannerSetting}\":\"{Banner}\"";
}
