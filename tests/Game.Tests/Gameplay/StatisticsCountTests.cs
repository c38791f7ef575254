/*
 * Plays a small range of green targets and checks that the statistics model agrees with what
 * happened: kills, coins by source, shots and time played. Each test loads the range through
 * Greens, then compares the counters with the player's coins, the fixture's recorded shots or the
 * time stepped.
 */
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Gameplay;

public sealed class StatisticsCountTests : FixtureTests<GameplayFixture>
{
    static StatisticsModel Stats => DataStatic.statistics;

    S2 Greens(int level = 1) =>
        f.Load(MiniRange.Register(new[] { NormalEnemyType.Green }, new[] { CircleEnemyType.Green }, (0, 2f)));

    [Fact]
    public void KillsCountWithTheCoinsTheyPaidAndBossesApart()
    {
        f.Player.info.Level = 10;
        AppStatic.BoosTimer = 0;
        S2 s2 = Greens();
        int kills = MiniRange.KillUntilBoss(s2, most: 400);
        // Read after the last normal kill and before the boss is hit, so the later difference of
        // 660 is the boss's pay alone.
        BigInteger paidBefore = f.Player.GetCoin();
        Enemy boss = s2.enemys[0];
        boss.Detect(boss.hp);
        f.Host.Step(2.6);

        Assert.Equal(kills, Stats.NormalKills);
        Assert.Equal(1, Stats.BossKills);
        // Kills are the only source of coins in this run, so the whole balance must stand under
        // that source.
        Assert.Equal(f.Player.GetCoin(), Stats.CoinsFrom(CoinSource.Kills));
        Assert.Equal(f.Player.GetCoin() - paidBefore, new BigInteger(660));
    }

    [Fact]
    public void EveryShotOfTheGunCountsOnceAndTimePlayedFollowsTheClock()
    {
        f.Player.info.Level = 3;
        Greens();
        long before = Stats.ShotsFired;
        double played = Stats.PlaySeconds;

        f.Host.Step(2.1);

        Assert.Equal(f.Shots.Count, Stats.ShotsFired - before);
        Assert.True(Stats.ShotsFired - before >= 2);
        Assert.InRange(Stats.PlaySeconds - played, 2.0, 2.2);
    }

    [Fact]
    public void TheVipBonusCountsAsBonusCoins()
    {
        Greens();

        // The event is raised with its raw payload, a one-item array holding the reward, and must
        // reach both the statistics and the player's coins.
        TORVENFramework.EvtDispatcher.Trigger(TORVENFramework.Events.OnGetVipBuff, new object[] { new BigInteger(5500) });

        Assert.Equal(new BigInteger(5500), Stats.CoinsFrom(CoinSource.Bonuses));
        Assert.Equal(new BigInteger(5500), f.Player.GetCoin());
    }
}
