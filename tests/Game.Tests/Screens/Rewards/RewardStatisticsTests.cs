/*
 * Claims a level reward and an offline reward through their panels and checks that each lands
 * under its own CoinSource, with nothing under Kills.
 */
namespace IdleRange.Game.Tests.Screens;

public sealed class RewardStatisticsTests : FixtureTests<ScreensFixture>
{
    [Fact]
    public void ClaimedLevelAndOfflineRewardsCountUnderTheirOwnSources()
    {
        f.Player.SetLevelUpSec(f.Player.GetNextLevelupSec());
        f.Click(f.Open<LevelUpPanel>(), "Root/ClaimBtn");
        OfflinePanel offline = f.Open<OfflinePanel>();
        offline.ShowReward(60);
        f.Click(offline, "Root/ClaimBtn");

        StatisticsModel stats = DataStatic.statistics;
        Assert.Equal(new BigInteger(1100), stats.CoinsFrom(CoinSource.LevelRewards));
        Assert.Equal(new BigInteger(1832), stats.CoinsFrom(CoinSource.Offline));
        Assert.Equal(BigInteger.Zero, stats.CoinsFrom(CoinSource.Kills));
        // Both sides are 1100 + 1832 = 2932, so a payment recorded twice or left out would show
        // here.
        Assert.Equal(f.Player.GetCoin(), stats.TotalCoins());
    }
}
