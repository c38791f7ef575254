using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The "in 2m 10s" texts on the greyed upgrade buttons and on the gun shop's lock: the time until the
/// price is affordable at the coins per minute of the last minute. Refreshed with the main screen's
/// once-a-second work.
/// </summary>
public sealed class AffordHints
{
    public const string ProfitPath = "Bottom/Middle/Btns/Profit/BtnContainer/ProfitDisableBtn/AffordTxt";
    public const string DamagePath = "Bottom/Middle/Btns/Damage/BtnContainer/DamageDisableBtn/AffordTxt";
    public const string ExpPath = "Bottom/Middle/Btns/Exp/BtnContainer/ExpBtnDisableBtn/AffordTxt";
    public const string ShopPath = "Bottom/Middle/LimitBtn/AffordTxt";

    readonly Text profit;
    readonly Text damage;
    readonly Text exp;

    public AffordHints(Transform mainScreen)
    {
        profit = ScreenNodes.Node<Text>(mainScreen, ProfitPath);
        damage = ScreenNodes.Node<Text>(mainScreen, DamagePath);
        exp = ScreenNodes.Node<Text>(mainScreen, ExpPath);
    }

    /// <summary>Each upgrade's time until the price of its offer (<paramref name="price"/>) is affordable.</summary>
    public void Refresh(Func<UpgradeKind, BigInteger> price)
    {
        BigInteger coins = DataStatic.player.GetCoin();
        BigInteger perMinute = DataStatic.statistics.CoinsPerMinute();
        profit.Value = AffordText.Format(price(UpgradeKind.Profit), coins, perMinute, GameText.Get);
        damage.Value = AffordText.Format(price(UpgradeKind.Damage), coins, perMinute, GameText.Get);
        exp.Value = AffordText.Format(price(UpgradeKind.Exp), coins, perMinute, GameText.Get);
        if (PanelSupport.UI?.Get<ChooseGunPanel>() is { } shop)
        {
            RefreshShop(shop);
        }
    }

    /// <summary>The lock's text for the shop's centred gun; nothing once its price is affordable.</summary>
    public static void RefreshShop(ChooseGunPanel shop)
    {
        if (shop.m_go == null || shop.curGun == null || shop.m_go.Transform.Find(ShopPath)?.GameObject.GetComponent<Text>() is not { } lockText)
        {
            return;
        }
        lockText.Value = AffordText.Format(shop.curGun.price, DataStatic.player.GetCoin(), DataStatic.statistics.CoinsPerMinute(), GameText.Get);
    }
}
