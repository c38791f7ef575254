using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Gameplay;

public sealed class FrontWatchTests : FixtureTests<GameplayFixture>
{
    S2 Line(NormalEnemyType cube, CircleEnemyType circle) => f.Load(MiniRange.Register(new[] { cube }, new[] { circle }, (0, 0f)));

    // Hits the target every 0.1 s with the given share of its maximum per second, for a number of seconds.
    void Fire(Enemy e, float sharePerSecond, double seconds)
    {
        for (double t = 0; t < seconds; t += 0.1)
        {
            e.Detect(e.maxHp * sharePerSecond * 0.1f);
            f.Host.Step(0.1);
        }
    }

    [Fact]
    public void AGreenThatOutHealsTheGunWalksOffUnpaidOnceItStopsFallingAndTheLineMovesOn()
    {
        S2 s2 = Line(NormalEnemyType.Green, CircleEnemyType.Green);
        Enemy green = s2.enemys[0];
        Enemy next = s2.enemys[1];

        Fire(green, 0.05f, 20);
        Assert.Same(green, s2.enemys[0]);
        Fire(green, 0.05f, 10);

        Assert.True(green.isLeaving);
        Assert.False(green.isDie);
        Assert.Same(next, s2.enemys[0]);
        Assert.False(next.unbeatable);
        Assert.Equal(0, (int)f.Player.GetCoin());
        Assert.Equal(0, (int)f.Player.GetLevelUpSec());
        f.Host.Step(Enemy.WalkOffSeconds + 0.1);
        Assert.False(green.IsAlive);
        Assert.Equal(15, s2.enemys.Count);
    }

    [Fact]
    public void ATargetThatKeepsFallingIsNotCutShortAndPaysWhenItDies()
    {
        S2 s2 = Line(NormalEnemyType.Blue, CircleEnemyType.Blue);
        Enemy blue = s2.enemys[0];

        Fire(blue, 0.02f, 49);
        Assert.Same(blue, s2.enemys[0]);
        Fire(blue, 0.02f, 2);

        Assert.True(blue.isDie);
        Assert.False(blue.isLeaving);
        Assert.True(f.Player.GetCoin() > 0);
    }

    [Fact]
    public void ARedThatHealsItsFewTimesIsNotSentAwayWhileTheGunDigsBackUnderItsOldLow()
    {
        S2 s2 = Line(NormalEnemyType.Red, CircleEnemyType.Red);
        Enemy red = s2.enemys[0];

        // 1.4 % a second: after each heal of 30 % the gun needs about 21 s to pass the old low again.
        for (double t = 0; t < Enemy.FrontSeconds - 10 && !red.isDie && !red.isLeaving; t += 10)
        {
            Fire(red, 0.014f, 10);
        }

        Assert.True(red.isDie);
        Assert.False(red.isLeaving);
        Assert.True(f.Player.GetCoin() > 0);
    }

    [Fact]
    public void ATargetNobodyShootsHoldsTheFrontForThreeMinutes()
    {
        S2 s2 = Line(NormalEnemyType.Green, CircleEnemyType.Green);
        Enemy green = s2.enemys[0];

        f.Host.Step(Enemy.FrontSeconds - 5);
        Assert.Same(green, s2.enemys[0]);
        f.Host.Step(6);

        Assert.True(green.isLeaving);
        Assert.NotSame(green, s2.enemys[0]);
    }

    [Fact]
    public void ABossNotBeatenWithinAMinuteWalksOffUnpaidAndTakesItsMarkerAlong()
    {
        f.Player.info.Level = 10;
        AppStatic.BoosTimer = 0;
        S2 s2 = Line(NormalEnemyType.Green, CircleEnemyType.Green);
        MiniRange.KillUntilBoss(s2);
        Enemy boss = s2.enemys[0];
        GameObject? marker = boss.bossHaff;
        var coins = f.Player.GetCoin();
        var exp = f.Player.GetLevelUpSec();

        Fire(boss, 0.01f, Enemy.BossSeconds - 1);
        Assert.Same(boss, s2.enemys[0]);
        Assert.InRange(boss.BossSecondsLeft, 0.5f, 1.5f);
        f.Host.Step(1.5);

        Assert.True(boss.isLeaving);
        Assert.NotSame(boss, s2.enemys[0]);
        Assert.False(EngineObject.Alive(marker));
        boss.Detect(boss.hp * 2);
        f.Host.Step(3);
        Assert.Equal(coins, f.Player.GetCoin());
        Assert.Equal(exp, f.Player.GetLevelUpSec());
        Assert.False(boss.IsAlive);
    }
}
