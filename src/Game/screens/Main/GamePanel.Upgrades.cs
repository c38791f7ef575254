using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

// The three upgrade cards: each offers the levels of the chosen amount at their exact total, shows
// the effect now and after them, and buys them in one purchase.
public sealed partial class GamePanel
{
    readonly UpgradeOffers offers = new();
    UpgradeCard[] cards = [];

    /// <summary>The language key of the levels badge, "+10".</summary>
    public const string LevelsKey = "UPGRADE_LEVELS";

    public UpgradeOffer Offer(UpgradeKind kind) => offers.For(kind);

    public void OnProfitLevelUp() => RefreshUpgrade(UpgradeKind.Profit);

    public void OnDamageLevelUp() => RefreshUpgrade(UpgradeKind.Damage);

    public void OnExpLevelUp() => RefreshUpgrade(UpgradeKind.Exp);

    void RefreshUpgrades()
    {
        OnProfitLevelUp();
        OnDamageLevelUp();
        OnExpLevelUp();
    }

    // The buy button shows while the offer is affordable and its greyed twin otherwise.
    void RefreshUpgrade(UpgradeKind kind)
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
            GameText.Bind(card.Level, LevelKey, level);
            GameText.Bind(card.Next, UpgradeEffect.NextKey, UpgradeEffect.At(kind, level, gun, GameText.Get),
                UpgradeEffect.At(kind, level + offer.Levels, gun, GameText.Get));
            SetActive(card.Count, badge);
            if (badge)
            {
                GameText.Bind(card.CountTxt, LevelsKey, offer.Levels);
            }
        }
        SetActive(card.Buy.GameObject, offer.Affordable);
        SetActive(card.Twin.GameObject, !offer.Affordable);
    }

    public void OnClickProfit() => Buy(UpgradeKind.Profit);

    public void OnClickDamage() => Buy(UpgradeKind.Damage);

    public void OnClickExp() => Buy(UpgradeKind.Exp);

    /// <summary>Buys the offered levels in one purchase: one level change, one coin change and one <see cref="UpgradeBought"/>.</summary>
    void Buy(UpgradeKind kind)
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
