using System.Numerics;
using IdleRange.Engine;
using IdleRange.Engine.UI;
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.PlatformSdk.Tests.Ads;

public sealed class OverlayTests
{
    /// <summary>
    /// Gives back a started fixture with one video loaded, since 0.6 s passes the 0.5 s load time,
    /// and with Heard emptied of the start and load. The caller owns the fixture and must dispose
    /// it.
    /// </summary>
    static SdkFixture ReadyVideo(double videoSeconds)
    {
        var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0, LoadSeconds = 0.5, VideoSeconds = videoSeconds });
        f.Start();
        f.Sdk.RewardedVideo.AddAutoLoadPlacements(SdkFixture.Placement);
        f.Host.Step(0.6);
        f.Heard.Clear();
        return f;
    }

    /// <summary>The callbacks of the show, without the automatic reload it starts.</summary>
    static IEnumerable<string> Played(SdkFixture f) => f.Heard.Where(h => h != "video:loaded");

    [Fact]
    public void AVideoPaysWhenItsCountdownEndsAndThenCloses()
    {
        using SdkFixture f = ReadyVideo(10);
        f.Sdk.RewardedVideo.Show(SdkFixture.Placement);
        // Kept in a variable because the fixture's View skips closed views, and the view's parts
        // are needed up to the close.
        RewardedVideoView video = f.View<RewardedVideoView>()!;

        // At 9.9 s the 10 s countdown still runs; at 10.1 s it has ended. The reward comes with
        // the end and does not wait for the close tap.
        f.Host.Step(9.9);
        Assert.Equal(new[] { "video:start" }, Played(f));
        f.Host.Step(0.2);
        Assert.Equal(new[] { "video:start", "video:end", "video:reward" }, Played(f));
        Assert.Equal(1f, video.Transform.Find("Progress")!.GameObject.GetComponent<Image>()!.FillAmount);

        f.Tap(video.CloseButton);
        f.Host.StepFrames(1);
        Assert.Equal("video:closed", f.Heard.Last());
        Assert.Null(f.View<RewardedVideoView>());
    }

    [Fact]
    public void AFullWindowAdvertCountsAsShowingFromItsShowUntilItsClose()
    {
        using SdkFixture f = ReadyVideo(10);
        Assert.False(AdOverlay.IsFullWindowShowing);

        f.Sdk.RewardedVideo.Show(SdkFixture.Placement);
        f.Host.StepFrames(1);
        Assert.True(AdOverlay.IsFullWindowShowing);

        f.Tap(f.View<RewardedVideoView>()!.CloseButton);
        f.Host.StepFrames(1);
        Assert.False(AdOverlay.IsFullWindowShowing);
    }

    [Fact]
    public void AVideoClosedEarlyReportsTheCloseAndNoReward()
    {
        using SdkFixture f = ReadyVideo(10);
        f.Sdk.RewardedVideo.Show(SdkFixture.Placement);

        f.Host.Step(3);
        f.Tap(f.View<RewardedVideoView>()!.CloseButton);
        // Steps beyond the full 10 s, so a countdown that survived the close would show up here as
        // an end and a reward.
        f.Host.Step(10);

        Assert.Equal(new[] { "video:start", "video:closed" }, Played(f));
    }

    [Fact]
    public void AFullWindowAdvertTakesEveryTapAboveTheGamesPanelsAndABannerOnlyThoseOnItsStrip()
    {
        using SdkFixture f = ReadyVideo(10);
        int gameTaps = 0;
        // Builds a game panel that fills the screen: anchors from zero to one with no extra size.
        // Its button counts the taps that reach the game, which needs the raycaster and the event
        // system as well. Sorting order 500 makes it a high panel that the advert must still
        // cover.
        RectTransform panel = RectTransform.Create("GamePanel");
        panel.GameObject.AddComponent<Canvas>().SortingOrder = 500;
        panel.GameObject.AddComponent<GraphicRaycaster>();
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.SizeDelta = Vector2.Zero;
        panel.GameObject.AddComponent<Image>();
        panel.GameObject.AddComponent<Button>().OnClick.AddListener(() => gameTaps++);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        f.Host.StepFrames(1);

        f.Sdk.RewardedVideo.Show(SdkFixture.Placement);
        // Both points lie on the game's panel, but the full window advert covers them, so the
        // count stays at zero.
        f.Host.Click(360, 700);
        f.Host.Click(100, 100);
        Assert.Equal(0, gameTaps);

        f.Tap(f.View<RewardedVideoView>()!.CloseButton);
        f.Sdk.Banner.Load(SdkFixture.Placement, new Dictionary<string, object> { [BannerAds.SizeExtra] = new AdSize(720, 150) });
        f.Host.Step(0.6);
        f.Sdk.Banner.Show(SdkFixture.Placement, AdBannerPosition.Bottom);
        // The first click is far above the 150 high strip at the bottom and reaches the game; the
        // second lands on the banner. That makes exactly one game tap.
        f.Host.Click(360, 700);
        f.Host.Click(100, 60);

        Assert.Equal(1, gameTaps);
    }

    [Fact]
    public void ASplashLoadSlowerThanItsFetchTimeOutTimesOutAtTheTimeOut()
    {
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0, SplashLoadSeconds = 3 });
        f.Start();

        // The time-out is in milliseconds: 2000 is 2 s, less than the 3 s load. Nothing is
        // reported at 1.9 s, the time-out has come by 2.1 s, and the splash is not left ready.
        f.Sdk.Splash.Load(SdkFixture.Placement, null, 2000, "");
        f.Host.Step(1.9);
        Assert.DoesNotContain("splash:timeout", f.Heard);
        f.Host.Step(0.2);

        Assert.Contains("splash:timeout", f.Heard);
        Assert.False(f.Sdk.Splash.HasReady(SdkFixture.Placement));
    }

    /// <summary>
    /// Only a tap on the media counts as a click. The skip pill and the elapsed time close the
    /// splash without one.
    /// </summary>
    [Theory]
    [InlineData("tap", new[] { "splash:click", "splash:closed" })]
    [InlineData("skip", new[] { "splash:closed" })]
    [InlineData("wait", new[] { "splash:closed" })]
    public void ASplashEndsOnATapOnItsSkipPillOrAfterItsSeconds(string how, string[] heard)
    {
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0, SplashLoadSeconds = 0.2, SplashSeconds = 4 });
        f.Start();
        // The 5 s time-out is well above the 0.2 s load, so the splash is ready after 0.3 s.
        f.Sdk.Splash.Load(SdkFixture.Placement, null, 5000, "");
        f.Host.Step(0.3);
        f.Heard.Clear();
        f.Sdk.Splash.Show(SdkFixture.Placement);
        SplashView splash = f.View<SplashView>()!;

        if (how == "tap")
        {
            f.Tap(splash.MediaButton);
        }
        else if (how == "skip")
        {
            f.Tap(splash.CloseButton);
        }
        else
        {
            // 3.9 s is just inside the splash's 4 s; the shared 0.3 s step below takes it past
            // them. In the tap cases that step alone is far too short for the timer, so the close
            // must come from the tap.
            f.Host.Step(3.9);
            Assert.False(splash.IsClosed);
        }
        f.Host.Step(0.3);

        Assert.Equal(heard, f.Heard);
        Assert.True(splash.IsClosed);
    }

    [Fact]
    public void ABannerOnShowRelabelsItselfWhenTheAppsLanguageChanges()
    {
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0, LoadSeconds = 0 });
        SdkLanguage language = SdkLanguage.SimplifiedChinese;
        SdkLocale.Source = () => language;
        f.Start();
        f.Sdk.Banner.Load(SdkFixture.Placement, new Dictionary<string, object> { [BannerAds.SizeExtra] = new AdSize(720, 150) });
        f.Host.Step(0.1);
        f.Sdk.Banner.Show(SdkFixture.Placement, AdBannerPosition.Bottom);
        f.Host.StepFrames(1);
        BannerView banner = f.Overlay!.Banner(SdkFixture.Placement)!;
        Text open = banner.Transform.Find("Content/Action/Label")!.GameObject.GetComponent<Text>()!;
        Text name = banner.Transform.Find("Content/Name")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("打开", open.Value);
        Assert.Equal(banner.Creative.Title, name.Value);

        language = SdkLanguage.English;
        f.Host.StepFrames(1);

        Assert.Equal("Open", open.Value);
        Assert.Equal(AdTexts.Table.Get(banner.Creative.Id + ".title", SdkLanguage.English), name.Value);
    }

    [Fact]
    public void ABannerIsSizedFromItsPixelsAndItsCloseMarkOnlyReportsUntilTheAppRemovesIt()
    {
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0, LoadSeconds = 0.5 });
        f.Start();
        f.Sdk.Banner.Load(SdkFixture.Placement, new Dictionary<string, object> { [BannerAds.SizeExtra] = new AdSize(720, 150) });
        f.Host.Step(0.6);

        f.Sdk.Banner.Show(SdkFixture.Placement, AdBannerPosition.Top);
        BannerView banner = f.Overlay!.Banner(SdkFixture.Placement)!;
        Assert.Equal(new Vector2(720, 150), ((RectTransform)banner.Transform).SizeDelta);
        // Y is the rectangle's lower edge, so adding the height of 150 gives the upper edge, which
        // must sit at 640 to within one unit.
        Assert.Equal(640f, ((RectTransform)banner.Transform).WorldRect.Y + 150, 1f);
        f.Tap(banner.CloseButton);
        f.Host.StepFrames(1);
        Assert.Contains("banner:closeTapped", f.Heard);
        // The close mark only tells the app. The banner stays on show until the app hides or
        // removes it.
        Assert.True(banner.GameObject.ActiveInHierarchy);

        // Hide takes the banner off the screen but keeps it loaded; Remove below drops both the
        // view and the loaded ad.
        f.Sdk.Banner.Hide(SdkFixture.Placement);
        Assert.False(banner.GameObject.ActiveInHierarchy);
        Assert.True(f.Sdk.Banner.IsLoaded(SdkFixture.Placement));
        f.Sdk.Banner.Remove(SdkFixture.Placement);
        f.Host.StepFrames(1);

        Assert.Null(f.Overlay.Banner(SdkFixture.Placement));
        Assert.False(f.Sdk.Banner.IsLoaded(SdkFixture.Placement));
    }
}
