using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// Interstitials, loaded automatically per placement. A show draws a full-window card with a short
/// video strip and a close button that can be pressed at once.
/// </summary>
public sealed class InterstitialAds : AutoLoadedAds
{
    /// <summary>Length of the card's video strip.</summary>
    public const float VideoSeconds = 5f;

    internal InterstitialAds(AdSdk sdk)
        : base(sdk, "interstitial")
    {
    }

    public event Action<string, AdCallbackInfo>? Shown;

    public event Action<string, AdCallbackInfo>? Click;

    public event Action<string, AdCallbackInfo>? Closed;

    public event Action<string, AdError>? ShowFailed;

    public event Action<string, AdCallbackInfo>? VideoStart;

    public event Action<string, AdCallbackInfo>? VideoEnd;

    /// <summary>A real network's video may break off; the stand-in's always play to the end, so this is never raised.</summary>
    public event Action<string, AdError>? VideoFailed
    {
        add
        {
        }
        remove
        {
        }
    }

    private protected override void Present(AdCallbackInfo info, AdCreative creative, IReadOnlyDictionary<string, string> extras)
    {
        string id = info.PlacementId;
        Sdk.Deliver(() =>
        {
            Shown?.Invoke(id, info);
            VideoStart?.Invoke(id, info);
        });
        AdOverlay.Current.ShowInterstitial(creative, VideoSeconds,
            videoEnded: () => Sdk.Deliver(() => VideoEnd?.Invoke(id, info)),
            closed: () => Sdk.Deliver(() => Closed?.Invoke(id, info)),
            clicked: () => Sdk.Deliver(() => Click?.Invoke(id, info)));
    }

    private protected override void ReportShowFailed(string placementId, AdCallbackInfo info, AdError error) =>
        ShowFailed?.Invoke(placementId, error);
}
