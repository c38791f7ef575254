using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Services;

/// <summary>
/// The advert service's identifiers, build settings: app id and four placement ids of 14 lowercase
/// letters and digits, the app key 32 hex digits. A malformed value is logged by name and left, so
/// the SDK refuses it.
/// </summary>
public sealed record TopOnSettings(string AppId, string AppKey, string Splash, string RewardVideo, string Interstitial, string Banner)
{
    public const string AppIdSetting = "adsAppId";
    public const string AppKeySetting = "adsAppKey";
    public const string SplashSetting = "adsPlacementSplash";
    public const string RewardVideoSetting = "adsPlacementRewardVideo";
    public const string InterstitialSetting = "adsPlacementInterstitial";
    public const string BannerSetting = "adsPlacementBanner";

    /// <summary>Reads and checks the six values; every problem is logged as an error naming the setting.</summary>
    public static TopOnSettings Read(BuildSettings settings)
    {
        return new TopOnSettings(
            Value(settings, AppIdSetting, AdIds.IsAppId, "14 lowercase letters and digits"),
            Value(settings, AppKeySetting, AdIds.IsAppKey, "32 lowercase hexadecimal digits"),
            Value(settings, SplashSetting, AdIds.IsPlacementId, "14 lowercase letters and digits"),
            Value(settings, RewardVideoSetting, AdIds.IsPlacementId, "14 lowercase letters and digits"),
            Value(settings, InterstitialSetting, AdIds.IsPlacementId, "14 lowercase letters and digits"),
            Value(settings, BannerSetting, AdIds.IsPlacementId, "14 lowercase letters and digits"));
    }

    static string Value(BuildSettings settings, string name, Func<string?, bool> valid, string format)
    {
        string? v;
        try
        {
            v = settings.Get(name);
        }
        catch (InvalidDataException e)
        {
            Log.Error("Adverts: " + e.Message);
            return "";
        }
        if (v == null)
        {
            Log.Error($"Adverts: the setting \"{name}\" is missing ({BuildSettings.EnvironmentName(name)} or {settings.Origin})");
            return "";
        }
        if (!valid(v))
        {
            Log.Error($"Adverts: the setting \"{name}\" must be {format}, got \"{v}\"");
        }
        return v;
    }
}
