/*
 * Checks the timing and effect of enemy skills by loading a small range, stepping the headless
 * host by set amounts of game time and reading the enemy's state between steps. Tests that follow
 * health or shields add up the lengths of their steps, while those that follow movement measure
 * from the moment the target enters, through AfterEnter and Extremes. The steps stop just before
 * and just after an expected moment, so a skill that fires early fails as surely as one that fires
 * late. Enemies are hurt through Detect, whose argument is the damage.
 */
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Gameplay;

public sealed class SkillTests : FixtureTests<GameplayFixture>
{
    // The line is built, and the first target enters, on the frame the scene load is applied (the second).
    void AfterEnter(double seconds)
    {
        // A moment on the game clock counted from entry, not from the call, so a second wait in
        // the same test names its own total and not a remainder.
        double at = 2.0 / f.Host.FrameRate + seconds;
        // The tiny margin absorbs rounding in the summed frame times, which could otherwise cost
        // one extra frame.
        while (Time.SecondsAsDouble + 1e-9 < at)
        {
            f.Host.StepFrames(1);
        }
    }

    Enemy Front(NormalEnemyType cube, CircleEnemyType circle)
    {
        // One cube type and one circle type are registered, so the caller picks the skill
        // whichever shape comes first.
        S2 s2 = f.Load(MiniRange.Register(new[] { cube }, new[] { circle }, (0, 1f)));
        return s2.enemys[0];
    }

    [Fact]
    public void GreenHealsThirtyPercentAfterOneSecondThenEveryFiveUpToFull()
    {
        Enemy e = Front(NormalEnemyType.Green, CircleEnemyType.Green);
        // Health goes from 50% to 80% at about 1 s, holds through 5.9 s, and by 6.2 s has healed
        // again; 80% plus 30% would be 110%, so it stops at the maximum.
        e.Detect(e.maxHp * 0.5f);
        f.Host.Step(0.9);
        Assert.Equal(0.5f * e.maxHp, e.hp, 2);
        f.Host.Step(0.2);
        Assert.Equal(0.8f * e.maxHp, e.hp, 2);
        f.Host.Step(4.8);
        Assert.Equal(0.8f * e.maxHp, e.hp, 2);
        f.Host.Step(0.3);
        Assert.Equal(e.maxHp, e.hp, 2);
    }

    [Fact]
    public void BlackHealsOnlyBelowSixtyPercentAndAtMostThreeTimesInAll()
    {
        Enemy e = Front(NormalEnemyType.Black, CircleEnemyType.Black);
        // Losing 35% leaves 65%, just above the 60% limit, so three seconds pass without a heal.
        e.Detect(e.maxHp * 0.35f);
        f.Host.Step(3.0);
        Assert.Equal(0.65f * e.maxHp, e.hp, 2);
        int heals = 0;
        for (int i = 0; i < 5; i++)
        {
            // The damage is worked out from current health, so each pass starts at 10% of the
            // maximum whether or not the last one healed.
            e.Detect(e.hp - 0.1f * e.maxHp);
            float before = e.hp;
            f.Host.Step(2.0);
            heals += e.hp > before ? 1 : 0;
        }
        // Two of the five passes raise the health, so the skill runs out while the enemy is still
        // far below the limit.
        Assert.Equal(2, heals);
    }

    [Fact]
    public void BlueDodgesToTheLeftInHalfASecondThenToTheRightInOne()
    {
        Enemy blue = Front(NormalEnemyType.Blue, CircleEnemyType.Blue);
        AfterEnter(0.45);
        Assert.Equal(0f, blue.Transform.LocalPosition.X, 3);
        // The window runs to 2.2 s after entry and the still phase up to 0.45 s is already over,
        // so the left end falls near 1 s and the right end near 2 s.
        var (min, minAt, max, maxAt) = Extremes(() => blue.Transform.LocalPosition.X, 2.2);
        Assert.Equal(-2.5f, min, 1);
        Assert.InRange(minAt, 0.95, 1.1);
        Assert.Equal(2.5f, max, 1);
        Assert.InRange(maxAt, 1.95, 2.1);
    }

    [Fact]
    public void YellowHopsUpToSevenAndBackToFive()
    {
        Enemy yellow = Front(NormalEnemyType.Yellow, CircleEnemyType.Yellow);
        Assert.Equal(5f, yellow.Transform.LocalPosition.Y, 3);
        var (_, _, max, maxAt) = Extremes(() => yellow.Transform.LocalPosition.Y, 1.3);
        Assert.Equal(7f, max, 1);
        Assert.InRange(maxAt, 0.95, 1.1);
        // This wait counts from entry too: the peak comes near 1 s, and by 1.6 s the target must
        // have landed.
        AfterEnter(1.6);
        Assert.Equal(5f, yellow.Transform.LocalPosition.Y, 2);
    }

