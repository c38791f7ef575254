/*
 * Clicks through the three upgrade cards of the main screen at different buy amounts and checks
 * levels, coins, events and shown texts. The constructor opens the screen and collects the
 * purchase events in bought, which lets a test tell one purchase of ten levels from ten purchases
 * of one. Choose presses an amount button, while BuyButton, CardPath and Shown lead from an
 * upgrade kind to the nodes of its card. Expected costs and effects are mostly worked out from the
 * game's own formulas, so a change of balance there need not break the tests.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Tests.Screens.Main;

public sealed class BulkBuyTests : IDisposable
{
    readonly MainScreenFixture fx = new();
    readonly List<UpgradeBought> bought = new();

    public BulkBuyTests()
    {
        fx.Open();
        EvtDispatcher.AddListener(Events.OnUpgradeBought, args =>
        {
            if (UpgradeBought.TryRead(args, out UpgradeBought b))
            {
                bought.Add(b);
            }
        });
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Paths are relative to the panel's root; a wrong path finds nothing and fails the test with a
    /// null reference.
    /// </summary>
    T ScreensNode<T>(string path) where T : class => fx.Panel.m_go.Transform.Find(path)!.GameObject.GetComponent<T>()!;

    /// <summary>
    /// The amount's enum name is also its button's node name, so Choose(BuyAmount.Ten) clicks the
    /// node "Ten" under the amount row.
    /// </summary>
    void Choose(BuyAmount amount) => fx.Click(ScreensNode<Button>(BuyAmountCom.Path + "/" + amount));

    static string CardPath(UpgradeKind kind) => kind switch
    {
        UpgradeKind.Profit => GamePanelCom.ProfitPath,
        UpgradeKind.Damage => GamePanelCom.DamagePath,
        _ => GamePanelCom.ExpPath,
    };

    Button BuyButton(UpgradeKind kind) => kind switch
    {
        UpgradeKind.Profit => fx.View.ProfitBtn,
        UpgradeKind.Damage => fx.View.DamageBtn,
        _ => fx.View.ExpBtn,
    };

    string Shown(UpgradeKind kind, string child) => ScreensNode<Text>(CardPath(kind) + "/" + child).Value;

    [Theory]
    [InlineData(UpgradeKind.Profit)]
    [InlineData(UpgradeKind.Damage)]
    [InlineData(UpgradeKind.Exp)]
    public void OneClickAtTenLeavesWhatTenSingleClicksLeaveAndIsOnePurchase(UpgradeKind kind)
    {
        // Enough coins for ten levels of any kind. The single clicks rely on the screen starting
        // at an amount of one.
        BigInteger start = BigInteger.Pow(10, 9);
        fx.Player.SetCoin(start, false, Vector3.Zero);
        for (int i = 0; i < 10; i++)
        {
            fx.Click(BuyButton(kind));
        }
        (int Level, BigInteger Coins) single = (UpgradeLevels.Level(fx.Player, kind), fx.Player.GetCoin());
        // Puts level and coins back to where the single clicks began, so both ways of buying start
        // alike and can be compared.
        UpgradeLevels.SetLevel(fx.Player, kind, 1);
        fx.Player.SetCoin(start, false, Vector3.Zero);
        Choose(BuyAmount.Ten);
        // Cleared only now, because the single clicks left their own purchases in the list; the
        // coin event count is likewise taken after the reset.
        bought.Clear();
        int coinEvents = fx.Fired(Events.OnCoinChange);

        fx.Click(BuyButton(kind));

        Assert.Equal(single, (UpgradeLevels.Level(fx.Player, kind), fx.Player.GetCoin()));
        // The single event must carry all ten levels and the whole price, which is what the ten
        // single clicks spent together.
        Assert.Equal(new[] { new UpgradeBought(kind, 10, start - single.Coins) }, bought);
        Assert.Equal(coinEvents + 1, fx.Fired(Events.OnCoinChange));
    }

    [Fact]
    public void TheButtonShowsHowManyLevelsItBuysAndTheirTotalEvenWhenTheCoinsFallShort()
    {
        BigInteger ten = new UpgradeOffers().For(UpgradeKind.Damage, 1, 0, BuyAmount.Ten).Cost;
        // One coin short of ten levels: the button must refuse the lot instead of buying the
        // levels that are affordable.
        fx.Player.SetCoin(ten - 1, false, Vector3.Zero);

        Choose(BuyAmount.Ten);
        fx.Click(fx.View.DamageDisableBtnImg);

        Assert.Equal(1, fx.Player.GetDamageLvl());
        Assert.True(fx.View.DamageDisableBtnImg.GameObject.ActiveSelf);
        Assert.Equal(StringUtils.GetNumStr(ten), fx.View.DamageDisableCostTxt.Value);
        Assert.Equal("+10级", Shown(UpgradeKind.Damage, "BtnContainer/Count/Text"));
        Assert.Empty(bought);
    }

    [Fact]
    public void MaxBuysAsManyAsAffordableAndOffersTheNextLevelWhenNoneIs()
    {
        // The costs at levels 1 to 7 carry the player from level 1 to level 8. The 5 coins on top
        // are too few for another level and must be left over.
        BigInteger exactSeven = Enumerable.Range(1, 7).Aggregate(BigInteger.Zero, (sum, level) => sum + Formutils.GetExpLvlUpCost(level));
        fx.Player.SetCoin(exactSeven + 5, false, Vector3.Zero);
        Choose(BuyAmount.Max);
        Assert.Equal("+7级", Shown(UpgradeKind.Exp, "BtnContainer/Count/Text"));

        fx.Click(fx.View.ExpBtn);

        Assert.Equal(8, fx.Player.GetExpLvl());
        Assert.Equal(new BigInteger(5), fx.Player.GetCoin());
        Assert.True(fx.View.ExpDisableBtnImg.GameObject.ActiveSelf);
        Assert.Equal(StringUtils.GetNumStr(fx.Player.GetExpLvlUpCost()), fx.View.ExpDisableCostTxt.Value);
        // With nothing affordable, Max offers one level at its price, not "+0".
        Assert.Equal("+1级", Shown(UpgradeKind.Exp, "BtnContainer/Count/Text"));
    }

    [Theory]
    [InlineData(BuyAmount.One, false)]
    [InlineData(BuyAmount.Hundred, true)]
    public void TheLevelsBadgeShowsOnlyWhenTheButtonsBuyMoreThanOne(BuyAmount amount, bool shown)
    {
        Choose(amount);

        foreach (UpgradeKind kind in Enum.GetValues<UpgradeKind>())
        {
            Assert.Equal(shown, fx.Panel.m_go.Transform.Find(CardPath(kind) + "/BtnContainer/Count")!.GameObject.ActiveSelf);
        }
        Assert.True(ScreensNode<Transform>(BuyAmountCom.Path + "/" + amount + "/On").GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(BuyAmount.One, UpgradeKind.Profit, 1, 2)]
    [InlineData(BuyAmount.Ten, UpgradeKind.Profit, 1, 11)]
    [InlineData(BuyAmount.Ten, UpgradeKind.Damage, 1, 11)]
    [InlineData(BuyAmount.Hundred, UpgradeKind.Exp, 1, 101)]
    public void EachCardShowsTheEffectNowAndAfterTheOfferedLevels(BuyAmount amount, UpgradeKind kind, int now, int after)
    {
        Choose(amount);
        float gunDamage = GunTable.Find(fx.Player.GetSelectGun())!.Damage;
        // Damage grows with level + 1, so levels 1 and 11 show 2 and 12 times the gun's damage.
        // Exp adds 0.08 a level: ×1.08 at level 1 and ×9.08 at level 101. The invariant culture
        // keeps the decimal point on any machine.
        string Effect(int level) => kind switch
        {
            UpgradeKind.Profit => StringUtils.GetNumStr(ShowroomPrices.KillReward(level)),
            UpgradeKind.Damage => StringUtils.GetNumStr(gunDamage * (level + 1)),
            _ => "×" + (0.08f * level + 1).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
        };

        Assert.Equal(Effect(now) + " → " + Effect(after), Shown(kind, UpgradeCard.NextName));
    }

    [Fact]
    public void TheDamageCardFollowsTheGunInUse()
    {
        fx.Player.AddUnlockGuns(300);

        // No click or frame follows, so the card has to refresh as part of the selection itself.
        fx.Player.SetSelectGun(300);

        float damage = GunTable.Find(300)!.Damage;
        // At level 1 with one level on offer, the factors are 1 + 1 now and 2 + 1 after buying.
        Assert.Equal(StringUtils.GetNumStr(damage * 2) + " → " + StringUtils.GetNumStr(damage * 3), Shown(UpgradeKind.Damage, UpgradeCard.NextName));
    }
}
