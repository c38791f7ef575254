using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Services;

/// <summary>When the advert adapter loads and shows the bottom banner: first after the boot, then again after each close or failed load.</summary>
internal sealed class BannerSchedule
{
    /// <summary>Seconds of game time after the chain is ready before the first banner: 10 on a first launch, 20 otherwise.</summary>
    public const float FirstBannerDelay = 10f;
    public const float LaterBannerDelay = 20f;

    /// <summary>After the player closes the banner: reload after 2 s, show again after 40 s.</summary>
    public const float BannerReloadDelay = 2f;
    public const float BannerReshowDelay = 40f;

    readonly TopOnADHandler owner;

    // One delegate each, so repeated schedules of the same step collapse into the first to expire.
    readonly Action reloadBanner;
    readonly Action reshowBanner;

    public BannerSchedule(TopOnADHandler owner)
    {
        this.owner = owner;
        reloadBanner = Load;
        reshowBanner = () => owner.ShowBannerAD(eBannerADPosition.Bottom, "");
    }

    /// <summary>Queues the first banner; a step of its own, so it never collapses into a reshow.</summary>
    public void ShowFirst(bool isFirst) =>
        SupportBehavior.inst?.AddCbAfter(isFirst ? FirstBannerDelay : LaterBannerDelay, () => owner.ShowBannerAD(eBannerADPosition.Bottom, ""), false);

    public void OnClosed()
    {
        owner.CloseBannerAD("");
        ScheduleAgain();
    }

    // A banner whose load failed is tried again as after a close: reloaded after 2 s, shown after 40 s.
    public void OnLoadFailed()
    {
        Log.Info("Banner load failed; loading again in " + BannerReloadDelay + " s");
        ScheduleAgain();
    }

    void ScheduleAgain()
    {
        SupportBehavior? hub = SupportBehavior.inst;
        hub?.AddCbAfter(BannerReloadDelay, reloadBanner, false);
        hub?.AddCbAfter(BannerReshowDelay, reshowBanner, false);
    }

    public void Load() =>
        TopOnADHandler.Sdk.Banner.Load(TopOnADHandler.mPlacementId_banner_all, new Dictionary<string, object>
        {
            [BannerAds.SizeExtra] = new AdSize(Math.Min(Screen.Width, 1080), TopOnADHandler.BannerHeight),
        });
}
