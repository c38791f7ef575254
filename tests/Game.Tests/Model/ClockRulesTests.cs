/*
 * Checks the rules for offline time, daily videos and buffs when the player's clock jumps forward
 * or back. Assigning the fixture's Now moves the clock within a run, while Leave followed by
 * StartAt saves the records and loads them again at another time. The difference matters, because
 * stored times are corrected at a start, whereas within a run the model has to cope with times
 * that now lie ahead.
 */
namespace IdleRange.Game.Tests.Model;

// "Now" is the wall clock of TimeUtils. Offline time counts only past the latest leave time ever recorded,
// the daily video count belongs to the day of the last watch, and no buff ends later than a full day of
// adverts from now.
public sealed class ClockRulesTests : FixtureTests<ModelFixture>
{
    /// <summary>
    /// Starting at noon keeps shifts of a few minutes or hours within the same calendar day.
    /// </summary>
    public ClockRulesTests() : base(new ModelFixture(new DateTime(2024, 3, 10, 12, 0, 0)))
    {
    }

    PlayerRecordModel Record => DataStatic.playerRecord;

    void WatchVideos(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Record.RecordWatchRewardAD();
        }
    }

    [Fact]
    public void StartingOnceWithTheClockADayAheadAndGoingBackKeepsTodaysCount()
    {
        // Thirty watches use up the day's videos, which the other tests with this number rely on
        // too.
        WatchVideos(30);
        DateTime real = f.Now;

        f.Now = real.AddDays(1);
        // Offline time is asked for under the wrong clock, and that must leave no mark on the
        // count of the real day.
        Record.GetOfflineMins();
        Assert.True(Record.CanPlayVideo());
        f.Now = real.AddMinutes(5);

        Assert.Equal(30, Record.GetTodayWatchRewardADTime());
        Assert.False(Record.CanPlayVideo());
    }

    [Fact]
    public void AVideoWatchedWithTheClockAheadDoesNotFreeTheRealDay()
    {
        WatchVideos(30);
        DateTime real = f.Now;
        f.Now = real.AddDays(1);
        WatchVideos(1);

        f.Now = real.AddMinutes(5);

        Assert.False(Record.CanPlayVideo());
        // Once the real clock reaches the day of that early watch, the watch counts there, so the
        // day starts with one used.
        f.Now = real.AddDays(1).AddHours(1);
        Assert.Equal(1, Record.GetTodayWatchRewardADTime());
    }

    [Fact]
    public void ANewDayFreesTheVideosWhileTheGameStaysOpen()
    {
        f.Now = new DateTime(2024, 3, 10, 23, 50, 0);
        WatchVideos(30);
        Assert.False(Record.CanPlayVideo());

        // Only the clock passes midnight here; no record is loaded again, so the count must notice
        // the new day by itself.
        f.Now = new DateTime(2024, 3, 11, 0, 0, 1);

        Assert.True(Record.CanPlayVideo());
        Assert.Equal(0, Record.GetTodayWatchRewardADTime());
        WatchVideos(1);
        Assert.Equal(1, Record.GetTodayWatchRewardADTime());
    }

    [Fact]
    public void AClockSetBackPaysNoOfflineTimeAndDoesNotMoveTheLeaveTimeBack()
    {
        DateTime real = f.Now;
        Record.RecordLastLeaveGame();

        f.Now = real.AddDays(-1);
        Assert.Equal(0, Record.GetOfflineMins());
        // Leaving under the earlier clock must not replace the noon leave time. If it did, ten
        // past twelve would pay a day and ten minutes and not 10 minutes.
        Record.RecordLastLeaveGame();

        f.Now = real.AddMinutes(10);
        Assert.Equal(10, Record.GetOfflineMins());
    }

    [Fact]
    public void ABuffGrantedWithTheClockYearsAheadIsBoundedWhileThatRunLasts()
    {
        DateTime real = f.Now;
        f.Now = real.AddYears(10);
        f.Player.SetDoubleRevenueEndTime(f.Now.AddMinutes(30));

        f.Now = real;

        // Without a restart the stored end still lies years ahead, so the getter has to limit it
        // to the longest buff counted from now.
        Assert.Equal(real.AddSeconds(PlayerModel.MaxBuffSeconds), f.Player.GetDoubleRevenueEndTime());
    }

    // A start reloads the records as they were last saved, at the clock's time then.
    void Leave()
    {
        f.Player.Save();
        Record.RecordLastLeaveGame();
    }

    void StartAt(DateTime clock)
    {
        // The clock is set before loading, because loading compares the stored times with it.
        f.Now = clock;
        DataStatic.Init();
    }

    [Fact]
    public void AfterASessionYearsAheadTheRightClockOffersAdvertsAndOfflineTimeAgain()
    {
        DateTime real = f.Now;
        StartAt(real.AddYears(10));
        WatchVideos(3);
        Leave();

        StartAt(real);

        Assert.True(Record.CanPlayVideo());
        // The watches made ten years ahead are carried over to today, so they neither vanish nor
        // block the videos.
        Assert.Equal(3, Record.GetTodayWatchRewardADTime());
        Assert.Equal(TimeUtils.GetDateTimeStr(real), DataStatic.playerRecordInfo.lastLeaveGameDate);
        // The leave time was brought to now by the start, so the two hours that follow pay in
        // full.
        f.Advance(TimeSpan.FromHours(2));
        Assert.Equal(120, Record.GetOfflineMins());
    }

    [Fact]
    public void ABuffGrantedWithTheClockADayAheadKeepsItsHalfHourOnceTheClockIsRight()
    {
        DateTime real = f.Now;
        StartAt(real.AddDays(1));
        f.Player.SetDoubleRevenueEndTime(f.Now.AddMinutes(30));
        Leave();

        StartAt(real);

        // What survives is the time that was left, 30 minutes, and not the end time a day ahead.
        Assert.Equal(real.AddMinutes(30), f.Player.GetDoubleRevenueEndTime());
        Assert.Equal(2f, f.Player.GetEarnSpd());
    }

    [Fact]
    public void ABuffRunningWhenTheClockIsSetBackKeepsItsTimeThenAndOnceTheClockIsRightAgain()
    {
        DateTime real = f.Now;
        f.Player.SetDoubleRevenueEndTime(real.AddMinutes(30));
        Leave();

        StartAt(real.AddDays(-1));
        // With the clock a day back, the buff still has the 30 minutes it had on leaving, counted
        // from the new time.
        Assert.Equal(f.Now.AddMinutes(30), f.Player.GetDoubleRevenueEndTime());
        f.Advance(TimeSpan.FromMinutes(10));
        Leave();

        StartAt(real.AddMinutes(15));
        // At quarter past twelve the buff again ends at half past, where it stood when granted.
        Assert.Equal(f.Now.AddMinutes(15), f.Player.GetDoubleRevenueEndTime());
        // The 5 minutes equal the 15 since the first leave less the 10 that passed under the
        // earlier clock.
        Assert.Equal(5, Record.GetOfflineMins());
    }

    [Fact]
    public void SettingTheClockBackFreesNoAdvertsOfTheDay()
    {
        DateTime real = f.Now;
        WatchVideos(30);
        Leave();

        StartAt(real.AddDays(-1).AddHours(1));
        Assert.False(Record.CanPlayVideo());
        Leave();

        StartAt(real.AddHours(1));
        Assert.False(Record.CanPlayVideo());
        // No time passed under the earlier clock, so the full hour since the first leave is paid.
        Assert.Equal(60, Record.GetOfflineMins());
    }

    public static TheoryData<string> StoredTimeFields => new()
    {
        nameof(PlayerRecordInfo.installGameDate),
        nameof(PlayerRecordInfo.lastLeaveGameDate),
        nameof(PlayerRecordInfo.lastSignupDate),
        nameof(PlayerRecordInfo.lastRatingPopupDateStr),
        nameof(PlayerRecordInfo.lastWatchADTime),
    };

    [Theory]
    [MemberData(nameof(StoredTimeFields))]
    public void AStoredTimeMoreThanAMinuteAheadIsBroughtToNowAtStart(string field)
    {
        DateTime real = f.Now;
        // The field is set by name through reflection, so one test body covers each stored time in
        // the list.
        typeof(PlayerRecordInfo).GetField(field)!.SetValue(DataStatic.playerRecordInfo, TimeUtils.GetDateTimeStr(real.AddYears(10)));
        DataStatic.SavePlayerRecord();

        StartAt(real);

        Assert.Equal(TimeUtils.GetDateTimeStr(real), typeof(PlayerRecordInfo).GetField(field)!.GetValue(DataStatic.playerRecordInfo));
    }

    [Fact]
    public void NoNumberOfGrantsRunsABuffPastADayOfAdverts()
    {
        for (int i = 0; i < 40; i++)
        {
            DateTime end = f.Player.GetTribleDamageEndTime();
            // Each grant adds to the end of a running buff, or to now when none is running, so
            // forty grants would pile up without a limit.
            f.Player.SetTribleDamageEndTime((end > f.Now ? end : f.Now).AddSeconds(PlayerModel.BuffSecondsPerAdvert));
        }

        // However many grants were made, the end stops 15 hours from now.
        Assert.Equal(f.Now.AddHours(15), f.Player.GetTribleDamageEndTime());
        Assert.Equal(3f, f.Player.GetTribleDamageBuff());
    }

    [Fact]
    public void AClockSetBackNeverShortensAGrantedBuff()
    {
        DateTime real = f.Now;
        f.Player.SetDisableSkillEndTime(real.AddMinutes(30));

        f.Now = real.AddHours(-2);

        // A lower bound, not an exact time: turning the clock back may lengthen what is left but
        // must not cut it below the 30 minutes granted.
        Assert.True(f.Player.GetDisableSkillEndTime() - f.Now >= TimeSpan.FromMinutes(30));
        Assert.True(f.Player.GetDisableSkillBuff());
    }
}
