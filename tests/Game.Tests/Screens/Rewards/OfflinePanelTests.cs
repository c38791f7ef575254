/*
 * Checks when the offline reward is offered, what a claim pays and that it is paid once. Some
 * tests start OfflineTimeCounter with Init and let a start or a regained focus open OfflinePanel;
 * the others open the panel themselves and pass the minutes to ShowReward. Absence is made by
 * moving f.Now, and frames are stepped afterwards so that the game can react before the panel is
 * looked up.
 */
namespace IdleRange.Game.Tests.Screens;

public sealed class OfflinePanelTests : FixtureTests<ScreensFixture>
{
    /// <summary>
    /// The limit is inclusive: 299 seconds offer nothing, while 300 seconds are 5 full minutes and
    /// pay GetOfflineReward(5), shown as 151.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void ReturningOffersTheOfflineRewardOnlyAfterFiveMinutesAway(int secondsAway, bool offered)
    {
        OfflineTimeCounter.Init();
        f.Host.StepFrames(1);
        f.Host.SetFocus(false);
        f.Host.StepFrames(1);
        f.Now = f.Now.AddSeconds(secondsAway);
        f.Host.SetFocus(true);
        f.Host.StepFrames(2);

        OfflinePanel? panel = f.UI.Get<OfflinePanel>();
        Assert.Equal(offered, panel != null);
        if (panel != null)
        {
            Assert.Equal(f.Player.GetOfflineReward(5), panel.offlineReward);
            Assert.Equal("151", ScreensFixture.TextAt(panel, "Root/CoinContainer/CoinNumTxt").Value);
        }
    }

    [Fact]
    public void ClaimingPaysTheOfflineRewardOnceWithoutTouchingTheLevel()
    {
        OfflinePanel panel = f.Open<OfflinePanel>();
        panel.ShowReward(60);

        f.Click(panel, "Root/ClaimBtn");

        Assert.Equal(new BigInteger(1832), f.Player.GetCoin());
        Assert.Equal(1, f.Player.GetLevel());
        Assert.Null(f.UI.Get<OfflinePanel>());
    }

    [Fact]
    public void AClaimedRewardIsNeverOfferedAgainOnTheNextStart()
    {
        f.Now = f.Now.AddHours(2);
        OfflineTimeCounter.Init();
        f.Host.StepFrames(2);
        OfflinePanel panel = f.UI.Get<OfflinePanel>()!;

        f.Click(panel, "Root/ClaimBtn");
        BigInteger paid = f.Player.GetCoin();
        // Moves the clock one second past the claim, so the stored leave date, expected at Now
        // minus one second, must be the moment of the claim and not that of this second check.
        f.Now = f.Now.AddSeconds(1);
        OfflineTimeCounter.inst!.HandleOfflineReward();

        Assert.True(paid > 0);
        Assert.Null(f.UI.Get<OfflinePanel>());
        Assert.Equal(0, DataStatic.playerRecord.GetOfflineMins());
        Assert.Equal(TimeUtils.GetDateTimeStr(f.Now.AddSeconds(-1)), f.Store.Load<PlayerRecordInfo>().lastLeaveGameDate);
    }

    [Fact]
    public void AWatchedAdvertPaysThreeTimesTheOfflineReward()
    {
        f.UseAdverts();
        OfflinePanel panel = f.Open<OfflinePanel>();
        panel.ShowReward(360);

        f.Click(panel, "Root/RewardBtn");
        f.WatchAdvert();

        // The plain reward for 360 minutes is 11000 here, and 3 × 11000 = 33000.
        Assert.Equal(new BigInteger(33000), f.Player.GetCoin());
        Assert.Null(f.UI.Get<OfflinePanel>());
    }

    [Fact]
    public void RegainingFocusWithTheScreenOpenDoesNotOpenASecondOne()
    {
        OfflineTimeCounter.Init();
        f.Host.StepFrames(1);
        f.Host.SetFocus(false);
        f.Now = f.Now.AddHours(1);
        f.Host.SetFocus(true);
        f.Host.StepFrames(1);
        OfflinePanel first = f.UI.Get<OfflinePanel>()!;
        f.Host.SetFocus(false);
        f.Now = f.Now.AddHours(2);
        f.Host.SetFocus(true);
        f.Host.StepFrames(1);

        Assert.Same(first, f.UI.Get<OfflinePanel>());
        // The reward stays that of the first hour; the two further hours away neither replace it
        // nor add to it.
        Assert.Equal(f.Player.GetOfflineReward(60), first.offlineReward);
    }
}
