using System.Diagnostics.CodeAnalysis;
using IdleRange.Game.Model;
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Services;

/// <summary>
/// The advert adapter over the mediation SDK: SDK callbacks only raise flags the frame step acts on
/// (<see cref="AdCallbackFlags"/>); it owns the start (<see cref="AdSdkStart"/>), the opening splash
/// (<see cref="BootSplash"/>) and the banner schedule (<see cref="BannerSchedule"/>).
/// </summary>
public sealed class TopOnADHandler : BaseADHandler
{
    public const string ObjectName = "TopOnADHandler";
    public const string ScenarioName = "Scenario";
    public const int SplashFetchTimeoutMs = 5000;
    public const int BannerHeight = 150;

    /// <summary>Seconds of real time the boot waits for the SDK's start before going on without adverts.</summary>
    public const float StartTimeout = 5f;

    public const string InitFailMessage = "Developer callback SDK initFail:";
    public const string SilentSdkMessage = "Adverts: the SDK did not answer its start within 5 s; boot goes on and adverts stay unavailable";
    public const string FailedSdkMessage = "Adverts: the SDK did not start; boot goes on and adverts stay unavailable";

    readonly AdSdkStart start;
    readonly BootSplash splash;
    readonly BannerSchedule banner;

    public TopOnADHandler()
    {
        start = new AdSdkStart(this);
        splash = new BootSplash(this);
        banner = new BannerSchedule(this);
    }

    public static string mPlacementId_splash => S.placementSplash;

    public static string mPlacementId_rewardvideo_all => S.placementRewardVideo;

    public static string mPlacementId_interstitial_all => S.placementInterstitial;

    public static string mPlacementId_banner_all => S.placementBanner;

    /// <summary>Engine time of the boot splash, or of the latest return check that passed the 60 s guard.</summary>
    public static float lastSplashTimer { get => S.lastSplashTimer; set => S.lastSplashTimer = value; }

    /// <summary>Whether the next boot or return may show a splash.</summary>
    public static bool isShowSplashAd { get => S.isShowSplashAd; set => S.isShowSplashAd = value; }

    public string unitId = "";
    public Action? initAction;
    public bool isTopOnInit;
    public volatile bool isSdkInit;
    public volatile bool onRewardBool;
    public volatile bool onRewardedVideoAdPlayClosedBool;
    public volatile bool onRewardedVideoAdLoadedBool;
    public volatile bool onInterstitialAdCloseBool;
    public volatile bool OnBannerLoadSuccessBool;
    public bool onBannerLoadStatus;
    public volatile bool OnBannerClickClose;

    /// <summary>Flag: a banner load failed; the banner is loaded again on the close schedule.</summary>
    public volatile bool OnBannerLoadFailBool;
    public int waitSplashTimes;
    public int maxWaitSplashTimes = 25;

    /// <summary>The SDK the adapter drives: the process's shared one unless a test or host set another (null goes back to it).</summary>
    [AllowNull]
    public static AdSdk Sdk { get => S.adSdk ?? AdSdk.Shared; set => S.adSdk = value; }

    static State S => RunScope.Get<State>();

    /// <summary>Whether the SDK is showing a full-window advert (rewarded video, interstitial or splash).</summary>
    public static bool IsFullScreenAdShowing => AdOverlay.IsFullWindowShowing;

    /// <summary>The adapter, created on first use on a persistent object; a new engine loop starts afresh.</summary>
    public static TopOnADHandler inst => RunScope.GetOrAdd<TopOnADHandler>(static () =>
    {
        lastSplashTimer = 0;
        isShowSplashAd = true;
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        return go.AddComponent<TopOnADHandler>();
    }, Alive);

    /// <summary>True while an adapter of the current loop exists, without creating one.</summary>
    public static bool HasInstance => RunScope.Find<TopOnADHandler>(Alive) != null;

    public override void Init(List<string> bUnits, List<string> iUnits, List<string> rUnits, Action? initCb)
    {
        base.Init(bUnits, iUnits, rUnits, initCb);
        initAction = initCb;
        isTopOnInit = true;
        if (LocalDataStorage.IsGameNewer())
        {
            isShowSplashAd = false;
        }
        TopOnSettings ids = TopOnSettings.Read(BuildSettings.Current);
        S.placementSplash = ids.Splash;
        S.placementRewardVideo = ids.RewardVideo;
        S.placementInterstitial = ids.Interstitial;
        S.placementBanner = ids.Banner;
        start.Begin(ids);
    }

    /// <summary>Queues the first banner; the boot calls it once the manager chain is ready.</summary>
    public void TopShowBanner(bool isFirst) => banner.ShowFirst(isFirst);

