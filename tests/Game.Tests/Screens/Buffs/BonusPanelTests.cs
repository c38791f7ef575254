/*
 * Follows the bonus screen from choosing its type to its end, either a watched advert or the close
 * button. What the player receives is read from the events the fixture has recorded, and the panel
 * must be gone afterwards in both cases. Adverts are switched on before the panel opens, and
 * SetType then decides which parts of it are shown.
 */
namespace IdleRange.Game.Tests.Screens;

public sealed class BonusPanelTests : FixtureTests<ScreensFixture>
{
    [Fact]
    public void TheVipBonusShowsAndPaysFiveTimesTheLevelUpReward()
    {
        f.Player.SetProfitLvl(12);
        // Worked out from the player's profit level before the panel opens, so the label and the
        // payment are both held against the same independent figure.
        BigInteger expected = f.Player.GetLevelupCoin() * 5;
        f.UseAdverts();
        BonusPanel panel = f.Open<BonusPanel>();
        panel.SetType(eBonusType.Vip);

        Assert.Equal("大富豪", ScreensFixture.TextAt(panel, "Root/TitleTxt").Value);
        Assert.Equal(StringUtils.GetNumStr(expected), ScreensFixture.TextAt(panel, "Root/CoinContainer/CoinNumTxt").Value);
        Assert.False(ScreensFixture.Node(panel, "Root/Buff").ActiveSelf);
        f.Click(panel, "Root/RewardBtn");
        f.WatchAdvert();

        // Exactly one event may be fired, so a reward paid twice fails too; its first argument is
        // the amount.
        object[] paid = Assert.Single(f.Fired(Events.OnGetVipBuff));
        Assert.Equal(expected, (BigInteger)paid[0]);
        Assert.Null(f.UI.Get<BonusPanel>());
    }

    [Fact]
    public void TheShotSpeedBonusGrantsTheBuffAfterAWatchedAdvert()
    {
        f.UseAdverts();
        BonusPanel panel = f.Open<BonusPanel>();
        panel.SetType(eBonusType.ShotSpeed);

        Assert.Equal("快枪手", ScreensFixture.TextAt(panel, "Root/TitleTxt").Value);
        // This bonus pays no coins, so the coin part is hidden, the reverse of the Vip form.
        Assert.False(ScreensFixture.Node(panel, "Root/CoinContainer").ActiveSelf);
        f.Click(panel, "Root/RewardBtn");
        f.WatchAdvert();

        Assert.Single(f.Fired(Events.OnGetShotSpeedBuff));
        Assert.Null(f.UI.Get<BonusPanel>());
    }

    [Fact]
    public void ClosingWithoutWatchingGrantsNothing()
    {
        f.UseAdverts();
        BonusPanel panel = f.Open<BonusPanel>();
        panel.SetType(eBonusType.Vip);

        f.Click(panel, "Root/CloseBtn");

        Assert.Empty(f.Fired(Events.OnGetVipBuff));
        Assert.Null(f.UI.Get<BonusPanel>());
    }
}
