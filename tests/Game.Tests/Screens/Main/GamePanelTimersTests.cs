/*
 * Checks what the main screen does as time passes: buff countdowns, the appearance of the two
 * bonus buttons and the shot-speed timer. Fixture.Step advances the wall clock together with the
 * frames, while setting Now directly moves only the clock. The tests use that difference to tell
 * when a refresh happens from what it then shows. SetEnd and Parts select the model setter and the
 * widgets for a Buff value.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Tests.Screens.Main;

public sealed class GamePanelTimersTests
{
    public enum Buff
    {
        DoubleRevenue,
        TribleDamage,
        DisableSkill,
    }

    [Theory]
    [InlineData(Buff.DoubleRevenue, Events.OnEarnSpeedChange)]
    [InlineData(Buff.TribleDamage, Events.OnTribleDamageChange)]
    [InlineData(Buff.DisableSkill, Events.OnDisableSkillChange)]
    public void ABuffButtonCountsDownOnceASecondAndAnnouncesItsEndOnce(Buff buff, Events changed)
    {
        using var fx = new MainScreenFixture();
        // Set before opening, so the first drawing already shows the full 90 seconds.
        SetEnd(fx, buff, fx.Now.AddSeconds(90));
        fx.Open();
        var (active, inactive, time) = Parts(fx, buff);
        // Counted after the end time is set and the screen is open, so later only the expiry can
        // add to it.
        int before = fx.Fired(changed);
        Assert.True(active.ActiveSelf);
        Assert.False(inactive.ActiveSelf);
        Assert.Equal("01:30", time.Value);

        fx.Step(0.9);
        Assert.Equal("01:30", time.Value);
        fx.Step(0.3);
        Assert.Equal("01:29", time.Value);
        // Only the clock jumps here, no frames run. At 1.7 s of frames the text is still the old
        // one; the refresh near 2 s then finds 90 - 2 - 30 = 58 seconds left.
        fx.Now = fx.Now.AddSeconds(30);
        fx.Step(0.5);
        Assert.Equal("01:29", time.Value);
        fx.Step(0.6);
        Assert.Equal("00:58", time.Value);

        fx.Now = fx.Now.AddSeconds(60);
        // Covers about three refreshes past the end, yet the change event may be raised only once.
        fx.Step(3.1);
        Assert.False(active.ActiveSelf);
        Assert.True(inactive.ActiveSelf);
        Assert.Equal("00:00", time.Value);
        Assert.Equal(before + 1, fx.Fired(changed));

        SetEnd(fx, buff, fx.Now.AddMinutes(30));
        fx.Step(1.1);
        Assert.True(active.ActiveSelf);
        Assert.False(inactive.ActiveSelf);
        Assert.Equal("29:59", time.Value);
    }

    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 40)]
    public void TheShotSpeedBonusFirstComesUpSoonerForAPlayerPastTheFirstTutorialThenEvery75s(bool finishedTutorial, double seconds)
    {
        using var fx = new MainScreenFixture();
        DataStatic.tutorial.SetFinishStartTutorial(finishedTutorial);
        fx.Open();
        BonusBtnCom bonus = fx.View.ShotSpeedBuffCom;

        // Stops 0.2 s before the bonus is due; the next step ends 1.2 s after, leaving room for a
        // check made once a second.
        fx.Step(seconds - 0.2);
        Assert.False(bonus.GameObject.ActiveSelf);
        fx.Step(1.4);
        Assert.True(bonus.GameObject.ActiveSelf);
        Assert.Equal(1, fx.Fired(Events.OnAddShotSpeedBuff));

        // The steps so far add up to seconds + gap - 1, just before the second appearance; the
        // last one goes 1.4 s beyond it.
        fx.Step(GamePanel.ShotSpeedBonusGap - 2.2);
        Assert.Equal(1, fx.Fired(Events.OnAddShotSpeedBuff));
        fx.Step(2.4);
        Assert.Equal(2, fx.Fired(Events.OnAddShotSpeedBuff));
    }

    [Fact]
    public void ABonusLeftAloneEmptiesItsRingHidesAfter15sAndComesBackOnItsOwnSchedule()
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        BonusBtnCom vip = fx.View.VipBuffCom;

        fx.Step(59.6);
        Assert.False(vip.GameObject.ActiveSelf);
        fx.Step(1.4);
        Assert.True(vip.GameObject.ActiveSelf);
        Assert.Equal(1, fx.Fired(Events.OnAddVipBuff));
        fx.Step(7.5);
        Assert.InRange(vip.fillImg!.FillAmount, 0.45f, 0.55f);
        fx.Step(8);
        Assert.False(vip.GameObject.ActiveSelf);

        // Counted from the 61 s mark, this reaches 7.5 + 8 + 28.5 = 44 s with one appearance, and
        // 46 s brings the second. The 45 s gap therefore runs from when the bonus came up, not
        // from when it hid.
        fx.Step(45 - 15.5 - 1);
        Assert.Equal(1, fx.Fired(Events.OnAddVipBuff));
        fx.Step(2);
        Assert.True(vip.GameObject.ActiveSelf);
        Assert.Equal(2, fx.Fired(Events.OnAddVipBuff));
    }

    [Fact]
    public void WithTheDailyAdvertLimitReachedNoBonusComesUpUntilTheLimitLifts()
    {
        using var fx = new MainScreenFixture();
        DataStatic.playerRecord.info.watchVideoNumToday = PlayerRecordModel.DailyVideoLimit;
        fx.Open();

        // Runs past both first due times. Once the limit lifts, both bonuses come up within about
        // a second, so an overdue one waits rather than skipping to its next turn.
        fx.Step(200);
        Assert.False(fx.View.ShotSpeedBuffCom.GameObject.ActiveSelf);
        Assert.False(fx.View.VipBuffCom.GameObject.ActiveSelf);
        Assert.Equal(0, fx.Fired(Events.OnAddShotSpeedBuff) + fx.Fired(Events.OnAddVipBuff));

        DataStatic.playerRecord.ResetWatchVideoTimes();
        fx.Step(1.1);
        Assert.True(fx.View.ShotSpeedBuffCom.GameObject.ActiveSelf);
        Assert.True(fx.View.VipBuffCom.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheShotSpeedTimeShowsOnlyWhileTheBonusRuns()
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        Text text = fx.View.ShotSpeedBuffTimeTxt;
        // The fixture sets the bonus's end time to the starting moment, so it has already run out
        // here.
        fx.Step(1.1);
        Assert.False(text.GameObject.ActiveSelf);

        AppStatic.shotBuffEndTime = TimeUtils.GetDateTimeStr(fx.Now.AddSeconds(60));
        fx.Step(1.1);
        Assert.True(text.GameObject.ActiveSelf);
        Assert.Equal("快枪手00:59", text.Value);

        // Together with the 1.1 s above this passes the 60-second end, so the text must be hidden
        // again.
        fx.Step(60);
        Assert.False(text.GameObject.ActiveSelf);
    }

    static void SetEnd(MainScreenFixture fx, Buff buff, DateTime end)
    {
        switch (buff)
        {
            case Buff.DoubleRevenue:
                fx.Player.SetDoubleRevenueEndTime(end);
                break;
            case Buff.TribleDamage:
                fx.Player.SetTribleDamageEndTime(end);
                break;
            default:
                fx.Player.SetDisableSkillEndTime(end);
                break;
        }
    }

    static (Engine.GameObject Active, Engine.GameObject Inactive, Text Time) Parts(MainScreenFixture fx, Buff buff)
    {
        GamePanelCom v = fx.View;
        return buff switch
        {
            Buff.DoubleRevenue => (v.DoubleRevenueBtnActiveGo, v.DoubleRevenueBtnInActiveGo, v.DoubleRevenueBtnTimeTxt),
            Buff.TribleDamage => (v.TribleDamageBtnActiveGo, v.TribleDamageBtnInActiveGo, v.TribleDamageBtnTimeTxt),
            _ => (v.DisableSkillBtnActiveGo, v.DisableSkillBtnInActiveGo, v.DisableSkillBtnTimeTxt),
        };
    }
}
