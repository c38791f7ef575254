/*
 * Follows the splash advert from SDK start to the moment AppStatic.canEnterNextScene lets the boot
 * continue, and again when the app returns from the background. AdFixture chooses between a first
 * and a later launch by storing the first-launch counter, and BootUntilInited must run before the
 * timing checks, which count from SDK start. Simulated time then decides whether a splash shows,
 * times out or never arrives.
 */
using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Tests.Services;

public sealed class BootSplashTests
{
    [Fact]
    public void TheFirstLaunchSkipsTheBootSplashAndLetsTheBootGoOnAsSoonAsTheSdkHasStarted()
    {
        using var ads = new AdFixture();

        ads.BootUntilInited();

        Assert.True(AppStatic.canEnterNextScene);
        Assert.Equal(1, Prefs.GetInt(LocalDataStorage.NewGamerKey));
        // Three seconds is ample for the 0.25 s load. The unit being ready yet not shown proves
        // the splash was skipped and not just missing.
        ads.Host.Step(3);
        Assert.Null(ads.View<SplashView>());
        Assert.True(ads.Sdk.Splash.HasReady(AdTestSettings.Splash));
    }

    [Fact]
    public void ALaterLaunchShowsTheSplashAtThePollAfterItIsReadyAndHoldsTheBootUntilItCloses()
    {
        using var ads = new AdFixture(laterLaunch: true);
        ads.BootUntilInited();
        float inited = Time.Seconds;

        Assert.True(ads.Host.StepUntil(() => ads.View<SplashView>() != null, 3));

        // Polls come 0.1 s apart: those at 0.1 and 0.2 s find the 0.25 s load unfinished, and the
        // third, at about 0.3 s, shows the splash.
        Assert.InRange(Time.Seconds - inited, 0.29f, 0.32f);
        Assert.Equal(3, ads.Adapter.waitSplashTimes);
        Assert.Equal(Time.Seconds, TopOnADHandler.lastSplashTimer, 0.02f);
        ads.Host.Step(5);
        Assert.False(AppStatic.canEnterNextScene);

        ads.Tap(ads.View<SplashView>()!.CloseButton);
        ads.Host.StepFrames(2);

        Assert.True(AppStatic.canEnterNextScene);
        Assert.Null(ads.View<SplashView>());
    }

    [Fact]
    public void ASplashNobodyClosesLetsTheBootGoOnTenSecondsAfterItShowed()
    {
        using var ads = new AdFixture(laterLaunch: true);
        ads.BootUntilInited();
        Assert.True(ads.Host.StepUntil(() => ads.View<SplashView>() != null, 3));

        // 9.9 s is short of the ten-second limit and 9.9 + 0.15 = 10.05 s is past it. The limit
        // releases the boot but leaves the splash open.
        ads.Host.Step(9.9);
        Assert.False(AppStatic.canEnterNextScene);
        ads.Host.Step(0.15);

        Assert.True(AppStatic.canEnterNextScene);
        Assert.NotNull(ads.View<SplashView>());
    }

    [Fact]
    public void WhenNoSplashComesTheBootGoesOnAfterTwentyFivePolls()
    {
        // A fill rate of 0 makes the loads fail, so polling runs to its limit: 25 polls at 0.1 s
        // end at 2.5 s, between the checks at 2.4 and 2.6 s.
        using var ads = new AdFixture(AdFixture.Quick with { FillRate = 0 }, laterLaunch: true);
        ads.BootUntilInited();

        ads.Host.Step(2.4);
        Assert.False(AppStatic.canEnterNextScene);
        ads.Host.Step(0.2);

        Assert.True(AppStatic.canEnterNextScene);
        Assert.Equal(25, ads.Adapter.waitSplashTimes);
        Assert.Null(ads.View<SplashView>());
    }

    [Fact]
    public void ReturningTwiceWithinSixtySecondsShowsAtMostOneSplashAndNoneInTheFirstMinute()
    {
        // A first launch shows no boot splash. The returns happen at roughly 30 s, 61 s and 91 s:
        // the first is within the opening minute, the second shows a splash, and the third comes
        // about 30 s after that one.
        using var ads = new AdFixture();
        ads.BootUntilInited();
        ads.Host.Step(30);

        ads.Host.SetBackground(true);
        ads.Host.SetBackground(false);
        ads.Host.StepFrames(2);
        Assert.Null(ads.View<SplashView>());

        ads.Host.Step(31);
        ads.Host.SetBackground(true);
        ads.Host.SetBackground(false);
        ads.Host.StepFrames(2);
        SplashView shown = Assert.Single(ads.Overlay!.FullViews.OfType<SplashView>());
        ads.Tap(shown.CloseButton);

        ads.Host.Step(30);
        ads.Host.SetBackground(true);
        ads.Host.SetBackground(false);
        ads.Host.StepFrames(2);
        Assert.Null(ads.View<SplashView>());
    }

    [Fact]
    public void TheFirstLaunchTestAnswersTrueExactlyOncePerInstallation()
    {
        using var host = new HeadlessHost();

        Assert.True(LocalDataStorage.IsGameNewer());
        Assert.False(LocalDataStorage.IsGameNewer());
        Assert.Equal(1, Prefs.GetInt(LocalDataStorage.NewGamerKey));
        // A stored value other than 1 also means the game is not new, and asking must not
        // overwrite it.
        Prefs.SetInt(LocalDataStorage.NewGamerKey, 3);
        Assert.False(LocalDataStorage.IsGameNewer());
        Assert.Equal(3, Prefs.GetInt(LocalDataStorage.NewGamerKey));
    }
}
