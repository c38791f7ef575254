/*
 * Checks how achievements are reached, announced and stored. The tests move counters with
 * SetCounter, let AchievementModel look at them through Check or through DataStatic.Init, then
 * read the reached ids, the queued toasts and the summary count. Taking a toast or the summary
 * uses it up, so the order of those calls matters. Restarts are played by calling DataStatic.Init
 * again over the same stored records.
 */
namespace IdleRange.Game.Tests.Model.Achievements;

public sealed class AchievementModelTests : FixtureTests<ModelFixture>
{
    /// <summary>
    /// Looked up at each use, so after DataStatic.Init the tests talk to the current model and not
    /// to one held from before.
    /// </summary>
    static AchievementModel Model => DataStatic.achievements;

    static AchievementRow Row(string id) => AchievementTable.Find(id)!;

    /// <summary>Moves one counter to <paramref name="value"/> the way play moves it.</summary>
    static void SetCounter(AchievementStat stat, long value)
    {
        StatisticsModel s = DataStatic.statistics;
        PlayerModel p = DataStatic.player;
        switch (stat)
        {
            case AchievementStat.Kills:
                s.info.normalKills = value;
                break;
            case AchievementStat.BossKills:
                s.info.bossKills = value;
                break;
            case AchievementStat.Shots:
                s.info.shotsFired = value;
                break;
            case AchievementStat.HighestLevel:
                p.SetLevel((int)value);
                break;
            case AchievementStat.GunsOwned:
                // Guns are added in table order, the number owned serving as the index of the next
                // one. This relies on the owned guns being the first rows of the table, and it can
                // only raise the count.
                while (p.GetUnlockGuns().Count < value)
                {
                    p.AddUnlockGuns(GunTable.All[p.GetUnlockGuns().Count].GunIndex);
                }
                break;
            case AchievementStat.PlaySeconds:
                // Play time and coins are moved by adding the difference from the current value,
                // since they go through methods that add and do not set.
                s.AddPlayTime(value - s.PlaySeconds);
                break;
            // The total has no setter of its own and is moved through kill coins, so it equals the
            // value only while the other sources are at zero.
            case AchievementStat.CoinsTotal:
            case AchievementStat.CoinsFromKills:
                s.RecordCoins(CoinSource.Kills, value - s.CoinsFrom(CoinSource.Kills));
                break;
            case AchievementStat.CoinsFromLevels:
                s.RecordCoins(CoinSource.LevelRewards, value - s.CoinsFrom(CoinSource.LevelRewards));
                break;
            case AchievementStat.CoinsFromOffline:
                s.RecordCoins(CoinSource.Offline, value - s.CoinsFrom(CoinSource.Offline));
                break;
            case AchievementStat.CoinsFromBonuses:
                s.RecordCoins(CoinSource.Bonuses, value - s.CoinsFrom(CoinSource.Bonuses));
                break;
            case AchievementStat.Adverts:
                DataStatic.playerRecord.info.rewardVideoWatchedNum = (int)value;
                break;
        }
    }

    public static TheoryData<string> OneOfEachCounter => new()
    {
        "kills-1k", "bosses-10", "shots-10k", "level-25", "guns-5", "time-10h", "coins-1b", "kill-coins-1b", "level-coins-1b",
        "offline-coins-1m", "bonus-coins-1m", "adverts-10",
    };

    [Theory]
    [MemberData(nameof(OneOfEachCounter))]
    public void ACounterOneShortOfTheGoalReachesNothingAndAtTheGoalReachesItWithAToast(string id)
    {
        AchievementRow row = Row(id);
        // One below the goal may still pass smaller goals of the same counter: 999 kills fall
        // short of kills-1k but reach kills-100.
        SetCounter(row.Stat, (long)row.Goal - 1);
        Model.Check();
        Assert.False(Model.IsReached(row));
        // Toasts and summary left by those smaller goals are emptied here, so what is read below
        // comes from the second check alone.
        Toasts();
        Model.TakeSummary();

        SetCounter(row.Stat, (long)row.Goal);
        IReadOnlyList<AchievementRow> reached = Model.Check();

        Assert.Contains(row, reached);
        Assert.True(Model.IsReached(row));
        // The toasts must be the very rows that Check returned, in the same order.
        Assert.Equal(reached, Toasts());
        // A second look at unchanged counters reports nothing, so a goal is announced once.
        Assert.Empty(Model.Check());
    }

    static List<AchievementRow> Toasts()
    {
        var toasts = new List<AchievementRow>();
        // Each successful call hands out the next toast, so the queue is empty when this returns.
        while (Model.TryTakeToast(out AchievementRow t))
        {
            toasts.Add(t);
        }
        return toasts;
    }

