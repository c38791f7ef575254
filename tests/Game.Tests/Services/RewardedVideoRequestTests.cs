/*
 * Traces a rewarded video request from ShowRewardAD to its effects: the analytics event, the daily
 * count, the video timestamp, the screen's callback and the game time scale. AdFixture supplies
 * the simulated SDK and clock, and a test that expects a video waits for IsRewardADReady before
 * asking. The cases cover a full view, an early close, no loaded video, an SDK that has not
 * started and a repeated reward trigger. They differ in which effects occur, so each checks the
 * absent ones too.
 */
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Tests.Services;

public sealed class RewardedVideoRequestTests
{
    /// <summary>What had happened when a step of the reward ran.</summary>
    readonly record struct Seen(string Step, int VideosToday, float StampedAt, float GameScale);

    [Fact]
    public void ADeliveredRewardRunsAnalyticsRecordStampScreenCallbackAndClockInThatOrderExactlyOnce()
    {
        using var ads = new AdFixture();
        ads.BootUntilInited();
        Assert.True(ads.Host.StepUntil(() => ads.Ads.IsRewardADReady(), 3));
        var seen = new List<Seen>();
        // Reads the live values at the moment of the call, so comparing two snapshots shows which
        // effects happened between two steps.
        Seen Snapshot(string step) => new(step, DataStatic.playerRecord.GetTodayWatchRewardADTime(), ads.Ads.lastShowVideoTime, TimeScaleStatic.inst.GetGameTimeScale());
        ads.Analytics.OnEvent = name => seen.Add(Snapshot(name));
        var answers = new List<bool>();
        // A scale other than 1 makes the reset to 1 visible.
        TimeScaleStatic.inst.SetGameTimeScale(0.5f);

        ads.Ads.ShowRewardAD(4, "RewardVideoUnitId", ok =>
        {
            answers.Add(ok);
            seen.Add(Snapshot("screen"));
        });
        RewardedVideoView video = ads.View<RewardedVideoView>()!;
        // The video lasts 15 s: at 14.5 s nothing has been answered, at 15.5 s the reward has been
        // paid.
        ads.Host.Step(14.5);
        Assert.Empty(answers);
        ads.Host.Step(1);
        float now = Time.Seconds;

        Assert.True(video.IsCompleted);
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(2, seen.Count);
        // Nothing is counted or stamped yet when analytics runs. By the screen's callback the
        // count is 1 and the stamp is set, while the scale is still 0.5, so the clock is restored
        // last.
        Assert.Equal(("reward_ad", 0, 0f, 0.5f), (seen[0].Step, seen[0].VideosToday, seen[0].StampedAt, seen[0].GameScale));
        Assert.Equal("screen", seen[1].Step);
        Assert.Equal(1, seen[1].VideosToday);
        Assert.InRange(seen[1].StampedAt, now - 1f, now);
        Assert.Equal(0.5f, seen[1].GameScale);
        Assert.Equal(1f, TimeScaleStatic.inst.GetGameTimeScale());
        var reward = Assert.Single(ads.Analytics.Events, e => e.Name == "reward_ad");
        Assert.Equal(new Dictionary<string, string> { ["sdk_ad_scene"] = "4" }, reward.Attributes);

        // The reward came at the end of the countdown, with the view still open; closing it must
        // not pay a second time.
        ads.Tap(video.CloseButton);
        ads.Host.Step(2);
        Assert.Single(answers);
        Assert.Equal(1, DataStatic.playerRecord.GetTodayWatchRewardADTime());
        Assert.Null(ads.View<RewardedVideoView>());
    }

    [Fact]
    public void AVideoClosedBeforeItsCountdownEndsPaysNothingAndTheScreenHearsNothing()
    {
        using var ads = new AdFixture();
        ads.BootUntilInited();
        Assert.True(ads.Host.StepUntil(() => ads.Ads.IsRewardADReady(), 3));
        var answers = new List<bool>();
        ads.Ads.ShowRewardAD(5, "RewardVideoUnitId", answers.Add);
        ads.Host.Step(5);

        ads.Tap(ads.View<RewardedVideoView>()!.CloseButton);
        // Runs to 25 s after the request, well past the 15 s countdown, so a reward still pending
        // after the close would have shown up.
        ads.Host.Step(20);

        Assert.Empty(answers);
        Assert.Equal(0, ads.Analytics.Count("reward_ad"));
        Assert.Equal(0, DataStatic.playerRecord.GetTodayWatchRewardADTime());
        Assert.Equal(0f, ads.Ads.lastShowVideoTime);
        Assert.Null(ads.View<RewardedVideoView>());
    }

