/*
 * Checks what the level-up screen pays and how it closes, with the plain claim, the advert button
 * during the tutorial, and a real advert afterwards. The fixture f comes from the FixtureTests
 * base class, and tests open the panel through it directly rather than from the main screen. The
 * base reward in these cases is 1100 coins, and the advert button pays 3300. Tests with adverts
 * finish the tutorial and call UseAdverts before opening the panel.
 */
namespace IdleRange.Game.Tests.Screens;

public sealed class LevelUpPanelTests : FixtureTests<ScreensFixture>
{
    [Fact]
    public void ClaimingPaysTheShownRewardOnceRaisesTheLevelAndRestartsTheExperience()
    {
        f.Player.SetLevelUpSec(f.Player.GetNextLevelupSec());
        LevelUpPanel panel = f.Open<LevelUpPanel>();

        Assert.Equal("1.10K", ScreensFixture.TextAt(panel, "Root/CoinContainer/CoinNumTxt").Value);
        // The point is kept because the first click closes the panel; the second lands on the same
        // spot and must not pay again.
        Vector2 claim = ScreensFixture.ScreenPoint(panel, "Root/ClaimBtn");
        f.Host.Click(claim.X, claim.Y);
        f.Host.Click(claim.X, claim.Y);

        Assert.Equal(new BigInteger(1100), f.Player.GetCoin());
        Assert.Equal(2, f.Player.GetLevel());
        Assert.Equal(BigInteger.Zero, f.Player.GetLevelUpSec());
        Assert.Null(f.UI.Get<LevelUpPanel>());
        Assert.Single(f.Fired(Events.OnLevelUp));
    }

    [Fact]
    public void DuringTheLevelUpTutorialTheAdvertButtonPaysThreeTimesWithoutAnAdvert()
    {
        // Starting with 5 coins shows that the reward is added to the balance rather than
        // replacing it.
        f.Player.SetCoin(5, false, Vector3.Zero);
        LevelUpPanel panel = f.Open<LevelUpPanel>();

        Assert.False(ScreensFixture.Node(panel, "Root/RewardBtn/Ready/Root/Icon").ActiveSelf);
        Assert.False(ScreensFixture.Node(panel, "Root/RewardBtn/NotReady").ActiveSelf);
        f.Click(panel, "Root/RewardBtn");

        Assert.Equal(new BigInteger(5 + 3300), f.Player.GetCoin());
        Assert.Equal(2, f.Player.GetLevel());
        Assert.Single(f.Fired(Events.OnClickLevelRewardBtn));
        Assert.True(panel.isWatchVideo);
        Assert.Null(f.UI.Get<LevelUpPanel>());
    }

    [Fact]
    public void ReopeningWhileOpenReturnsTheSameScreenWithTheSameReward()
    {
        LevelUpPanel first = f.Open<LevelUpPanel>();
        // Raising the profit level between the two opens shows that the reward is fixed at the
        // first one and not worked out again.
        f.Player.SetProfitLvl(10);

        LevelUpPanel again = f.Open<LevelUpPanel>();

        Assert.Same(first, again);
        Assert.Equal(new BigInteger(1100), again.offlineReward);
    }

    [Fact]
    public void AfterTheTutorialAWatchedAdvertPaysThreeTimesAndCountsTheVideo()
    {
        DataStatic.tutorial.SetFinishTwoTutorial(true);
        f.UseAdverts();
        LevelUpPanel panel = f.Open<LevelUpPanel>();

        Assert.True(ScreensFixture.Node(panel, "Root/RewardBtn/Ready/Root/Icon").ActiveInHierarchy);
        f.Click(panel, "Root/RewardBtn");
        // Pressing the button pays nothing yet; the coins arrive only once the advert has been
        // watched.
        Assert.Equal(BigInteger.Zero, f.Player.GetCoin());
        f.WatchAdvert();

        Assert.Equal(new BigInteger(3300), f.Player.GetCoin());
        Assert.Equal(2, f.Player.GetLevel());
        Assert.Equal(1, DataStatic.playerRecord.GetTodayWatchRewardADTime());
        // The level-reward event belongs to the tutorial's free reward, so a watched advert must
        // not raise it.
        Assert.Empty(f.Fired(Events.OnClickLevelRewardBtn));
        Assert.Null(f.UI.Get<LevelUpPanel>());
    }

    [Fact]
    public void WithNoAdvertReadyTheAdvertButtonCannotBePressedAndTheClaimStillPays()
    {
        DataStatic.tutorial.SetFinishTwoTutorial(true);
        // A fill rate of 0 means that no advert becomes ready, so the tap below must leave the
        // panel open.
        f.UseAdverts(fillRate: 0);
        LevelUpPanel panel = f.Open<LevelUpPanel>();

        Assert.True(ScreensFixture.Node(panel, "Root/RewardBtn/NotReady").ActiveSelf);
        f.Click(panel, "Root/RewardBtn");
        Assert.Same(panel, f.UI.Get<LevelUpPanel>());
        f.Click(panel, "Root/ClaimBtn");

        Assert.Equal(new BigInteger(1100), f.Player.GetCoin());
        Assert.Null(f.UI.Get<LevelUpPanel>());
    }
}
