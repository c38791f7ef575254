/*
 * Pins the rules deciding whether TryShowInterstitialAD opens an advert: player level, time since
 * the last rewarded video and time since the last interstitial. BootAt brings a fixture to an
 * exact engine time with an advert loaded; the tests then set or keep the two timestamps, make the
 * request and look for an open view. Both gaps are strict, so cases sit on the limit and one 0.25
 * s frame beyond it.
 */
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Tests.Services;

/// <summary>Frames of exactly 0.25 s, so engine times and their differences are exact.</summary>
public sealed class InterstitialPacingTests
{
    const int FrameRate = 4;

    static AdFixture BootAt(double seconds, int level)
    {
        var ads = new AdFixture(frameRate: FrameRate);
        ads.BootUntilInited();
        // Frames already spent booting are subtracted, so the time is absolute: 400 s means frame
        // 1600. The seconds must be a multiple of 0.25 and later than the end of the boot.
        ads.Host.StepFrames((int)(seconds * FrameRate) - Time.FrameCount);
        Assert.Equal((float)seconds, Time.Seconds);
        Assert.True(ads.Ads.IsInterstitialADReady());
        DataStatic.player.info.Level = level;
        return ads;
    }

    [Theory]
    [InlineData(2, 300, 300, false)]
    [InlineData(3, 300, 300, true)]
    [InlineData(3, 200, 300, false)]
    [InlineData(3, 200.25, 300, true)]
    [InlineData(3, 300, 150, false)]
    [InlineData(3, 300, 150.25, true)]
    public void AnInterstitialNeedsLevelThreeAndStrictlyMoreThan200sSinceAVideoAnd150sSinceTheLastOne(int level, double videoAgo, double interstitialAgo, bool shows)
    {
        using AdFixture ads = BootAt(400, level);
        // Turns an age into a timestamp: 200.25 s ago at time 400 gives 199.75, just over the 200
        // s limit.
        ads.Ads.lastShowVideoTime = (float)(400 - videoAgo);
        ads.Ads.lastShowInterstitialTime = (float)(400 - interstitialAgo);

        ads.Ads.TryShowInterstitialAD();

        Assert.Equal(shows, ads.View<InterstitialView>() != null);
        Assert.Equal(shows ? 1 : 0, ads.Analytics.Count("inter_ad"));
        // A shown advert stamps the current time; a refused request leaves the old stamp alone.
        Assert.Equal(shows ? 400f : (float)(400 - interstitialAgo), ads.Ads.lastShowInterstitialTime);
    }

    [Theory]
    [InlineData(2, 1000, false)]
    [InlineData(3, 200, false)]
    [InlineData(3, 200.25, true)]
    public void NoInterstitialShowsInTheFirst200sAfterStart(int level, double at, bool shows)
    {
        using AdFixture ads = BootAt(at, level);

        // The stamps keep their starting values here, so the 200 s video gap runs from engine
        // start: refused at 200, shown at 200.25. At 1000 s it is the level that refuses.
        ads.Ads.TryShowInterstitialAD();

        Assert.Equal(shows, ads.View<InterstitialView>() != null);
    }

    [Fact]
    public void TheNextInterstitialWaitsStrictlyMoreThan150sAndItsCloseButtonEndsIt()
    {
        using AdFixture ads = BootAt(300, 3);
        ads.Ads.TryShowInterstitialAD();
        InterstitialView first = ads.View<InterstitialView>()!;
        ads.Tap(first.CloseButton);
        Assert.True(first.IsClosed);

        // The tap on the close button took two frames, so 598 more make exactly 150 s since the
        // advert showed at 300. That is still refused; one further frame gives 150.25 s.
        ads.Host.StepFrames(150 * FrameRate - 2);
        Assert.Equal(450f, Time.Seconds);
        ads.Ads.TryShowInterstitialAD();
        Assert.Null(ads.View<InterstitialView>());

        ads.Host.StepFrames(1);
        ads.Ads.TryShowInterstitialAD();
        Assert.NotNull(ads.View<InterstitialView>());
        Assert.Equal(2, ads.Analytics.Count("inter_ad"));
        Assert.Equal(1, ads.LoggedCount(t => t == "Developer callback onInterstitialAdClose :" + AdTestSettings.Interstitial));
    }
}
