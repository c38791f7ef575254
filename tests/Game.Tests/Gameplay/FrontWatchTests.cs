using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;

namespace IdleRange.Game.Tests.Gameplay;

public sealed class FrontWatchTests : FixtureTests<GameplayFixture>
{
    static GameTuning Watch => GameTuning.Current;

    S2 Line(NormalEnemyType cube, CircleEnemyType circle) => f.Load(MiniRange.Register(new[] { cube }, new[] { circle }, (0, 0f)));

    // Hits the target every 0.1 s with the given share of its maximum per second, for a number of seconds or until it dies or leaves.
    double Fire(Enemy e, float sharePerSecond, double seconds)
    {
        double t = 0;
        for (; t < seconds && !e.isDie && !e.isLeaving; t += 0.1)
        {
            e.Detect(e.maxHp * sharePerSecond * 0.1f);
            f.Host.Step(0.1);
        }
        return t;
    }

    public static TheoryData<NormalEnemyType, CircleEnemyType, float, bool> Paces => new()
    {
        // Needs 50 s of fire.
        { NormalEnemyType.Blue, CircleEnemyType.Blue, 0.02f, true },
        // Needs 167 s, within the cap: a long fight, but the player is beating it.
        { NormalEnemyType.Blue, CircleEnemyType.Blue, 0.006f, true },
        // Needs 250 s, past the cap: sent away early, not after the player has sunk minutes into it.
        { NormalEnemyType.Blue, CircleEnemyType.Blue, 0.004f, false },
        // Heals 30 % every 5 s (6 % a second) against 5 %: never falls to a new low.
        { NormalEnemyType.Green, CircleEnemyType.Green, 0.05f, false },
        // Heals 30 % three times below 60 %: after each heal the gun needs about 21 s to pass the old low again.
        { NormalEnemyType.Red, CircleEnemyType.Red, 0.014f, true },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void ATargetTheGunIsBeatingWithinTheCapDiesAndPaysAndOneItIsNotLeavesUnpaidWithTheLineMovingOn(
        NormalEnemyType cube, CircleEnemyType circle, float sharePerSecond, bool dies)
    {
        S2 s2 = Line(cube, circle);
        Enemy target = s2.enemys[0];
        Enemy next = s2.enemys[1];

        double seconds = Fire(target, sharePerSecond, 3 * Watch.FrontCapSeconds);

        Assert.Equal(dies, target.isDie);
        Assert.Equal(!dies, target.isLeaving);
        Assert.Same(next, s2.enemys[0]);
        Assert.Equal(dies, f.Player.GetCoin() > 0);
        if (!dies)
        {
            // Sent away within a stall (and the heal that may come with it) of the watch's verdict, keeping most of its hit points.
            Assert.InRange(seconds, Math.Min(Watch.PaceSeconds, Watch.StallSeconds) - 0.5, 2 * Watch.StallSeconds);
            Assert.True(target.hp > target.maxHp / 2);
            Assert.Equal(0, (int)f.Player.GetLevelUpSec());
            f.Host.Step(Enemy.WalkOffSeconds + 0.1);
            Assert.False(target.IsAlive);
            Assert.Equal(15, s2.enemys.Count);
        }
    }

    [Fact]
    public void ATargetThatHasLostHalfItsHitPointsStaysUntilItDiesHoweverSlowTheRest()
    {
        S2 s2 = Line(NormalEnemyType.Blue, CircleEnemyType.Blue);
        Enemy blue = s2.enemys[0];

        Fire(blue, 0.01f, 55);
        Assert.False(blue.isLeaving);
        // 45 % left at 0.2 % a second: 225 s more, far past the cap, yet every second takes it lower.
        Fire(blue, 0.002f, 3 * Watch.FrontCapSeconds);

        Assert.True(blue.isDie);
        Assert.False(blue.isLeaving);
    }

    [Fact]
    public void ATargetThatStopsFallingLeavesEvenAfterLosingHalfItsHitPoints()
    {
        S2 s2 = Line(NormalEnemyType.Blue, CircleEnemyType.Blue);
        Enemy blue = s2.enemys[0];
        Fire(blue, 0.02f, 30);

        // Struck (by a shielded or spent shot) without losing anything.
        double seconds = Fire(blue, 0f, 2 * Watch.StallSeconds);

        Assert.True(blue.isLeaving);
        Assert.Equal(Watch.StallSeconds, seconds, 0.5);
    }

    [Fact]
    public void ATargetNobodyShootsHoldsTheFrontForTheCap()
    {
        S2 s2 = Line(NormalEnemyType.Green, CircleEnemyType.Green);
        Enemy green = s2.enemys[0];

        f.Host.Step(Watch.FrontCapSeconds - 5);
        Assert.Same(green, s2.enemys[0]);
        f.Host.Step(6);

        Assert.True(green.isLeaving);
        Assert.NotSame(green, s2.enemys[0]);
    }

    [Theory]
    // Stalled: the time left counts down from the stall and shows once it is within the warning.
    [InlineData(0.02f, 0f, false)]
    [InlineData(0.02f, 10f, true)]
    public void AnOrdinaryTargetShowsItsTimeLeftOnlyWhenItWouldLeaveSoon(float sharePerSecond, float stalledSeconds, bool shows)
    {
        S2 s2 = Line(NormalEnemyType.Blue, CircleEnemyType.Blue);
        Enemy blue = s2.enemys[0];
        Fire(blue, sharePerSecond, 10);
        Assert.False(blue.ShowsLeaveTime);

        Fire(blue, 0f, stalledSeconds);

        Assert.Equal(shows, blue.ShowsLeaveTime);
        if (shows)
        {
            Assert.Equal(Watch.StallSeconds - stalledSeconds, blue.LeaveSecondsLeft, 0.5);
        }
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

        Fire(boss, 0.01f, Watch.BossFrontSeconds - 1);
        Assert.Same(boss, s2.enemys[0]);
        Assert.InRange(boss.BossSecondsLeft, 0.5f, 1.5f);
        Assert.True(boss.ShowsLeaveTime);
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
