/*
 * Checks what a kill pays in coins and experience, that it pays once, and when bosses appear and
 * pay. Tests load a range of green targets through Greens and call Detect on the front directly,
 * except one that fires real bullets through the physics. Ordinary targets pay within Detect,
 * while a boss pays only after its shrink, so boss tests step the host first. The boss counter is
 * static and is set before loading where a test depends on it.
 */
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Gameplay;

public sealed class RewardTests : FixtureTests<GameplayFixture>
{
    S2 Greens() => f.Load(MiniRange.Register(new[] { NormalEnemyType.Green }, new[] { CircleEnemyType.Green }, (0, 1f)));

    // Profit at profit level 1 is 110: an ordinary kill pays 33, a boss 660.
    [Theory]
    [InlineData(false, 33)]
    [InlineData(true, 66)]
    public void AKillPaysThreeTenthsOfTheProfitDoubledUnderDoubleRevenue(bool doubleRevenue, int coins)
    {
        if (doubleRevenue)
        {
            f.Player.SetDoubleRevenueEndTime(f.Model.Now.AddHours(1));
        }
        S2 s2 = Greens();
        Enemy front = s2.enemys[0];
        // Read before the hit, while the target is certainly still intact.
        float exp = front.exp;
        front.Detect(front.hp);
        Assert.Equal(coins, (int)f.Player.GetCoin());
        Assert.Equal((int)MathF.Floor(exp * f.Player.GetExp()), (int)f.Player.GetLevelUpSec());
        Assert.True(front.isDie);
    }

    [Fact]
    public void TwoHitsInOneFrameOnAnOrdinaryTargetPayOnce()
    {
        S2 s2 = Greens();
        Enemy front = s2.enemys[0];
        front.Detect(front.hp);
        // The same object is hit again after its death, before the frame ends.
        front.Detect(front.maxHp);
        f.Host.StepFrames(1);
        Assert.Equal(33, (int)f.Player.GetCoin());
        // The last index is 14, so the row still holds 15: one death brought one replacement.
        Assert.Equal(14, s2.enemys.IndexOf(s2.enemys[^1]));
        Assert.False(front.IsAlive);
    }

    // The dead target stays until the end of the frame, so the second bullet is spent on it.
    [Fact]
    public void TwoBulletsInOneFrameKillTheFrontOnceAndTheSecondIsSpentOnIt()
    {
        S2 s2 = Greens();
        f.Host.StepFrames(2);
        Enemy front = s2.enemys[0];
        Enemy next = s2.enemys[1];
        // Far more than a bullet's damage, so a stray hit would show as lost hit points and not as
        // a second kill.
        next.hp = next.maxHp = 1e6f;
        GameObject bullet = s2.guns[0].bulletPrefab!;
        for (int i = 0; i < 2; i++)
        {
            GameObject b = EngineObject.Instantiate(bullet, MiniRange.First - new Vector3(0f, 0f, 3f), Quaternion.Identity);
            // Either bullet alone is enough to kill the front.
            b.GetComponent<IdleBulletScript>()!.damage = front.hp;
            b.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 400f);
        }
        int changes = f.Model.Fired(Events.OnShowDamage);
        f.Host.StepFrames(2);
        Assert.True(front.isDie);
        Assert.Equal(33, (int)f.Player.GetCoin());
        // Counted from before the shots, so only the killing bullet may have raised the event.
        Assert.Equal(1, f.Model.Fired(Events.OnShowDamage) - changes);
        Assert.Equal(2, f.Vibrations);
        Assert.Same(next, s2.enemys[0]);
        Assert.Equal(1e6f, next.hp);
        Assert.False(front.IsAlive);
    }

    [Fact]
    public void NoBossBeforeLevelTenWhileTheCounterKeepsFalling()
    {
        f.Player.info.Level = 9;
        AppStatic.BoosTimer = 1;
        S2 s2 = Greens();
        for (int i = 0; i < 80; i++)
        {
            s2.enemys[0].Detect(1e9f);
            Assert.False(s2.enemys[0].isBoss);
        }
        // From 1 the counter ends at -80: one for each of the 80 kills and one more, with no stop
        // at zero.
        Assert.Equal(1 - 1 - 80, AppStatic.BoosTimer);
    }

    [Fact]
    public void FromLevelTenABossComesWithFiftyTimesTheHitPointsAndPaysSixTimesTheProfitAfterItsShrink()
    {
        f.Player.info.Level = 10;
        AppStatic.BoosTimer = 0;
        S2 s2 = Greens();
        // At 10 % a kill, the chance of no boss in 400 is 0.9 to the power 400, which is
        // negligible.
        MiniRange.KillUntilBoss(s2, most: 400);
        Enemy boss = s2.enemys[0];
        Assert.True(boss.isBoss, "a boss within 400 kills at 10 % each");
        // The boss's arrival sets the counter back to its full interval.
        Assert.Equal(Enemy.BossEvery, AppStatic.BoosTimer);
        float baseHp = 100 * f.Player.GetHpLevel();
        Assert.InRange(boss.maxHp / baseHp, 50f, 59f);
        // The multiple of the base hit points is a whole number, from 50 to 59.
        Assert.Equal(MathF.Round(boss.maxHp / baseHp), boss.maxHp / baseHp);
        Assert.Equal(30 * 5 * 1.2f, boss.exp, 3);
        Assert.True(Alive(boss.bossHaff) && boss.bossHaff!.Transform.Parent == boss.Transform);

        var coins = f.Player.GetCoin();
        boss.Detect(boss.hp);
        Assert.True(boss.isDie);
        f.Host.Step(2.0);
        // Two seconds in, the boss is still shrinking: nothing is paid and it keeps the front. The
        // payment falls between 2.0 and 2.6 s.
        Assert.Equal(coins, f.Player.GetCoin());
        Assert.Same(boss, s2.enemys[0]);
        f.Host.Step(0.6);
        Assert.Equal(coins + 660, f.Player.GetCoin());
        Assert.NotSame(boss, s2.enemys[0]);
    }

    [Fact]
    public void ADyingBossStillTakesHitsButFiresNoEventsAndCannotDieTwice()
    {
        S2 s2 = Greens();
        Enemy front = s2.enemys[0];
        // Marking an ordinary target takes the boss's death path without waiting for a random one;
        // its hit points stay as they were.
        front.isBoss = true;
        front.Detect(front.hp);
        int shown = f.Model.Fired(Events.OnShowDamage);
        front.Detect(50);
        // Longer than the shrink, so a second payment would have arrived by now.
        f.Host.Step(3.0);
        Assert.Equal(shown, f.Model.Fired(Events.OnShowDamage));
        Assert.Equal(660, (int)f.Player.GetCoin());
    }

    static bool Alive(EngineObject? o) => EngineObject.Alive(o);
}