    internal static void LoadSplash() => Sdk.Splash.Load(mPlacementId_splash, null, SplashFetchTimeoutMs, "");

    /// <summary>Runs once, on the frame after the SDK reported its start.</summary>
    void OnSdkInited()
    {
        AdSdk s = Sdk;
        splash.Register(s);
        if (!s.Splash.HasReady(mPlacementId_splash))
        {
            LoadSplash();
        }
        if (isShowSplashAd && !start.BootReleased)
        {
            StartCoroutine(splash.Run());
        }
        else
        {
            AppStatic.canEnterNextScene = true;
        }
        isShowSplashAd = true;
        AdCallbackFlags.RegisterRewardedVideo(s.RewardedVideo, this);
        s.RewardedVideo.AddAutoLoadPlacements(mPlacementId_rewardvideo_all);
        AdCallbackFlags.RegisterInterstitial(s.Interstitial, this);
        s.Interstitial.AddAutoLoadPlacements(mPlacementId_interstitial_all);
        AdCallbackFlags.RegisterBanner(s.Banner, this);
        banner.Load();
        initAction?.Invoke();
    }

    public override bool IsRewardADReady(string unitId) => Sdk.RewardedVideo.IsReady(mPlacementId_rewardvideo_all);

    public override void ShowRewardVideoAD(string unitId)
    {
        Sdk.RewardedVideo.EntryScenario(mPlacementId_rewardvideo_all, ScenarioName);
        Sdk.RewardedVideo.Show(mPlacementId_rewardvideo_all, ScenarioExtras);
        this.unitId = unitId;
    }

    public override bool IsInterstitialADReady(string unitId) => Sdk.Interstitial.IsReady(mPlacementId_interstitial_all);

    public override void ShowInterstitialAD(string unitId)
    {
        Sdk.Interstitial.EntryScenario(mPlacementId_interstitial_all, ScenarioName);
        Sdk.Interstitial.Show(mPlacementId_interstitial_all, ScenarioExtras);
    }

    public override bool IsBannerADReady(string unitId) => true;

    public override void ShowBannerAD(eBannerADPosition pos, string unitId) =>
        Sdk.Banner.Show(mPlacementId_banner_all, pos == eBannerADPosition.Bottom ? AdBannerPosition.Bottom : AdBannerPosition.Top);

    public override void HideBannerAD(string unitId) => Sdk.Banner.Hide(mPlacementId_banner_all);

    public override void CloseBannerAD(string unitId) => Sdk.Banner.Remove(mPlacementId_banner_all);

    static Dictionary<string, string> ScenarioExtras => new() { [ScenarioName] = ScenarioName };

    /// <summary>The per-frame step: each flag raised since the last frame is handled once, in this order.</summary>
    protected override void Update()
    {
        if (!isTopOnInit)
        {
            return;
        }
        if (isSdkInit)
        {
            isSdkInit = false;
            OnSdkInited();
        }
        if (onRewardBool)
        {
            onRewardBool = false;
            TriggerAdReceiveReward(unitId, true);
        }
        if (onRewardedVideoAdPlayClosedBool)
        {
            onRewardedVideoAdPlayClosedBool = false;
        }
        if (onRewardedVideoAdLoadedBool)
        {
            onRewardedVideoAdLoadedBool = false;
            RewardVideoReady.Raise(true);
        }
        if (onInterstitialAdCloseBool)
        {
            onInterstitialAdCloseBool = false;
        }
        if (OnBannerLoadSuccessBool)
        {
            onBannerLoadStatus = true;
            OnBannerLoadSuccessBool = false;
        }
        if (OnBannerClickClose)
        {
            OnBannerClickClose = false;
            banner.OnClosed();
        }
        if (OnBannerLoadFailBool)
        {
            OnBannerLoadFailBool = false;
            banner.OnLoadFailed();
        }
        start.ReleaseBootIfSilent();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            ReturnCheck();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            ReturnCheck();
        }
    }

    protected override void OnDestroy() => splash.Unregister();

    static void ReturnCheck()
    {
        if (isShowSplashAd)
        {
            TopOnSplashController.inst.ShowAdIfReady();
        }
        isShowSplashAd = true;
    }

    // The run's placements, splash timers and SDK.
    sealed class State
    {
        public string placementSplash = "";
        public string placementRewardVideo = "";
        public string placementInterstitial = "";
        public string placementBanner = "";
        public float lastSplashTimer;
        public bool isShowSplashAd = true;
        public AdSdk? adSdk;
    }
}