    [Fact]
    public void ARequestWhileTheVideoIsNotReadyAnswersFalseThenCloseAndStampsWithoutReward()
    {
        using var ads = new AdFixture(AdFixture.Quick with { FillRate = 0 });
        ads.BootUntilInited();
        ads.Host.Step(2);
        var order = new List<string>();
        // The lower-level call exposes both callbacks and so their order; ShowRewardAD below
        // passes the screen a single answer.
        ads.Ads.ShowRewardVideoAD("RewardVideoUnitId", ok => order.Add("reward " + ok), () => order.Add("close"));
        Assert.Equal(new[] { "reward False", "close" }, order);

        var answers = new List<bool>();
        TimeScaleStatic.inst.SetGameTimeScale(0.5f);
        ads.Ads.ShowRewardAD(2, "RewardVideoUnitId", answers.Add);

        Assert.Equal(new[] { false }, answers);
        // Although no video played, the request still resets the scale and stamps the time, which
        // also delays the next interstitial. The analytics event and daily count are left out.
        Assert.Equal(1f, TimeScaleStatic.inst.GetGameTimeScale());
        Assert.Equal(Time.Seconds, ads.Ads.lastShowVideoTime);
        Assert.Equal(0, ads.Analytics.Count("reward_ad"));
        Assert.Equal(0, DataStatic.playerRecord.GetTodayWatchRewardADTime());
        Assert.False(ads.ReadyEvents.Last());
        Assert.Null(ads.View<RewardedVideoView>());
    }

    [Fact]
    public void ARequestBeforeTheSdkHasStartedOnlyLogsAndStillPublishesNotReady()
    {
        // With this start delay the SDK has not reported its start when the request is made,
        // unlike the case above, where it runs but has no video.
        using var ads = new AdFixture(AdFixture.Quick with { StartSeconds = -1 });
        ads.Boot();
        ads.Host.Step(1);
        var answers = new List<bool>();
        TimeScaleStatic.inst.SetGameTimeScale(0.5f);

        ads.Ads.ShowRewardAD(3, "RewardVideoUnitId", answers.Add);
        ads.Host.Step(1);

        Assert.Empty(answers);
        // The request stops before the close handling: the scale stays at 0.5 and the screen gets
        // no answer, not even false. What remains is the logged error and one not-ready event.
        Assert.Equal(0.5f, TimeScaleStatic.inst.GetGameTimeScale());
        Assert.Contains("SDK not ready!-ShowRewardVideoAD()", ads.Errors);
        Assert.Equal(new[] { false }, ads.ReadyEvents);
        Assert.False(ads.Ads.IsRewardADReady());
        Assert.Null(ads.View<RewardedVideoView>());
    }

    [Fact]
    public void ASecondRewardTriggerReachesNothingButReloadsTheUnitAgain()
    {
        using var ads = new AdFixture();
        ads.BootUntilInited();
        Assert.True(ads.Host.StepUntil(() => ads.Ads.IsRewardADReady(), 3));
        var answers = new List<bool>();
        ads.Ads.ShowRewardAD(4, "RewardVideoUnitId", answers.Add);
        // 16 s passes the 15 s countdown, so the first reward is complete. Preloads are counted
        // after it, which leaves the increase of one below to the second trigger.
        ads.Host.Step(16);
        int preloads = ads.LoggedCount(t => t.EndsWith(":preload!"));

        ads.Adapter.TriggerAdReceiveReward("RewardVideoUnitId", true);

        // The callback, the analytics event and the daily count all stay at one, so a repeated
        // trigger cannot pay twice.
        Assert.Equal(new[] { true }, answers);
        Assert.Equal(1, ads.Analytics.Count("reward_ad"));
        Assert.Equal(1, DataStatic.playerRecord.GetTodayWatchRewardADTime());
        Assert.Equal(preloads + 1, ads.LoggedCount(t => t.EndsWith(":preload!")));
    }

    [Fact]
    public void ALoadedVideoIsAnnouncedAsReadyOnTheFrameAfterTheSdkSaysSo()
    {
        using var ads = new AdFixture();
        ads.BootUntilInited();

        Assert.True(ads.Host.StepUntil(() => ads.ReadyEvents.Count > 0, 3));

        // Exactly one event, with true: loading publishes no not-ready event beforehand, and the
        // manager's own query agrees.
        Assert.Equal(new[] { true }, ads.ReadyEvents);
        Assert.True(ads.Ads.IsRewardADReady());
    }
}
