using IdleRange.Engine;
using IdleRange.Engine.UI;

namespace IdleRange.PlatformSdk.Ads.Overlay;

/// <summary>
/// The SDK's own canvas above every panel, one persistent object per loop holding the views on
/// show; full-window views take every pointer event. Before the game has an event system (an early
/// splash), it brings its own.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string ObjectName = "AdSdkOverlay";

    /// <summary>Sort order of the overlay canvas, far above any panel.</summary>
    public const int SortOrder = 30000;


    readonly Dictionary<string, BannerView> banners = new(StringComparer.Ordinal);

    /// <summary>The overlay of the current loop, created on first use; main thread only.</summary>
    public static AdOverlay Current =>
        RunScope.GetOrAdd<AdOverlay>(static () => UiBuild.OverlayCanvas(ObjectName, SortOrder).GameObject.AddComponent<AdOverlay>(), Alive);

    /// <summary>The overlay if one exists in the current loop, without creating it.</summary>
    public static AdOverlay? Existing => RunScope.Find<AdOverlay>(Alive);

    /// <summary>The full-window views on show, oldest first.</summary>
    public IReadOnlyList<AdView> FullViews => Transform.GetComponentsInChildren<AdView>().Where(v => v is not BannerView).ToList();

    /// <summary>Whether a full-window advert is on show in the current loop; it owns the back key too while it shows.</summary>
    public static bool IsFullWindowShowing => Existing is { } o && o.AnyFullViewOpen();

    // Asked every frame by the game, so it walks the views into a kept list instead of a new one.
    readonly List<AdView> viewScratch = new();

    bool AnyFullViewOpen()
    {
        GameObject.GetComponentsInChildren(false, viewScratch);
        try
        {
            foreach (AdView v in viewScratch)
            {
                if (v is not BannerView && !v.IsClosed)
                {
                    return true;
                }
            }
            return false;
        }
        finally
        {
            viewScratch.Clear();
        }
    }

    /// <summary>The banner strip of a placement, if one is on screen or hidden.</summary>
    public BannerView? Banner(string placementId) => banners.GetValueOrDefault(placementId) is { } b && Alive(b) ? b : null;

    internal RewardedVideoView ShowRewardedVideo(AdCreative creative, float seconds, Action completed, Action closed, Action clicked)
    {
        EnsureEventSystem();
        return RewardedVideoView.Build(Transform, creative, seconds, completed, closed, clicked);
    }

    internal InterstitialView ShowInterstitial(AdCreative creative, float videoSeconds, Action videoEnded, Action closed, Action clicked)
    {
        EnsureEventSystem();
        return InterstitialView.Build(Transform, creative, videoSeconds, videoEnded, closed, clicked);
    }

    internal SplashView ShowSplash(AdCreative creative, float seconds, Action closed, Action clicked)
    {
        EnsureEventSystem();
        return SplashView.Build(Transform, creative, seconds, closed, clicked);
    }

    internal void ShowBanner(string placementId, AdCreative creative, AdSize size, AdBannerPosition position, Action closeTapped, Action clicked)
    {
        EnsureEventSystem();
        if (Banner(placementId) is { } old && old.Creative == creative)
        {
            old.Place(size, position);
            old.GameObject.SetActive(true);
            return;
        }
        RemoveBanner(placementId);
        banners[placementId] = BannerView.Build(Transform, creative, size, position, closeTapped, clicked);
    }

    internal void HideBanner(string placementId) => Banner(placementId)?.GameObject.SetActive(false);

    internal void RemoveBanner(string placementId)
    {
        if (Banner(placementId) is { } b)
        {
            b.GameObject.SetActive(false);
            Destroy(b.GameObject);
        }
        banners.Remove(placementId);
    }

    void EnsureEventSystem()
    {
        if (EventSystem.Current == null)
        {
            GameObject.AddComponent<EventSystem>();
        }
    }
}
