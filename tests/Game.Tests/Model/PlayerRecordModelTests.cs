/*
 * Checks how the player record model turns stored dates into offline minutes and a daily count of
 * watched videos. The fixture's clock starts at noon on 10 March 2024 and moves only when a test
 * advances it or sets it, so each expected figure follows from those dates. A test records a leave
 * or some videos, moves the clock, then asks the model again. Loading PlayerRecordInfo through
 * f.Store shows that a change was also saved.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class PlayerRecordModelTests : FixtureTests<ModelFixture>
{
    public PlayerRecordModelTests() : base(new ModelFixture(new DateTime(2024, 3, 10, 12, 0, 0)))
    {
    }

    PlayerRecordModel Record => DataStatic.playerRecord;

    /// <summary>
    /// Seconds are cut, not rounded: 299 s is 4 min 59 s and gives 4. The last row is 259,261 s,
    /// which is 4321 whole minutes and one second.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(299, 4)]
    [InlineData(300, 5)]
    [InlineData(359, 5)]
    [InlineData(86_400 * 3 + 61, 4321)]
    public void OfflineMinutesAreWholeMinutesSinceTheLastLeave(int secondsAway, int minutes)
    {
        Record.RecordLastLeaveGame();
        f.Advance(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal(minutes, Record.GetOfflineMins());
    }

    /// <summary>
    /// Going back 40 days puts the stored dates in the future. Offline time then stops at zero
    /// instead of going negative, and the count reads as the full limit although three videos were
    /// watched.
    /// </summary>
    [Fact]
    public void AClockSetBackBeforeTheLastLeaveGivesNoMinutesAndFindsTheDayOfVideosUsedUp()
    {
        Record.RecordLastLeaveGame();
        WatchVideos(3);
        f.Advance(TimeSpan.FromDays(-40));

        Assert.Equal((0, PlayerRecordModel.DailyVideoLimit), (Record.GetOfflineMins(), Record.GetTodayWatchRewardADTime()));
        Assert.False(Record.CanPlayVideo());
    }

    [Fact]
    public void ReturningOnALaterDayRestartsTodaysVideoCountEvenAfterAShortAbsence()
    {
        // From 23:58 to 00:01 is three minutes but crosses midnight, so the restart depends on the
        // calendar date and not on the time away.
        f.Now = new DateTime(2024, 3, 10, 23, 58, 0);
        WatchVideos(7);
        Record.RecordLastLeaveGame();
        f.Now = new DateTime(2024, 3, 11, 0, 1, 0);

        Assert.Equal(3, Record.GetOfflineMins());
        Assert.Equal(0, Record.GetTodayWatchRewardADTime());
        Record.RecordWatchRewardAD();
        Assert.Equal(1, f.Store.Load<PlayerRecordInfo>().watchVideoNumToday);
    }

    [Fact]
    public void ReturningTheSameDayKeepsTodaysVideoCount()
    {
        WatchVideos(7);
        Record.RecordLastLeaveGame();
        f.Advance(TimeSpan.FromHours(11));

        // Called for its effect on the count, since the result is dropped; 23:00 is still the same
        // date, so the seven must stay.
        Record.GetOfflineMins();

        Assert.Equal(7, Record.GetTodayWatchRewardADTime());
    }

    [Fact]
    public void ALeaveDateThatIsNotADateOffersNothingAndIsRewritten()
    {
        Record.info.lastLeaveGameDate = "yesterday-ish";

        Assert.Equal(0, Record.GetOfflineMins());
        Assert.Equal("2024-03-10 12:00:00", f.Store.Load<PlayerRecordInfo>().lastLeaveGameDate);
        // Six minutes are counted from the rewritten date, which shows that the first call
        // replaced the bad text with the current time.
        f.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal(6, Record.GetOfflineMins());
    }

    [Fact]
    public void TheThirtiethVideoOfADayIsTheLast()
    {
        WatchVideos(29);
        Assert.True(Record.CanPlayVideo());

        WatchVideos(1);

        Assert.Equal((30, false), (Record.GetTodayWatchRewardADTime(), Record.CanPlayVideo()));
        Assert.Equal(30, f.Store.Load<PlayerRecordInfo>().rewardVideoWatchedNum);
    }

    [Fact]
    public void TheDailyLimitStillHoldsOnTheThirdDayAfterInstallation()
    {
        f.Advance(TimeSpan.FromDays(2) + TimeSpan.FromHours(3));

        WatchVideos(30);

        Assert.False(Record.CanPlayVideo());
        Assert.Equal("2024-03-12 15:00:00", f.Store.Load<PlayerRecordInfo>().lastWatchADTime);
    }

    [Fact]
    public void TheFirstWatchOfANewDayCountsOneWhileTheGameStaysOpen()
    {
        WatchVideos(30);
        // Noon plus twelve hours is exactly midnight of the next day. No leave is recorded and no
        // offline time is asked for, so recording the watch must itself restart the count.
        f.Advance(TimeSpan.FromHours(12));

        WatchVideos(1);

        Assert.Equal((1, true), (Record.GetTodayWatchRewardADTime(), Record.CanPlayVideo()));
    }

    [Fact]
    public void ResettingTheCountSavesIt()
    {
        WatchVideos(4);

        Record.ResetWatchVideoTimes();

        // The reset clears only today's count; the running total of watched videos stays at four.
        Assert.Equal((0, 4), (f.Store.Load<PlayerRecordInfo>().watchVideoNumToday, Record.info.rewardVideoWatchedNum));
    }

    [Fact]
    public void TheInstallDateIsTheFirstRun()
    {
        f.Advance(TimeSpan.FromDays(5));

        Assert.Equal(new DateTime(2024, 3, 10, 12, 0, 0), Record.GetInstallGameDate());
    }

    void WatchVideos(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Record.RecordWatchRewardAD();
        }
    }
}
