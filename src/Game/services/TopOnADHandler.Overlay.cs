using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Services;

public sealed partial class TopOnADHandler
{
    /// <summary>Whether the SDK is showing a full-window advert (rewarded video, interstitial or splash).</summary>
    public static bool IsFullScreenAdShowing => AdOverlay.IsFullWindowShowing;
}
