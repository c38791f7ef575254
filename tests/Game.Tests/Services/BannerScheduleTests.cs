/*
 * Checks when the banner is shown, reloaded and retried, by stepping the fixture's
 * 60-frames-a-second clock to just before and just after each expected moment. BootUntilInited
 * must come first, as it creates the advert manager and waits for the SDK to start.
 */
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Tests.Services;

public sealed class BannerScheduleTests
{
    /// <summary>
    /// Null means there is no overlay, no banner view, or one that is hidden, so a null check reads
    /// as "not on screen".
    /// </summary>
    static BannerView? Banner(AdFixture ads) => ads.Overlay?.Banner(AdTestSettings.Banner) is { GameObject.ActiveInHierarchy: true } b ? b : null;

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 20)]
    public void TheFirstBannerShowsAtTheBottomTenSecondsAfterBootOnAFirstLaunchAndTwentyOtherwise(bool isFirst, double delay)
    {
        using var ads = new AdFixture();
        ads.BootUntilInited();

        ads.Adapter.TopShowBanner(isFirst);
        // Looks 0.1 s before the due time and 0.05 s after it: at 9.9 s and 10.05 s for a first
        // launch.
        ads.Host.Step(delay - 0.1);
        Assert.Null(Banner(ads));
        ads.Host.Step(0.15);

        BannerView banner = Banner(ads)!;
        Assert.Equal(AdBannerPosition.Bottom, banner.Position);
        Assert.Equal(new System.Numerics.Vector2(720, 150), ((IdleRange.Engine.UI.RectTransform)banner.Transform).SizeDelta);
        Assert.True(ads.Adapter.onBannerLoadStatus);
    }

    [Fact]
    public void AClosedBannerGoesAwayIsReloadedTwoSecondsLaterAndReturnsFortySecondsAfterTheClose()
    {
        using var ads = new AdFixture(AdFixture.Quick with { LoadSeconds = 0.5 });
        ads.BootUntilInited();
        ads.Adapter.TopShowBanner(true);
        ads.Host.Step(10.1);

        ads.Tap(Banner(ads)!.CloseButton);
        ads.Host.StepFrames(2);
        Assert.Null(Banner(ads));
        Assert.False(ads.Sdk.Banner.IsLoaded(AdTestSettings.Banner));

        // A 2 s wait and a 0.5 s load make 2.5 s after the close; the checks fall at about 2.33 s
        // and 2.63 s.
        ads.Host.Step(2.3);
        Assert.False(ads.Sdk.Banner.IsLoaded(AdTestSettings.Banner));
        ads.Host.Step(0.3);
        Assert.True(ads.Sdk.Banner.IsLoaded(AdTestSettings.Banner));
        Assert.Null(Banner(ads));

        // Subtracts the time already stepped, so the checks fall 39.9 s and 40.05 s after the
        // close.
        ads.Host.Step(40 - 2.6 - 0.1 - 2 / 60.0);
        Assert.Null(Banner(ads));
        ads.Host.Step(0.15);
        Assert.NotNull(Banner(ads));
    }

    [Fact]
    public void AFailedBannerLoadIsTriedAgainTwoSecondsAfterEachFailure()
    {
        using var ads = new AdFixture(AdFixture.Quick with { FillRate = 0 });
        int failures = 0;
        ads.Sdk.Banner.LoadFailed += (_, _) => failures++;
        ads.BootUntilInited();

        ads.Host.Step(20);

        // A 1 s load plus a 2 s wait repeats about every 3 s, so 20 s gives six or seven failures;
        // the range leaves room for startup and frame rounding.
        Assert.InRange(failures, 5, 8);
        Assert.Null(Banner(ads));
    }

    [Fact]
    public void ABannerWhoseFirstLoadFailedShowsOnceALaterLoadFills()
    {
        // The fixed seed makes the fill results repeatable, with the first load failing.
        using var ads = new AdFixture(AdFixture.Quick with { FillRate = 0.5, Seed = 1 });
        int failures = 0;
        ads.Sdk.Banner.LoadFailed += (_, _) => failures++;
        ads.BootUntilInited();
        ads.Adapter.TopShowBanner(true);
        // Two seconds fall after the first failure and before the retry ends.
        ads.Host.Step(2);
        Assert.Equal(1, failures);
        Assert.False(ads.Sdk.Banner.IsLoaded(AdTestSettings.Banner));

        Assert.True(ads.Host.StepUntil(() => Banner(ads) != null, 120));
        Assert.True(ads.Adapter.onBannerLoadStatus);
    }
}
