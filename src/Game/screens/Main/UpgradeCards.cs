using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The three upgrade cards: each offers the levels of the chosen amount at their exact total, shows
/// the effect now and after them, and buys them in one purchase.
/// </summary>
internal sealed class UpgradeCards
{
    readonly UpgradeOffers offers = new();
    readonly UpgradeCard[] cards;

    public UpgradeCards(GamePanelCom view) => cards = UpgradeCard.Of(view);

    static PlayerModel Player => DataStatic.player;

    public UpgradeOffer Offer(UpgradeKind kind) => offers.For(kind);

    public void RefreshAll()
    {
        Refresh(UpgradeKind.Profit);
        Refresh(UpgradeKind.Damage);
        Refresh(UpgradeKind.Exp);
    }

    // The buy button shows while the offer is affordable and its greyed twin otherwise.
    public void Refresh(UpgradeKind kind)
    {
        UpgradeCard card = cards[(int)kind];
        PlayerModel p = Player;
        int level = UpgradeLevels.Level(p, kind);
        UpgradeOffer offer = offers.For(kind, level, p.GetCoin(), BuyAmountSetting.Current);
        string costStr = StringUtils.GetNumStr(offer.Cost);
        card.Cost.Value = costStr;
        card.DisableCost.Value = costStr;
        int gun = p.GetSelectGun();
        bool badge = BuyAmountSetting.Current != BuyAmount.One;
        var shown = (level, offer.Levels, gun, StringUtils.Notation, badge);
        if (card.Shown != shown)
        {
            card.Shown = shown;
            GameText.Bind(card.Level, GamePanel.LevelKey, level);
            GameText.Bind(card.Next, UpgradeEffect.NextKey, UpgradeEffect.At(kind, level, gun, GameText.Get),
                UpgradeEffect.At(kind, level + offer.Levels, gun, GameText.Get));
            ActiveToggle.Set(card.Count, badge);
            if (badge)
            {
                GameText.Bind(card.CountTxt, GamePanel.LevelsKey, offer.Levels);
            }
        }
        ActiveToggle.Set(card.Buy.GameObject, offer.Affordable);
        ActiveToggle.Set(card.Twin.GameObject, !offer.Affordable);
    }

    /// <summary>Buys the offered levels in one purchase: one level change, one coin change and one <see cref="UpgradeBought"/>.</summary>
    public void Buy(UpgradeKind kind)
    {
        PlayerModel p = Player;
        int level = UpgradeLevels.Level(p, kind);
        BigInteger coins = p.GetCoin();
        UpgradeOffer offer = offers.For(kind, level, coins, BuyAmountSetting.Current);
        if (!offer.Affordable || offer.Levels <= 0)
        {
            return;
        }
        UpgradeLevels.SetLevel(p, kind, level + offer.Levels);
        p.SetCoin(coins - offer.Cost, false, Vector3.Zero);
        UpgradeBought.Raise(kind, offer.Levels, offer.Cost);
        Transform t = cards[(int)kind].Group.Transform;
        t.DOKill();
        t.LocalScale = Vector3.One;
        t.DOShakeScale(1f, 0.1f, 3, 90f, true);
    }
}
