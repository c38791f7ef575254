/*
 * Covers the screen that prolongs a timed buff by adverts and shows the time left. InitPanel binds
 * the open panel to one buff and must come before anything is read from it. The player holds the
 * end times, the panel keeps its own endTime for the countdown, and the tests move the fixture's
 * clock by hand to make time pass.
 */
namespace IdleRange.Game.Tests.Screens;

public sealed class BuffTimePanelTests : FixtureTests<ScreensFixture>
{
    /// <summary>
    /// Time left is kept and 30 minutes are added per advert: 10 + 30 = 40, and 25 + 2 * 30 = 85,
    /// shown as 01:25:00. A buff that ended an hour ago counts from now, giving 30 and not -30.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 40, "40:00")]
    [InlineData(-60, 1, 30, "30:00")]
    [InlineData(0, 2, 60, "01:00:00")]
    [InlineData(25, 2, 85, "01:25:00")]
    public void EachWatchedAdvertAddsThirtyMinutesAndTimeLeftCarriesOver(int minutesLeft, int adverts, int minutesAfter, string shown)
    {
        f.Player.SetTribleDamageEndTime(f.Now.AddMinutes(minutesLeft));
        f.UseAdverts();
        BuffTimePanel panel = f.Open<BuffTimePanel>();
        panel.InitPanel(BuffType.TribleDamage);

        for (int i = 0; i < adverts; i++)
        {
            f.Click(panel, "Root/RewardBtn");
            f.WatchAdvert();
        }

        Assert.Equal(f.Now.AddMinutes(minutesAfter), f.Player.GetTribleDamageEndTime());
        Assert.Equal(shown, ScreensFixture.TextAt(panel, "Root/TimeTxt").Value);
        // The panel stays open after an advert, which is what lets the loop above click again.
        Assert.Same(panel, f.UI.Get<BuffTimePanel>());
    }

    [Fact]
    public void TheScreenShowsItsBuffsTitleAndCountsDownOnceASecond()
    {
        f.Player.SetDoubleRevenueEndTime(f.Now.AddMinutes(10));
        BuffTimePanel panel = f.Open<BuffTimePanel>();
        panel.InitPanel(BuffType.DoubleRevenue);
        Assert.Equal("双倍收益", ScreensFixture.TextAt(panel, "Root/TitleTxt").Value);
        Assert.Equal("10:00", ScreensFixture.TextAt(panel, "Root/TimeTxt").Value);

        // The clock moves three seconds but the host runs only 1.1, enough for one tick. The label
        // drops by three, so it follows the clock and not the number of ticks.
        f.Now = f.Now.AddSeconds(3);
        f.Host.Step(1.1);

        Assert.Equal("09:57", ScreensFixture.TextAt(panel, "Root/TimeTxt").Value);
    }

    [Fact]
    public void OnlyTheShownBuffsOwnChangeIsReadBack()
    {
        f.Player.SetDisableSkillEndTime(f.Now.AddMinutes(20));
        f.Player.SetDoubleRevenueEndTime(f.Now.AddMinutes(5));
        BuffTimePanel panel = f.Open<BuffTimePanel>();
        panel.InitPanel(BuffType.DisableSkill);
        // Moving the end further into the future leaves the label at 20:00 below, so the later
        // drop to 00:00 comes from the buff's own change to a past end.
        f.Player.SetDisableSkillEndTime(f.Now.AddMinutes(50));

        f.Player.SetDoubleRevenueEndTime(f.Now.AddSeconds(-1));
        Assert.Equal("20:00", ScreensFixture.TextAt(panel, "Root/TimeTxt").Value);

        f.Player.SetDisableSkillEndTime(f.Now.AddSeconds(-1));
        Assert.Equal("00:00", ScreensFixture.TextAt(panel, "Root/TimeTxt").Value);
    }

    [Fact]
    public void ClosingStopsTheCountdownAndTheListeners()
    {
        f.Player.SetDoubleRevenueEndTime(f.Now.AddMinutes(10));
        BuffTimePanel panel = f.Open<BuffTimePanel>();
        panel.InitPanel(BuffType.DoubleRevenue);

        f.Click(panel, "Root/CloseBtn");
        f.Player.SetDoubleRevenueEndTime(f.Now.AddSeconds(-1));

        Assert.Null(f.UI.Get<BuffTimePanel>());
        // The test still holds the closed panel, so an unchanged endTime shows that the player's
        // change no longer reaches it.
        Assert.Equal(f.Now.AddMinutes(10), panel.endTime);
    }
}
