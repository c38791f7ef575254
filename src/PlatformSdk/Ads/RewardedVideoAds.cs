using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// Rewarded videos, loaded automatically per placement. A show draws a full-window video card
/// whose countdown pays the reward when it ends and then offers a close button; closing before
/// the end reports the close and no reward.
/// </summary>
public sealed class RewardedVideoAds : AutoLoadedAds
{
    internal RewardedVideoAds(AdSdk sdk)
        : base(sdk, "rewarded video")
    {
    }

    public event Action<string, AdCallbackInfo>? PlayStart;

    public event Action<string, AdCallbackInfo>? PlayEnd;

    public event Action<string, AdError>? PlayFailed;

    public event Action<string, AdCallbackInfo>? Click;

    public event Action<string, AdCallbackInfo>? Reward;

    public event Action<string, AdCallbackInfo>? Closed;

    private protected override void Present(AdCallbackInfo info, AdCreative creative, IReadOnlyDictionary<string, string> extras)
    {
        string id = info.PlacementId;
        Sdk.Deliver(() => PlayStart?.Invoke(id, info));
        AdOverlay.Current.ShowRewardedVideo(creative, (float)Sdk.Settings.VideoSeconds,
            completed: () => Sdk.Deliver(() =>
            {
                PlayEnd?.Invoke(id, info);
                Reward?.Invoke(id, info);
            }),
            closed: () => Sdk.Deliver(() => Closed?.Invoke(id, info)),
            clicked: () => Sdk.Deliver(() => Click?.Invoke(id, info)));
    }

    private protected override void ReportShowFailed(string placementId, AdCallbackInfo info, AdError error) =>
        PlayFailed?.Invoke(placementId, error);
}