    [Fact]
    public void IdsAndNamesAreUniqueAndEveryGoalIsAboveZero()
    {
        Assert.Equal(AchievementTable.All.Count, AchievementTable.All.Select(r => r.Id).Distinct().Count());
        Assert.Equal(AchievementTable.All.Count, AchievementTable.All.Select(r => r.NameKey).Distinct().Count());
        Assert.All(AchievementTable.All, r => Assert.True(r.Goal > 0, r.Id));
    }

    [Fact]
    public void TheEveryGunAchievementAsksForEveryGunOfTheTable()
    {
        // Ties the goal to the size of the gun table, so adding a gun without raising the goal
        // fails here.
        Assert.Equal(GunTable.All.Count, (int)Row("guns-all").Goal);
    }

    [Fact]
    public void ReachedAchievementsSurviveARestartThroughTheirOwnRecordEvenWhenTheCounterIsLowerLater()
    {
        SetCounter(AchievementStat.BossKills, 1);
        Model.Check();
        // With the counter saved as zero, the goal can be found reached after the restart only
        // through the achievement record.
        DataStatic.statistics.info.bossKills = 0;
        DataStatic.statistics.Save();

        DataStatic.Init();

        Assert.True(Model.IsReached(Row("bosses-1")));
        Assert.Contains("bosses-1", f.Store.Load<AchievementInfo>().reached);
        // An id read back from the record is not new, so it must not be counted in a summary.
        Assert.Equal(0, Model.TakeSummary());
    }

    [Fact]
    public void ALateSaveReachesEveryPassedGoalOnLoadWithOneSummaryAndNoToastEach()
    {
        // 20,000 kills pass the goals at 100, 1,000 and 10,000, and level 60 passes those at 5,
        // 10, 25 and 50, which makes the seven ids expected below.
        SetCounter(AchievementStat.Kills, 20000);
        SetCounter(AchievementStat.HighestLevel, 60);
        DataStatic.AutoSave();
        // Removing only this record after the save leaves counters that are well advanced with no
        // achievements noted.
        Prefs.DeleteKey(nameof(AchievementInfo));

        DataStatic.Init();

        string[] expected = ["kills-100", "kills-1k", "kills-10k", "level-5", "level-10", "level-25", "level-50"];
        Assert.Equal(expected, Model.info.reached);
        Assert.False(Model.TryTakeToast(out _));
        Assert.Equal(expected.Length, Model.TakeSummary());
        // The first call took the summary, so the second finds nothing.
        Assert.Equal(0, Model.TakeSummary());
    }

    [Fact]
    public void ManyReachedAtOnceInPlayMakeOneSummaryAndAFewMakeAToastEach()
    {
        // A million shots reach four goals in one check, which is enough to replace the toasts
        // with a summary.
        SetCounter(AchievementStat.Shots, 1_000_000);
        Model.Check();
        Assert.False(Model.TryTakeToast(out _));
        Assert.Equal(4, Model.TakeSummary());

        // Ten boss kills pass the goals at 1 and 10; two at once still get a toast each.
        SetCounter(AchievementStat.BossKills, 10);
        Model.Check();
        Assert.True(Model.TryTakeToast(out AchievementRow first));
        Assert.True(Model.TryTakeToast(out AchievementRow second));
        Assert.Equal(["bosses-1", "bosses-10"], new[] { first.Id, second.Id });
    }

    [Fact]
    public void UnknownAndRepeatedIdsInTheRecordAreDroppedAndTheRecordWrittenAgain()
    {
        // The record is enciphered as the store expects, so it loads normally and only its list of
        // ids is at fault.
        Prefs.SetString(nameof(AchievementInfo), ModelFixture.Encipher("{\"reached\":[\"bosses-1\",\"no-such\",\"bosses-1\"]}"));

        DataStatic.Init();

        Assert.Equal(["bosses-1"], Model.info.reached);
        // The stored text is compared too, because cleaning only the list in memory would leave
        // the bad ids in the record.
        Assert.Equal("{\"reached\":[\"bosses-1\"]}", ModelFixture.StoredJson(nameof(AchievementInfo)));
    }

    [Fact]
    public void ADamagedRecordIsKeptAsideAndToldAndTheCountersReachTheirGoalsAgain()
    {
        SetCounter(AchievementStat.Kills, 150);
        DataStatic.AutoSave();
        // Plain text in place of an enciphered record makes the load fail, while the kill counter
        // saved just before stays readable.
        Prefs.SetString(nameof(AchievementInfo), "not a record");

        DataStatic.Init();

        Assert.Contains("AchievementInfo.unreadable", f.Store.KeptAside);
        Assert.Equal("not a record", Prefs.GetString("AchievementInfo.unreadable"));
        // The reached list is rebuilt from the counters: 150 kills pass the goal of 100 and no
        // other.
        Assert.Equal(["kills-100"], Model.info.reached);
    }
}
