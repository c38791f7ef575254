/*
 * Follows rewarded videos that the SDK loads by itself once a placement is handed over: loading,
 * use by a show, reload, retry and the failures. Each test picks its delays in AdSdkSettings,
 * steps the fixture's host to just before and just after a due time, and compares the callbacks
 * collected in Heard. Start has to come before the placement is added, except where the missing
 * start is the case under test.
 */
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.PlatformSdk.Tests.Ads;

public sealed class AutoLoadedAdsTests
{
    [Fact]
    public void APlacementHandedOverLoadsAfterTheLoadTimeAndIsUsedUpAndReloadedByItsShow()
    {
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0, LoadSeconds = 2 });
        f.Start();
        f.Sdk.RewardedVideo.AddAutoLoadPlacements(SdkFixture.Placement);

        f.Host.Step(1.9);
        Assert.False(f.Sdk.RewardedVideo.IsReady(SdkFixture.Placement));
        f.Host.Step(0.2);
        Assert.True(f.Sdk.RewardedVideo.IsReady(SdkFixture.Placement));

        // The show uses up the loaded video at once, before any frame, and starts a second load of
        // 2 s; hence two loaded callbacks in the end.
        f.Sdk.RewardedVideo.Show(SdkFixture.Placement);
        Assert.False(f.Sdk.RewardedVideo.IsReady(SdkFixture.Placement));
        f.Host.Step(2.1);

        Assert.True(f.Sdk.RewardedVideo.IsReady(SdkFixture.Placement));
        Assert.Equal(2, f.Heard.Count(h => h == "video:loaded"));
    }

    [Fact]
    public void WithoutFillEveryLoadFailsAndIsRetriedAfterTheRetryTime()
    {
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0, LoadSeconds = 1, RetrySeconds = 5, FillRate = 0 });
        f.Start();
        f.Sdk.RewardedVideo.AddAutoLoadPlacements(SdkFixture.Placement);

        // The first load fails at 1 s. The retry begins 5 s later and takes another 1 s to fail,
        // so at 6.9 s there is still one failure and at 7.1 s there are two. Skip(1) passes over
        // the start's own answer.
        f.Host.Step(1.1);
        Assert.Equal(new[] { "video:loadFailed " + AdError.NoFill }, f.Heard.Skip(1));
        f.Host.Step(5.8);
        Assert.Single(f.Heard.Skip(1));
        f.Host.Step(0.2);

        Assert.Equal(2, f.Heard.Count(h => h == "video:loadFailed " + AdError.NoFill));
    }

    [Theory]
    [InlineData(false, "b0000000000001", "video:loadFailed " + AdError.NotStarted)]
    [InlineData(true, "B-bad", "video:loadFailed " + AdError.BadPlacement)]
    public void LoadsBeforeTheStartOrForAMalformedPlacementFailAndAreNotRetried(bool start, string placement, string heard)
    {
        // With load and retry times of 1 s, the 10 s step leaves room for several retries, so a
        // single entry proves there were none.
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0, LoadSeconds = 1, RetrySeconds = 1 });
        if (start)
        {
            f.Start();
            f.Heard.Clear();
        }
        f.Sdk.RewardedVideo.AddAutoLoadPlacements(placement);

        f.Host.Step(10);

        Assert.Equal(new[] { heard }, f.Heard);
    }

    [Theory]
    [InlineData(false, "video:playFailed " + AdError.NotReady)]
    [InlineData(true, "video:playFailed " + AdError.ShowFailed)]
    public void AShowWithoutAReadyVideoOrWithShowsFailingDrawsNothingAndSaysWhy(bool loadFirst, string heard)
    {
        // One flag picks the case: either nothing was loaded, or a video is ready but the settings
        // make its show fail. The codes differ so that the app can tell them apart.
        using var f = new SdkFixture(new AdSdkSettings { StartSeconds = 0, LoadSeconds = 0.5, ShowFails = loadFirst });
        f.Start();
        if (loadFirst)
        {
            f.Sdk.RewardedVideo.AddAutoLoadPlacements(SdkFixture.Placement);
            f.Host.Step(0.6);
        }

        f.Sdk.RewardedVideo.Show(SdkFixture.Placement);
        f.Host.StepFrames(2);

        // Heard also holds the start's answer and perhaps a load, so only the presence of the
        // failure is checked.
        Assert.Contains(heard, f.Heard);
        Assert.Null(f.View<RewardedVideoView>());
    }
}
