/*
 * Fires the player's guns on a small registered range and counts shots, damage, casings and
 * payouts. Range prepares the player, loads the scene and returns its controller; the fixture's
 * Shots list then records each bullet made. Level matters in every test: below 3 the gun fires
 * only when told to, by a click or by CreatBullet, while from 3 on it also fires by itself. The
 * bonus tests use the game's event and follow the fire rate over time.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Gameplay;

public sealed class GunTests : FixtureTests<GameplayFixture>
{
    /// <summary>
    /// Each gun is an index and a fire rate, and the first one is selected, so at least one must be
    /// given. The player is set up before the scene loads, and shots made during the loading frames
    /// are cleared.
    /// </summary>
    S2 Range(int level, params (int, float)[] guns)
    {
        f.Player.info.Level = level;
        foreach (var (index, _) in guns)
        {
            f.Player.AddUnlockGuns(index);
        }
        f.Player.info.SelectGun = guns[0].Item1;
        S2 s2 = f.Load(MiniRange.Register(new[] { NormalEnemyType.Green }, new[] { CircleEnemyType.Green }, guns));
        f.Shots.Clear();
        return s2;
    }

    /// <summary>
    /// At 2 shots a second, 2.1 s give four shots, with 0.1 s to spare.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 4)]
    public void TheGunFiresByItselfFromLevelThree(int level, int shotsInTwoSeconds)
    {
        Range(level, (0, 2f));
        f.Host.Step(2.1);
        Assert.Equal(shotsInTwoSeconds, f.Shots.Count);
    }

    [Fact]
    public void HoldingFiresAtTheRateAndKeepsAutomaticFireOffUntilAfterTheLastInterval()
    {
        S2 s2 = Range(3, (0, 5f));
        f.Host.Step(0.5);
        // At level 3 the gun has been firing by itself, so those shots are dropped before the hold
        // is counted. Five in one second at rate 5 then means automatic fire added none.
        f.Shots.Clear();
        f.Host.PointerDown(360, 200);
        f.Host.Step(1.0);
        Assert.Equal(5, f.Shots.Count);
        Assert.True(s2.gun!.IsHandClick);
        f.Host.PointerUp(360, 200);
        f.Host.StepFrames(1);
        int held = f.Shots.Count;
        // The interval at rate 5 is 0.2 s, so 0.15 s after the release nothing may fire yet. After
        // another 0.35 s automatic fire is back.
        f.Host.Step(0.15);
        Assert.Equal(held, f.Shots.Count);
        f.Host.Step(0.35);
        Assert.False(s2.gun.IsHandClick);
        Assert.True(f.Shots.Count > held);
    }

    [Fact]
    public void QuickTapsMayFireHalfAnIntervalApart()
    {
        // Rate 4 means 0.25 s between shots, so half an interval is 0.125 s. Level 1 keeps
        // automatic fire out of the count.
        Range(1, (0, 4f));
        f.Host.Step(0.5);
        f.Host.Click(360, 200);
        f.Host.StepFrames(6);
        f.Host.Click(360, 200);
        Assert.Equal(2, f.Shots.Count);
    }

    [Fact]
    public void TouchesOverTheInterfaceOrWithTheShopOpenFireNothing()
    {
        S2 s2 = Range(1, (0, 4f));
        // The event system, the raycaster and the image together make a touch count as being over
        // the interface.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        RectTransform button = RectTransform.Create("Button", canvas.Transform);
        button.SizeDelta = new System.Numerics.Vector2(200, 200);
        button.GameObject.AddComponent<Image>();
        f.Host.StepFrames(1);
        f.Host.Click(360, 640);
        Assert.Empty(f.Shots);
        s2.isOpenChooseGun = true;
        // This point lies off the button, so only the open shop can block the shot. The same click
        // fires once the flag is cleared.
        f.Host.Click(360, 100);
        Assert.Empty(f.Shots);
        s2.isOpenChooseGun = false;
        f.Host.Click(360, 100);
        Assert.Single(f.Shots);
    }

    /// <summary>
    /// A casing scale of 0 marks a gun that throws no casing. Gun 150 makes no bullet either.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 10f)]
    [InlineData(100, 5, 5f)]
    [InlineData(206, 1, 0f)]
    [InlineData(500, 1, 0f)]
    [InlineData(1000, 6, 7f)]
    [InlineData(150, 0, 0f)]
    public void EachPatternShootsItsBulletsAndCasing(int index, int bullets, float casingScale)
    {
        S2 s2 = Range(1, (index, 1f));
        s2.gun!.CreatBullet();
        Assert.Equal(bullets, f.Shots.Count);
        GameObject? casing = f.Host.Find("Casing");
        if (casingScale > 0)
        {
            Assert.Equal(casingScale, casing!.Transform.LocalScale.X);
        }
        else
        {
            Assert.Null(casing);
        }
    }

    [Fact]
    public void TheGatlingShowsAFlashCopyForOneSecondAndAnEmptyGunStillShakesTheCamera()
    {
        S2 s2 = Range(1, (1000, 1f), (150, 1f));
        s2.gun!.CreatBullet();
        f.Host.StepFrames(1);
        Assert.NotNull(f.Host.Find("Flash"));
        f.Host.Step(1.1);
        Assert.Null(f.Host.Find("Flash"));

        f.Shots.Clear();
        f.Player.SetSelectGun(150);
        Assert.Equal(150, s2.gun.GunIndex);
        s2.gun.GameObject.SetActive(false);
        s2.gun.GameObject.SetActive(true);
        f.Player.info.Level = 3;
        f.Host.Step(1.2);
        Assert.Empty(f.Shots);
        // Gun 150 makes no bullets, so the shot list cannot show that it fired; the tween on the
        // camera does.
        Assert.True(Tweens.IsTweening(s2.cameraMain.Transform));
    }

    [Fact]
    public void PelletsOfOneShotEachDealTheirDamage()
    {
        S2 s2 = Range(1, (102, 1f));
        Enemy front = s2.enemys[0];
        // Enough hit points to outlast all five pellets, so the loss can be compared with their
        // full sum.
        front.hp = front.maxHp = 1e6f;
        s2.gun!.CreatBullet();
        f.Host.Step(0.2);
        Assert.Equal(1e6f - 5 * s2.gun.GunDamage * f.Player.GetDamage(), front.hp, 1);
    }

    [Fact]
    public void AGatlingVolleyThatKillsTheFrontTargetIsSpentOnItAndPaysOnce()
    {
        S2 s2 = Range(1, (1000, 1f));
        // Each bullet alone would kill, so any that carried on past the first target would show as
        // a second death.
        s2.gun!.GunDamage = 1e9f;
        // A copy, because the dead target leaves the controller's list and could not be checked
        // there.
        List<Enemy> line = s2.enemys.ToList();
        s2.gun.CreatBullet();
        f.Host.Step(0.3);

        Assert.Equal(1, line.Count(e => e.isDie));
        Assert.True(line[0].isDie);
        Assert.False(line[0].IsAlive);
        Assert.Same(line[1], s2.enemys[0]);
        Assert.Equal(33, (int)f.Player.GetCoin());
        Assert.Empty(EngineObject.FindObjectsOfType<IdleBulletScript>());
    }

    [Fact]
    public void ABulletOnAShieldedTargetLeavesNoImpactAndNoDamage()
    {
        S2 s2 = Range(1, (0, 1f));
        Enemy front = s2.enemys[0];
        front.unbeatable = true;
        float hp = front.hp;
        s2.gun!.CreatBullet();
        f.Host.Step(0.2);
        Assert.Equal(hp, front.hp);
        // The shielded target takes no damage and shows no impact, yet the bullet is still used
        // up.
        Assert.Null(f.Host.Find("Impact"));
        Assert.Empty(EngineObject.FindObjectsOfType<IdleBulletScript>());
    }

    [Fact]
    public void SwitchingGunsDuringTheBonusPutsTheOldGunBackAndBoostsTheNew()
    {
        S2 s2 = Range(1, (100, 3f), (500, 1f));
        // Kept because s2.gun refers to the rocket after the switch, and the old gun's rate must
        // be checked too.
        PlayGun shotgun = s2.gun!;
        EvtDispatcher.Trigger(Events.OnGetShotSpeedBuff);
        Assert.Equal(8f, shotgun.fireRate);
        f.Player.SetSelectGun(500);
        PlayGun rocket = s2.gun!;
        Assert.Equal(500, rocket.GunIndex);
        Assert.Equal(3f, shotgun.fireRate);
        Assert.Equal(4f, rocket.fireRate);
        // Just over the 60 seconds the bonus lasts. The rocket returns to its own rate of 1, not
        // to the shotgun's 3.
        f.Host.Step(61);
        Assert.False(AppStatic.haveShotSpeedBuff);
        Assert.Equal(1f, rocket.fireRate);
    }

    [Fact]
    public void ASecondGrantThirtySecondsLaterEndsSixtySecondsAfterItAndRestoresTheNormalRate()
    {
        S2 s2 = Range(1, (0, 2f));
        EvtDispatcher.Trigger(Events.OnGetShotSpeedBuff);
        f.Host.Step(30);
        EvtDispatcher.Trigger(Events.OnGetShotSpeedBuff);
        f.Host.Step(45);
        // At 75 s the first grant alone would have ended at 60, but the second, given at 30, runs
        // to 90. The last check falls at 91 s.
        Assert.True(AppStatic.haveShotSpeedBuff);
        Assert.Equal(10f, s2.gun!.fireRate);
        f.Host.Step(16);
        Assert.False(AppStatic.haveShotSpeedBuff);
        // The second grant arrived while the rate was already 10. Had it stored that as the normal
        // rate, the gun would stay at 10 instead of returning to 2.
        Assert.Equal(2f, s2.gun.fireRate);
    }
}
