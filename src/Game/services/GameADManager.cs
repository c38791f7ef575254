using IdleRange.Game.Model;

namespace IdleRange.Game.Services;

/// <summary>
/// The game's advert rules over <see cref="ADManager"/>: the three unit ids, what a finished
/// rewarded video does, and the pacing of interstitials and banners. Times are the engine's scaled
/// seconds since start.
/// </summary>
public sealed class GameADManager : ADManager
{
    public string bannerAd = BannerUnitId;
    public string rewardVideoAd = RewardVideoUnitId;
    public string interstitialAd = InterstitialUnitId;
    public int sceneId;
    public float lastShowVideoTime;
    public float lastShowInterstitialTime;
    public float lastShowBannerTime;

    public GameADManager()
        : this(() => TopOnADHandler.inst)
    {
    }

    /// <summary>Over another adapter, for tests of the rules.</summary>
    public GameADManager(Func<BaseADHandler> handlerSource)
        : base(handlerSource)
    {
    }

    /// <summary>The game's advert manager, once <see cref="Mgr.PreLoadADManager"/> has made it.</summary>
    public static GameADManager? inst => Mgr.adMgr as GameADManager;

    /// <summary>
    /// Requests a rewarded video for placement code <paramref name="sceneId"/>; <paramref name="cb"/>
    /// hears true when the reward was earned. <paramref name="evtName"/> is not used.
    /// </summary>
    public void ShowRewardAD(int sceneId, string evtName, Action<bool>? cb)
    {
        this.sceneId = sceneId;
        // A finished video's effects run in this order: analytics, today's video count, the pacing
        // stamp, the screen's callback, normal game speed.
        void OnReward(bool flag)
        {
            if (flag)
            {
                DataRewardAd();
                DataStatic.playerRecord.RecordWatchRewardAD();
            }
            lastShowVideoTime = Time.Seconds;
            cb?.Invoke(flag);
            TimeScaleStatic.inst.SetGameTimeScale(1);
        }
        ShowRewardVideoAD(rewardVideoAd, OnReward, () => TimeScaleStatic.inst.SetGameTimeScale(1));
        RewardVideoReady.Raise(false);
    }

    /// <summary>Shows an interstitial when one is ready and the pacing allows it.</summary>
    public void TryShowInterstitialAD()
    {
        if (!IsInterstitialADReady() || !CanPlayInterAds())
        {
            return;
        }
        lastShowInterstitialTime = Time.Seconds;
        Mgr.analyMgr?.Event("inter_ad");
        ShowInterstitialAD(interstitialAd);
        PreloadInterstitial(interstitialAd);
    }

    /// <summary>From level 3, more than 200 s after the last rewarded video and more than 150 s after the last interstitial.</summary>
    public bool CanPlayInterAds()
    {
        float now = Time.Seconds;
        return DataStatic.player.GetLevel() >= 3
            && now - lastShowVideoTime > AppStatic.RVAdsTimer
            && now - lastShowInterstitialTime > AppStatic.InterAdsTimer;
    }

    public bool IsRewardADReady() => IsRewardADReady(rewardVideoAd);

    public void PreloadRewardVideo() => PreloadRewardVideo(rewardVideoAd);

    public bool IsInterstitialADReady() => IsInterstitialADReady(interstitialAd);

    /// <summary>Preloads the interstitial; the flag is ignored.</summary>
    public void PreloadInterstitial(bool needToDelayPreload) => PreloadInterstitial(interstitialAd);

    /// <summary>Shows the banner when ready: at once on a start, otherwise only 90 s after the last showing.</summary>
    public void ShowBannerAD(bool isStart)
    {
        bool ready = IsBannerADReady();
        if (!ready || (!isStart && !CanShowBannerAds()))
        {
            return;
        }
        lastShowBannerTime = Time.Seconds;
        Mgr.analyMgr?.Event("banner_ad");
        ShowBannerAD(bannerAd, eBannerADPosition.Bottom);
        PreloadBanner();
    }

    public bool CanShowBannerAds() => Time.Seconds - lastShowBannerTime > AppStatic.BannerAdsTimer;

    public bool IsBannerADReady() => IsBannerADReady(bannerAd);

    public void PreloadBanner() => PreloadBanner(bannerAd);

    public void CloseBannerAD() => CloseBannerAD(bannerAd);

    /// <summary>The analytics event of a delivered reward.</summary>
    public void DataRewardAd() =>
        Mgr.analyMgr?.Event("reward_ad", new Dictionary<string, object> { ["sdk_ad_scene"] = sceneId });
}
