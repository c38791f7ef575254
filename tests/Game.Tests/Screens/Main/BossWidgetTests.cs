/*
 * Checks the main screen's bar for the target at the front: a boss with its hit points and clock,
 * or an ordinary target about to leave. Each test opens the panel, loads a small range scene and
 * strikes its enemies through Detect. The widget is read only after a frame or more has been
 * stepped, since it follows the enemy's state from frame to frame.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Tests.Gameplay;

namespace IdleRange.Game.Tests.Screens.Main;

public sealed class BossWidgetTests : IDisposable
{
    readonly MainScreenFixture f = new();

    /// <summary>
    /// The fixture field is created before this body runs; the content is registered here, before a
    /// test opens the panel.
    /// </summary>
    public BossWidgetTests() => GameContent.RegisterAll();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The scene loads asynchronously, and S2.inst is read only after three frames have let it
    /// finish.
    /// </summary>
    S2 Range()
    {
        f.Host.Loop.Scenes.LoadAsync(MiniRange.Register(new[] { NormalEnemyType.Blue }, new[] { CircleEnemyType.Blue }, (0, 0f)));
        f.Host.StepFrames(3);
        return S2.inst!;
    }

    BossWidgetCom Widget() => ScreensFixture.Node(f.Panel, BossWidgetLayout.NodeName).GetComponent<BossWidgetCom>()!;

    static Enemy NextBoss(S2 s2)
    {
        Gameplay.MiniRange.KillUntilBoss(s2);
        return s2.enemys[0];
    }

    [Fact]
    public void TheWidgetShowsOnlyWhileABossHoldsTheFrontWithItsHitPointsAndTimeLeft()
    {
        f.Player.info.Level = 10;
        AppStatic.BoosTimer = 0;
        f.Open();
        S2 s2 = Range();
        BossWidgetCom widget = Widget();
        GameObject plainHp = ScreensFixture.Node(f.Panel, "Root/Bg/Hp");
        f.Host.StepFrames(1);
        Assert.False(widget.Panel.ActiveSelf);
        Assert.True(plainHp.ActiveSelf);

        Enemy boss = NextBoss(s2);
        f.Host.StepFrames(1);
        Assert.True(widget.Panel.ActiveSelf);
        Assert.False(plainHp.ActiveSelf, "the widget stands in for the plain hit-point row");
        Assert.Same(boss, widget.Shown);
        Assert.Equal("01:00", widget.TimeTxt.Value);
        Assert.Equal(StringUtils.GetNumStr(boss.maxHp), widget.HpTxt.Value);
        Assert.Equal(1f, widget.HpFill.FillAmount);
        Assert.Equal("BOSS_LABEL", ScreensFixture.Node(f.Panel, "BossBar/Panel/Badge/Label").GetComponent<LocalzitionCom>()!.key);

        // A quarter of the hit points goes, so text and fill should both stand at 0.75. The 30
        // seconds take the clock from 01:00 to 00:30.
        boss.Detect(boss.maxHp / 4);
        f.Step(30);
        Assert.Equal(StringUtils.GetNumStr(boss.maxHp * 0.75f), widget.HpTxt.Value);
        Assert.Equal(0.75f, widget.HpFill.FillAmount, 3);
        Assert.Equal("00:30", widget.TimeTxt.Value);
        Assert.Equal(BossWidgetCom.TimeCalm, widget.TimeTxt.Color);
        // 55 seconds have gone, and with about 5 left the time changes to its hurry colour.
        f.Step(25);
        Assert.Equal(BossWidgetCom.TimeHurry, widget.TimeTxt.Color);

        // 61 seconds in all, just past the boss's minute, so it leaves unbeaten.
        f.Step(6);
        Assert.True(boss.isLeaving);
        Assert.False(widget.Panel.ActiveSelf);
        Assert.Null(widget.Shown);
        Assert.True(plainHp.ActiveSelf);
    }

    [Fact]
    public void ABeatenBossHidesTheWidgetWhileItShrinks()
    {
        f.Player.info.Level = 10;
        AppStatic.BoosTimer = 0;
        f.Open();
        S2 s2 = Range();
        Enemy boss = NextBoss(s2);
        f.Host.StepFrames(1);
        Assert.True(Widget().Panel.ActiveSelf);

        // Takes exactly the hit points left; a single frame later the boss has not had time to
        // vanish, yet the widget must already be gone.
        boss.Detect(boss.hp);
        f.Host.StepFrames(1);

        Assert.False(Widget().Panel.ActiveSelf);
    }

    [Fact]
    public void AnOrdinaryTargetAboutToBeSentAwayShowsItsTimeLeftWithoutTheBadgeAndItsLeavingIsAnnounced()
    {
        f.Open();
        S2 s2 = Range();
        BossWidgetCom widget = Widget();
        Enemy blue = s2.enemys[0];
        blue.Detect(blue.maxHp / 10);
        f.Host.StepFrames(1);
        Assert.False(widget.Panel.ActiveSelf);

        // Struck without losing anything (as a shielded hit is) until the stall is within the warning.
        for (int i = 0; i < 100 && !widget.Panel.ActiveSelf; i++)
        {
            blue.Detect(0f);
            f.Step(0.1);
        }
        // The loop gives up after 100 steps of 0.1 seconds, so a widget that stays hidden fails
        // here instead of hanging the test.
        Assert.True(widget.Panel.ActiveSelf);
        Assert.Same(blue, widget.Shown);
        Assert.False(widget.Badge.ActiveSelf);
        // The widget is caught within about a tenth of a second of appearing, so rounding up still
        // gives the whole warning time: with a 3 second warning, 2.95 left would read as 3.
        Assert.Equal(TimeUtils.GetTimeStrExact((int)MathF.Ceiling(GameTuning.Current.LeaveWarnSeconds), false), widget.TimeTxt.Value);
        Assert.False(widget.LeftNotice.GameObject.ActiveSelf);
        Assert.Equal("TARGET_LEFT", ScreensFixture.Node(f.Panel, "BossBar/LeftNotice/Text").GetComponent<LocalzitionCom>()!.key);

        for (int i = 0; i < 200 && !blue.isLeaving; i++)
        {
            blue.Detect(0f);
            f.Step(0.1);
        }
        // One more frame lets the widget notice that the target is leaving.
        f.Host.StepFrames(1);

        Assert.True(blue.isLeaving);
        Assert.False(widget.Panel.ActiveSelf);
        Assert.True(widget.LeftNotice.GameObject.ActiveSelf);
        // Steps just past the notice's own duration, after which it must hide itself.
        f.Step(BossBannerCom.Seconds + 0.1);
        Assert.False(widget.LeftNotice.GameObject.ActiveSelf);
    }
}
