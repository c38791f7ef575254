using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Tests.Services;

public sealed class SdkStartTests
{
    [Fact]
    public void AFailedStartLeavesAdvertsUnavailableAndTheBootAndGameGoingOn()
    {
        using var ads = new AdFixture(AdFixture.Quick with { StartFails = true }, laterLaunch: true);
        ads.Boot();
        ads.Host.StepFrames(10);

        Assert.Contains(ads.Errors, e => e.StartsWith(TopOnADHandler.InitFailMessage));
        Assert.True(AppStatic.canEnterNextScene);
        Assert.False(ads.Ads.isSDKInited);
        Assert.False(ads.Ads.IsRewardADReady());
        Assert.False(ads.Ads.IsInterstitialADReady());
        // Level 5 and a wait of 300 s meet the pacing rules for interstitials, so only the failed
        // start can keep the advert away.
        DataStatic.player.info.Level = 5;
        ads.Host.Step(300);
        ads.Ads.TryShowInterstitialAD();
        ads.Adapter.TopShowBanner(true);
        ads.Host.Step(30);
        // Neither the interstitial nor the banner request may have created an overlay.
        Assert.Null(ads.Overlay);
        Assert.False(ads.Host.Loop.IsShutDown);
    }

    [Fact]
    public void ASilentSdkLetsTheBootGoOnAfterFiveSecondsWithAdvertsUnavailable()
    {
        using var ads = new AdFixture(AdFixture.Quick with { StartSeconds = -1 }, laterLaunch: true);
        ads.Boot();

        ads.Host.Step(4.9);
        Assert.False(AppStatic.canEnterNextScene);
        // The total of 5.05 s is just past the five-second limit for a silent SDK.
        ads.Host.Step(0.15);

        Assert.True(AppStatic.canEnterNextScene);
        Assert.Contains(TopOnADHandler.SilentSdkMessage, ads.Errors);
        Assert.False(ads.Ads.isSDKInited);
    }

    [Fact]
    public void ALateStartAfterTheBootWentOnMakesAdvertsAvailableButShowsNoBootSplash()
    {
        // Six seconds is past the five-second limit, so the boot has gone on before the SDK
        // answers.
        using var ads = new AdFixture(AdFixture.Quick with { StartSeconds = 6 }, laterLaunch: true);
        ads.Boot();
        ads.Host.Step(5.1);
        Assert.True(AppStatic.canEnterNextScene);

        Assert.True(ads.Host.StepUntil(() => ads.Ads.IsRewardADReady(), 3));
        // Three seconds is longer than the 2.5 s for which a boot polls for a splash, so a wait
        // wrongly begun by the late start would have shown one.
        ads.Host.Step(3);

        Assert.Null(ads.View<SplashView>());
    }

    /// <summary>
    /// The rows break the format in different ways: upper-case letters, only twelve characters, and
    /// a final "g", which is not a hexadecimal digit.
    /// </summary>
    [Theory]
    [InlineData(TopOnSettings.AppIdSetting, "A0B1C2D3E4F5A6")]
    [InlineData(TopOnSettings.AppIdSetting, "a0b1c2d3e4f5")]
    [InlineData(TopOnSettings.AppKeySetting, "00112233445566778899aabbccddeefg")]
    public void AMalformedAppIdOrKeyIsLoggedByNameAndTheSdkRefusesToStart(string setting, string value)
    {
        using var ads = new AdFixture(laterLaunch: true);
        // The settings must be swapped after the fixture is built and before Boot. Only the value
        // under test is replaced, so the other setting stays valid and the error can be tied to
        // one name.
        IdleRange.Engine.BuildSettings.Current = IdleRange.Engine.BuildSettings.Parse(
            "{" + AdTestSettings.Members.Replace(setting == TopOnSettings.AppIdSetting ? AdTestSettings.AppId : AdTestSettings.AppKey, value) + "}",
            "settings.json", _ => null);
        ads.Boot();
        ads.Host.StepFrames(10);

        Assert.Contains(ads.Errors, e => e.StartsWith($"Adverts: the setting \"{setting}\" must be"));
        Assert.Contains(ads.Errors, e => e.StartsWith(TopOnADHandler.InitFailMessage));
        Assert.True(AppStatic.canEnterNextScene);
        Assert.False(ads.Ads.isSDKInited);
    }

    [Fact]
    public void TheAdapterRemovesItsSplashCallbacksWhenItIsDestroyed()
    {
        using var ads = new AdFixture(laterLaunch: true);
        ads.BootUntilInited();
        TopOnADHandler adapter = ads.Adapter;
        IdleRange.Engine.EngineObject.Destroy(adapter.GameObject);
        ads.Host.StepFrames(1);
        // Lowered by hand so that a splash callback still attached would be seen raising it again.
        AppStatic.canEnterNextScene = false;

        Assert.True(ads.Host.StepUntil(() => ads.Sdk.Splash.HasReady(AdTestSettings.Splash), 1));
        // The SDK outlives the adapter, so the splash is shown through it directly and closing it
        // still fires the SDK's own events.
        ads.Sdk.Splash.Show(AdTestSettings.Splash);
        ads.Tap(ads.View<SplashView>()!.CloseButton);
        ads.Host.StepFrames(2);

        Assert.False(AppStatic.canEnterNextScene);
    }

    [Fact]
    public void AFailedStartThatIsAnsweredAfterItsRunWasDisposedIsNotLoggedIntoTheNextRun()
    {
        var held = new HeldDispatcher();
        using (var ads = new AdFixture(AdFixture.Quick with { StartFails = true }, laterLaunch: true))
        {
            // Replaces the SDK before Boot, so the failed start is queued in the test's dispatcher
            // instead of being answered during this run.
            TopOnADHandler.Sdk = new AdSdk(ads.Settings, held);
            ads.Boot();
            ads.Host.StepFrames(2);
            Assert.Equal(1, held.Count);
        }
        using var next = new AdFixture(laterLaunch: true);

        // The queue must run after the second fixture exists; otherwise a late error would have no
        // new log to appear in.
        held.RunAll();
        next.Host.StepFrames(2);

        Assert.Empty(next.Errors);
    }

    /// <summary>Keeps the SDK's work until the test runs it, as a worker thread that answers late would.</summary>
    sealed class HeldDispatcher : IAdDispatcher
    {
        readonly List<Action> held = new();

        public int Count => held.Count;

        /// <summary>
        /// Ignores the delay: the work waits until RunAll, whatever time was asked for.
        /// </summary>
        public void After(double seconds, Action action) => held.Add(action);

        /// <summary>
        /// Runs the work in the order it was queued and keeps the list, so a second call would run
        /// it all again. An action must not queue more work meanwhile, because changing a list
        /// during foreach throws.
        /// </summary>
        public void RunAll()
        {
            foreach (Action a in held)
            {
                a();
            }
        }
    }
}
