using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Services;

public sealed partial class TopOnADHandler
{
    /// <summary>Seconds of game time after the chain is ready before the first banner: 10 on a first launch, 20 otherwise.</summary>
    public const float FirstBannerDelay = 10f;
    public const float LaterBannerDelay = 20f;

    /// <summary>After the player closes the banner: reload after 2 s, show again after 40 s.</summary>
    public const float BannerReloadDelay = 2f;
    public const float BannerReshowDelay = 40f;

    /// <summary>Queues the first banner; the boot calls it once the manager chain is ready.</summary>
    public void TopShowBanner(bool isFirst) =>
        SupportBehavior.inst?.AddCbAfter(isFirst ? FirstBannerDelay : LaterBannerDelay, () => ShowBannerAD(eBannerADPosition.Bottom, ""), false);

    // One delegate each, so repeated schedules of the same step collapse into the first to expire.
    Action? reloadBanner;
    Action? reshowBanner;

    void OnBannerClosed()
    {
        CloseBannerAD("");
        ScheduleBannerAgain();
    }

    // A banner whose load failed is tried again as after a close: reloaded after 2 s, shown after 40 s.
    void OnBannerLoadFailed()
    {
        Log.Info("Banner load failed; loading again in " + BannerReloadDelay + " s");
        ScheduleBannerAgain();
    }

    void ScheduleBannerAgain()
    {
        SupportBehavior? hub = SupportBehavior.inst;
        reloadBanner ??= LoadBanner;
        reshowBanner ??= () => ShowBannerAD(eBannerADPosition.Bottom, "");
        hub?.AddCbAfter(BannerReloadDelay, reloadBanner, false);
        hub?.AddCbAfter(BannerReshowDelay, reshowBanner, false);
    }

    void LoadBanner() =>
        Sdk.Banner.Load(mPlacementId_banner_all, new Dictionary<string, object>
        {
            [BannerAds.SizeExtra] = new AdSize(Math.Min(Screen.Width, 1080), BannerHeight),
        });
}
