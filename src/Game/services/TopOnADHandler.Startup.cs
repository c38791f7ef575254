using System.Collections;
using IdleRange.Game.Model;
using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Services;

public sealed partial class TopOnADHandler
{
    public const string InitFailMessage = "Developer callback SDK initFail:";
    public const string SilentSdkMessage = "Adverts: the SDK did not answer its start within 5 s; boot goes on and adverts stay unavailable";
    public const string FailedSdkMessage = "Adverts: the SDK did not start; boot goes on and adverts stay unavailable";

    /// <summary>Seconds of game time after the boot splash shows before the boot may go on anyway.</summary>
    public const float SplashCloseGuard = 10f;

    /// <summary>Game time between two polls for the boot splash.</summary>
    public const float SplashPoll = 0.1f;

    readonly InitListener listener;
    float startedAt;
    volatile bool sdkAnswered;
    volatile bool isSdkInitFailed;

    /// <summary>The boot was let go on without the SDK; a late start then shows no boot splash.</summary>
    bool bootReleased;

    public TopOnADHandler() => listener = new InitListener(this);

    /// <summary>Runs once, on the frame after the SDK reported its start.</summary>
    void OnSdkInited()
    {
        AdSdk s = Sdk;
        s.Splash.Loaded += OnSplashLoaded;
        s.Splash.LoadTimeout += OnSplashLoadTimeout;
        s.Splash.LoadFailed += OnSplashLoadFailed;
        s.Splash.Closed += OnSplashClosed;
        if (!s.Splash.HasReady(mPlacementId_splash))
        {
            LoadSplash();
        }
        if (isShowSplashAd && !bootReleased)
        {
            StartCoroutine(BootSplash());
        }
        else
        {
            AppStatic.canEnterNextScene = true;
        }
        isShowSplashAd = true;
        RegisterRewardedVideo(s.RewardedVideo);
        s.RewardedVideo.AddAutoLoadPlacements(mPlacementId_rewardvideo_all);
        RegisterInterstitial(s.Interstitial);
        s.Interstitial.AddAutoLoadPlacements(mPlacementId_interstitial_all);
        s.Banner.Loaded += (_, _) => OnBannerLoadSuccessBool = true;
        s.Banner.CloseTapped += (_, _) => OnBannerClickClose = true;
        s.Banner.LoadFailed += (_, _) => OnBannerLoadFailBool = true;
        LoadBanner();
        initAction?.Invoke();
    }

    /// <summary>Waits up to 25 polls for the splash, shows it with a 10 s guard, or lets the boot go on at once.</summary>
    IEnumerator BootSplash()
    {
        while (!Sdk.Splash.HasReady(mPlacementId_splash) && waitSplashTimes < maxWaitSplashTimes)
        {
            waitSplashTimes++;
            yield return new WaitForSeconds(SplashPoll);
        }
        if (Sdk.Splash.HasReady(mPlacementId_splash))
        {
            lastSplashTimer = Time.Seconds;
            Sdk.Splash.Show(mPlacementId_splash);
            StartCoroutine(SplashGuard());
        }
        else
        {
            AppStatic.canEnterNextScene = true;
        }
    }

    static IEnumerator SplashGuard()
    {
        yield return new WaitForSeconds(SplashCloseGuard);
        AppStatic.canEnterNextScene = true;
    }

    /// <summary>Lets the boot go on when the SDK refused to start or has been silent too long.</summary>
    void ReleaseBootIfSdkSilent()
    {
        if (bootReleased || AppStatic.canEnterNextScene)
        {
            return;
        }
        if (isSdkInitFailed)
        {
            bootReleased = true;
            AppStatic.canEnterNextScene = true;
            Log.Info(FailedSdkMessage);
        }
        else if (!sdkAnswered && Time.UnscaledSeconds - startedAt >= StartTimeout)
        {
            bootReleased = true;
            AppStatic.canEnterNextScene = true;
            Log.Error(SilentSdkMessage);
        }
    }

    internal static void LoadSplash() => Sdk.Splash.Load(mPlacementId_splash, null, SplashFetchTimeoutMs, "");

    void UnregisterSplashCallbacks()
    {
        AdSdk s = Sdk;
        s.Splash.Loaded -= OnSplashLoaded;
        s.Splash.LoadTimeout -= OnSplashLoadTimeout;
        s.Splash.LoadFailed -= OnSplashLoadFailed;
        s.Splash.Closed -= OnSplashClosed;
    }

    void OnSplashLoaded(string placementId, AdCallbackInfo info)
    {
    }

    void OnSplashLoadTimeout(string placementId)
    {
    }

    void OnSplashLoadFailed(string placementId, AdError error)
    {
    }

    /// <summary>Runs on the SDK's thread: reload if needed, then let the boot go on.</summary>
    void OnSplashClosed(string placementId, AdCallbackInfo info)
    {
        if (!IsAlive)
        {
            return;
        }
        if (!Sdk.Splash.HasReady(mPlacementId_splash))
        {
            LoadSplash();
        }
        AppStatic.canEnterNextScene = true;
    }

    /// <summary>
    /// The SDK's start answer, on its thread. An answer that arrives after the adapter's run was
    /// disposed is dropped: it would log into, and flag, whatever run comes next in the process.
    /// </summary>
    sealed class InitListener : IAdInitListener
    {
        readonly TopOnADHandler owner;

        public InitListener(TopOnADHandler owner) => this.owner = owner;

        public void InitSuccess()
        {
            if (!owner.IsAlive)
            {
                return;
            }
            owner.sdkAnswered = true;
            owner.isSdkInit = true;
        }

        public void InitFail(string message)
        {
            if (!owner.IsAlive)
            {
                return;
            }
            Log.Error(InitFailMessage + message);
            owner.sdkAnswered = true;
            owner.isSdkInitFailed = true;
        }
    }
}