    // The lowest and highest values over the time after entering, with the times they were reached.
    (float Min, double MinAt, float Max, double MaxAt) Extremes(Func<float> value, double until)
    {
        // The opposite limits make the first sample replace both values.
        float min = float.MaxValue, max = float.MinValue;
        double minAt = 0, maxAt = 0;
        double enter = 2.0 / f.Host.FrameRate;
        while (Time.SecondsAsDouble < enter + until)
        {
            f.Host.StepFrames(1);
            float v = value();
            double t = Time.SecondsAsDouble - enter;
            // The strict comparison keeps the first time an extreme was reached, even if the value
            // then rests there.
            if (v < min)
            {
                (min, minAt) = (v, t);
            }
            if (v > max)
            {
                (max, maxAt) = (v, t);
            }
        }
        return (min, minAt, max, maxAt);
    }

    [Fact]
    public void PurpleShieldsForThreeSecondsInEveryEightAndShieldedHitsAreLost()
    {
        Enemy e = Front(NormalEnemyType.Purple, CircleEnemyType.Purple);
        f.Host.Step(0.9);
        Assert.False(e.unbeatable);
        f.Host.Step(0.2);
        Assert.True(e.unbeatable);
        // Both readings are taken under the shield, so the hit of 10 must change neither the
        // health nor the number of damage events.
        int shown = f.Model.Fired(Events.OnShowDamage);
        float hp = e.hp;
        e.Detect(10);
        Assert.Equal(hp, e.hp);
        Assert.Equal(shown, f.Model.Fired(Events.OnShowDamage));
        Assert.Equal(0, f.Vibrations);
        // The shield is up at 1.1 s, down at 4.1 s, still down at 8.9 s and up again at 9.2 s:
        // three seconds on in a cycle of eight.
        f.Host.Step(3.0);
        Assert.False(e.unbeatable);
        f.Host.Step(4.8);
        Assert.False(e.unbeatable);
        f.Host.Step(0.3);
        Assert.True(e.unbeatable);
    }

    [Fact]
    public void CyanRaisesAGrowingWallThatDropsWhenItHasShrunk()
    {
        Enemy e = Front(NormalEnemyType.Qing, CircleEnemyType.Qing);
        f.Host.Step(1.1);
        Assert.True(e.unbeatable);
        // The wall is looked up while it stands, and the reference is kept so that its removal can
        // be checked later.
        GameObject wall = f.Host.Find("MissShieldSkill")!;
        f.Host.Step(0.4);
        Assert.Equal(2f, wall.Transform.LocalScale.X, 3);
        // The steps add up to 4.1 s with the shield up, 4.5 s with it gone, 13.9 s still without
        // it and 14.2 s with the next one raised.
        f.Host.Step(2.6);
        Assert.True(e.unbeatable);
        f.Host.Step(0.4);
        Assert.False(e.unbeatable);
        Assert.False(wall.IsAlive);
        f.Host.Step(9.4);
        Assert.False(e.unbeatable);
        f.Host.Step(0.3);
        Assert.True(e.unbeatable);
    }

    [Fact]
    public void TheDisableSkillBuffSilencesEveryoneButBosses()
    {
        f.Player.SetDisableSkillEndTime(f.Model.Now.AddHours(1));
        S2 s2 = f.Load(MiniRange.Register(new[] { NormalEnemyType.Green }, new[] { CircleEnemyType.Green }, (0, 1f)));
        Enemy e = s2.enemys[0];
        e.Detect(e.maxHp / 2);
        // Seven seconds cover both moments, near 1 s and 6 s, at which a green target would
        // otherwise heal.
        f.Host.Step(7.0);
        Assert.Equal(e.maxHp / 2, e.hp, 2);

        Enemy next = s2.enemys[1];
        // The flag is set before the first enemy is killed, and the 1.2 s after that are enough
        // for a first green heal despite the running buff.
        next.isBoss = true;
        e.Detect(e.hp);
        next.Detect(next.maxHp / 2);
        f.Host.Step(1.2);
        Assert.True(next.hp > next.maxHp / 2);
    }

    [Fact]
    public void ACircleSwellsWithEachHitUntilItHasDoubled()
    {
        S2 s2 = f.Load(MiniRange.Register(new[] { NormalEnemyType.Green }, new[] { CircleEnemyType.Green }, (0, 1f)));
        Enemy front = s2.enemys.First(e => e is CircleEnemy);
        // Killing whatever stands ahead brings the circle to the front. No frame is stepped here,
        // so the loop ends only because a killed enemy leaves the list at once.
        while (s2.enemys[0] != front)
        {
            s2.enemys[0].Detect(1e9f);
        }
        for (int i = 0; i < 10; i++)
        {
            front.Detect(1f);
            f.Host.Step(0.05);
        }
        f.Host.Step(0.5);
        float x = front.Transform.LocalScale.X;
        // Ten hits must bring the scale to at least 2, and it may not pass 2.6 however many of
        // them landed.
        Assert.InRange(x, 2f, 2f * 1.3f);
    }
}
