/*
 * Checks the lifetime counters and the per-minute and per-second rates of the statistics model.
 * The counters live in their own record, so several tests save, call DataStatic.Init and read them
 * back, or first remove or damage that record. The rate tests set a clock field by hand and feed
 * in kills and damage, which makes each rate a plain division.
 */
namespace IdleRange.Game.Tests.Model;

public sealed class StatisticsModelTests : FixtureTests<ModelFixture>
{
    double clock;

    /// <summary>
    /// The lambda reads the field at each call, so a test moves the model's time just by assigning
    /// clock, in seconds.
    /// </summary>
    public StatisticsModelTests() => Stats.Clock = () => clock;

    static StatisticsModel Stats => DataStatic.statistics;

    [Fact]
    public void AnOldSaveWithoutTheRecordStartsEveryCounterAtZeroAndKeepsTheOtherRecordsAsStored()
    {
        f.Player.SetLevel(7);
        f.Player.SetCoin(5000, false, Vector3.Zero);
        string playerJson = ModelFixture.StoredJson("PlayerInfo");
        // Without this key the save looks like one made before the statistics were kept. The
        // highest level is then taken from the player's level 7, while the counters have nothing
        // to start from.
        Prefs.DeleteKey(nameof(StatisticsInfo));

        DataStatic.Init();

        Assert.Equal(0, Stats.NormalKills + Stats.BossKills + Stats.ShotsFired);
        Assert.Equal(0, Stats.PlaySeconds);
        Assert.Equal(BigInteger.Zero, Stats.TotalCoins());
        Assert.Equal(BigInteger.Zero, Stats.BestCoinsPerMinute);
        Assert.Equal(7, Stats.HighestLevel);
        Assert.Equal(playerJson, ModelFixture.StoredJson("PlayerInfo"));
    }

    [Fact]
    public void CountersSurviveARestartThroughTheirOwnEncipheredRecord()
    {
        Stats.RecordKill(false, 33);
        Stats.RecordKill(true, 660);
        Stats.RecordShot();
        Stats.RecordCoins(CoinSource.LevelRewards, 1100);
        // A number far beyond a 64-bit integer, to show that coin totals are saved without loss.
        Stats.RecordCoins(CoinSource.Offline, BigInteger.Pow(10, 80));
        Stats.RecordCoins(CoinSource.Bonuses, 5500);
        Stats.AddPlayTime(12.5);
        DataStatic.AutoSave();

        DataStatic.Init();

        Assert.Equal((1, 1, 1, 12.5), (Stats.NormalKills, Stats.BossKills, Stats.ShotsFired, Stats.PlaySeconds));
        // Normal and boss kills share one source: 33 + 660 = 693.
        Assert.Equal(new BigInteger(693), Stats.CoinsFrom(CoinSource.Kills));
        Assert.Equal(new BigInteger(1100), Stats.CoinsFrom(CoinSource.LevelRewards));
        Assert.Equal(BigInteger.Pow(10, 80), Stats.CoinsFrom(CoinSource.Offline));
        Assert.Equal(new BigInteger(5500), Stats.CoinsFrom(CoinSource.Bonuses));
        Assert.Equal(BigInteger.Pow(10, 80) + 693 + 1100 + 5500, Stats.TotalCoins());
        Assert.StartsWith("{\"playSeconds\":12.5,\"normalKills\":1,\"bossKills\":1,\"shotsFired\":1,\"coinsFromKills\":\"693\"",
            ModelFixture.StoredJson(nameof(StatisticsInfo)));
    }

    [Fact]
    public void MissingOrDamagedMembersOfAStoredRecordCountFromZero()
    {
        // One good member, one that is not a number, and the rest absent. The bad coin text must
        // not cost the good kill count.
        Prefs.SetString(nameof(StatisticsInfo), ModelFixture.Encipher("{\"normalKills\":4,\"coinsFromKills\":\"12x\"}"));

        DataStatic.Init();

        Assert.Equal(4, Stats.NormalKills);
        Assert.Equal(0, Stats.BossKills);
        Assert.Equal(BigInteger.Zero, Stats.CoinsFrom(CoinSource.Kills));
        Assert.Equal(BigInteger.Zero, Stats.CoinsFrom(CoinSource.Bonuses));
    }

    [Fact]
    public void TheRatesCoverTheLastMinuteAndTheBestIsNeverBelowTheCurrentFigure()
    {
        Stats.CoinsPerMinute();
        Stats.DamagePerSecond();
        clock = 5;
        Stats.RecordKill(false, 100);
        EvtDispatcher.Trigger(Events.OnShowDamage, new object[] { Vector3.Zero, 50f });

        // Only 5 s have passed, but the figures are taken over at least 10 s: 100 coins in 10 s is
        // 600 a minute, and 50 damage in 10 s is 5 a second.
        Assert.Equal(new BigInteger(600), Stats.CoinsPerMinute());
        Assert.Equal(new BigInteger(600), Stats.BestCoinsPerMinute);
        Assert.Equal(5, Stats.DamagePerSecond(), 3);
        Stats.Tick();

        clock = 30;
        Stats.RecordKill(false, 200);
        // 300 coins in 30 s is again 600 a minute.
        Assert.Equal(new BigInteger(600), Stats.CoinsPerMinute());

        clock = 61;
        Stats.Tick();
        // The window is now a full minute. The first kill, 56 s old, still counts, so the rate is
        // 300 coins, while the best stays at 600.
        Assert.Equal(new BigInteger(300), Stats.CoinsPerMinute());
        Assert.Equal(new BigInteger(600), Stats.BestCoinsPerMinute);
        Assert.Equal(50 / 60.0, Stats.DamagePerSecond(), 3);

        // All kills and damage are older than a minute, so both rates fall to zero and only the
        // best remains.
        clock = 200;
        Stats.Tick();
        Assert.Equal(BigInteger.Zero, Stats.CoinsPerMinute());
        Assert.Equal(0, Stats.DamagePerSecond());
        Assert.Equal(new BigInteger(600), Stats.BestCoinsPerMinute);
    }

    [Fact]
    public void ABestReachedInTheFirstMinuteIsKeptInTheRecord()
    {
        clock = 10;
        Stats.RecordKill(false, 1000);
        Stats.Tick();
        Stats.SaveIfChanged();

        DataStatic.Init();

        Assert.Equal(BigInteger.Zero, Stats.CoinsPerMinute());
        // 1000 coins over 10 s is 6000 a minute. The current rate starts again from zero after the
        // restart, but the best comes from the record.
        Assert.Equal(new BigInteger(6000), Stats.BestCoinsPerMinute);
    }

    [Fact]
    public void ALevelUpRaisesTheHighestLevelAndNothingLowersIt()
    {
        f.Player.SetLevel(12);
        Assert.Equal(12, Stats.HighestLevel);

        f.Player.SetLevel(3);
        Assert.Equal(12, Stats.HighestLevel);
    }
}
