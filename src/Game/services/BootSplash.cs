using System.Collections;
using IdleRange.Game.Model;
using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Services;

/// <summary>The opening splash that holds the boot scene back: its callbacks, the wait for it and the guard that lets the boot go on.</summary>
internal sealed class BootSplash
{
    /// <summary>Seconds of game time after the boot splash shows before the boot may go on anyway.</summary>
    public const float SplashCloseGuard = 10f;

    /// <summary>Game time between two polls for the boot splash.</summary>
    public const float SplashPoll = 0.1f;

    readonly TopOnADHandler owner;

    public BootSplash(TopOnADHandler owner) => this.owner = owner;

    static AdSdk Sdk => TopOnADHandler.Sdk;

    static string Placement => TopOnADHandler.mPlacementId_splash;

    public void Register(AdSdk s)
    {
        s.Splash.Loaded += OnSplashLoaded;
        s.Splash.LoadTimeout += OnSplashLoadTimeout;
        s.Splash.LoadFailed += OnSplashLoadFailed;
        s.Splash.Closed += OnSplashClosed;
    }

    public void Unregister()
    {
        AdSdk s = Sdk;
        s.Splash.Loaded -= OnSplashLoaded;
        s.Splash.LoadTimeout -= OnSplashLoadTimeout;
        s.Splash.LoadFailed -= OnSplashLoadFailed;
        s.Splash.Closed -= OnSplashClosed;
    }

    /// <summary>Waits up to 25 polls for the splash, shows it with a 10 s guard, or lets the boot go on at once.</summary>
    public IEnumerator Run()
    {
        while (!Sdk.Splash.HasReady(Placement) && owner.waitSplashTimes < owner.maxWaitSplashTimes)
        {
            owner.waitSplashTimes++;
            yield return new WaitForSeconds(SplashPoll);
        }
        if (Sdk.Splash.HasReady(Placement))
        {
            TopOnADHandler.lastSplashTimer = Time.Seconds;
            Sdk.Splash.Show(Placement);
            owner.StartCoroutine(Guard());
        }
        else
        {
            AppStatic.canEnterNextScene = true;
        }
    }

    static IEnumerator Guard()
    {
        yield return new WaitForSeconds(SplashCloseGuard);
        AppStatic.canEnterNextScene = true;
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
        if (!owner.IsAlive)
        {
            return;
        }
        if (!Sdk.Splash.HasReady(Placement))
        {
            TopOnADHandler.LoadSplash();
        }
        AppStatic.canEnterNextScene = true;
    }
}
