/*
 * Exercises the main screen's displays and purchases: upgrade buttons, level and experience, the
 * target's hit points, flying coins, damage numbers and clean-up on closing. Tests change the
 * player model or raise a global event, then read the view; displays driven by the frame loop need
 * a Step in between. Parts and LevelText map an Upgrade value to its widgets and model readers, so
 * one theory body serves several upgrades.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Feedback;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Tests.Screens.Main;

public sealed class GamePanelTests
{
    public enum Upgrade
    {
        Profit,
        Damage,
        Exp,
    }

    [Theory]
    [InlineData(Upgrade.Profit)]
    [InlineData(Upgrade.Damage)]
    [InlineData(Upgrade.Exp)]
    public void BuyingAnUpgradeWithExactlyItsPriceLeavesNoCoinsAndSwapsTheTwins(Upgrade upgrade)
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        var (buy, twin, level, cost) = Parts(fx, upgrade);
        // Passing false grants the coins without the flight animation, so the buttons can be
        // checked at once.
        fx.Player.SetCoin(cost(), false, Vector3.Zero);
        Assert.True(buy.GameObject.ActiveSelf);
        Assert.False(twin.GameObject.ActiveSelf);

        fx.Click(buy);

        Assert.Equal(BigInteger.Zero, fx.Player.GetCoin());
        Assert.Equal(2, level());
        Assert.False(buy.GameObject.ActiveSelf);
        Assert.True(twin.GameObject.ActiveSelf);
        Assert.Equal("0", fx.View.CoinTxt.Value);
        // Here cost() is called after the purchase, so it returns the price of the next level,
        // which the greyed twin must now show.
        Assert.Equal(StringUtils.GetNumStr(cost()), twin.Transform.Find("CostTxt")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("等级2", LevelText(fx, upgrade).Value);
    }

    [Theory]
    [InlineData(Upgrade.Profit)]
    [InlineData(Upgrade.Exp)]
    public void OneCoinShortShowsOnlyTheGreyedTwinAndATapOnItBuysNothing(Upgrade upgrade)
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        var (buy, twin, level, cost) = Parts(fx, upgrade);
        // One below the price, paired with the exact-price test above, pins the boundary: coins
        // equal to the cost are enough, cost - 1 is not.
        BigInteger coins = cost() - 1;
        fx.Player.SetCoin(coins, false, Vector3.Zero);

        fx.Click(twin);

        Assert.False(buy.GameObject.ActiveSelf);
        Assert.True(twin.GameObject.ActiveSelf);
        Assert.Equal(coins, fx.Player.GetCoin());
        Assert.Equal(1, level());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(40, false)]
    public void TheTitleShowsTheLevelAndTheAutoShootHintOnlyBelowLevelThree(int level, bool hint)
    {
        using var fx = new MainScreenFixture();
        fx.Open();

        fx.Player.SetLevel(level);

        Assert.Equal("等级" + level, fx.View.LevelTxt.Value);
        Assert.Equal(hint, fx.View.ReachAutoShootLevel.ActiveSelf);
    }

    [Fact]
    public void TheExperienceBarFillsAndTheLevelUpButtonWakesOnceEnoughIsGathered()
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        BigInteger next = fx.Player.GetNextLevelupSec();

        Image look = fx.View.LevelUpBtn.Image!;

        fx.Player.SetLevelUpSec(next / 4);
        fx.Step(0.1);
        // BigInteger division drops the remainder, so the expected fill is worked out from the
        // same quotient. With a threshold of 10, next / 4 is 2 and the bar shows 0.2, not 0.25.
        Assert.Equal(NumberUtils.DivideToFloat(next / 4, next), fx.View.LevelProgress.FillAmount);
        Assert.False(fx.View.LevelUpBtn.Interactable);
        Assert.Equal("grey_btn_bg", look.Sprite!.Name);

        fx.Player.SetLevelUpSec(next);
        fx.Step(0.1);
        Assert.Equal(1f, fx.View.LevelProgress.FillAmount);
        Assert.True(fx.View.LevelUpBtn.Interactable);
        Assert.Equal("levelup_btn", look.Sprite!.Name);
    }

    [Theory]
    [InlineData(25, 100, 0.25f)]
    [InlineData(-5, 100, 0f)]
    [InlineData(100, 100, 1f)]
    public void TheHitPointBarShowsTheShareLeftOfTheTargetInFront(float hp, float maxHp, float fill)
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        var target = new GameObject("Target").AddComponent<NormalEnemy>();
        target.hp = hp;
        target.maxHp = maxHp;

        EvtDispatcher.Trigger(Events.OnEnemyChange, new object[] { target });

        Assert.Equal(fill, fx.View.HpProgress.FillAmount);
    }

    [Fact]
    public void CoinsGrantedWithAnimationFlyToTheCounterWhichCountsThemWhenTheFlightEnds()
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        Transform layer = fx.View.EffectLayer.Transform;

        // Granted inside a frame, as the game does, so the flight's waits run on the loop's clock.
        MainThread.Post(() => fx.Player.SetCoin(12345, true, Vector3.Zero));
        fx.Step(0.6);
        // The counter still reads 0 while coins are in the air; it changes only when they arrive.
        Assert.Equal("0", fx.View.CoinTxt.Value);
        int flying = layer.Children.Count(c => c.GameObject.Name == "CoinPrefab" && c.GameObject.ActiveSelf);

        Assert.Equal(15, flying);
        fx.Step(1.2);
        // At 1.8 s the amount has been counted: 12345 shows as 12.34K, not 12.35K. The further
        // second below lets the last coins disappear.
        Assert.Equal("12.34K", fx.View.CoinTxt.Value);
        fx.Step(1);
        Assert.DoesNotContain(layer.Children, c => c.GameObject.Name == "CoinPrefab" && c.GameObject.ActiveSelf);
    }

    [Fact]
    public void EachHitShowsADamageNumberThatIsGoneAfterOneSecond()
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        Transform layer = fx.View.EffectLayer.Transform;
        List<Text> Numbers() => layer.Children.Where(c => c.GameObject.Name == "DamagePrefab" && c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponent<DamageShowCom>()!.damageTxt!).ToList();

        EvtDispatcher.Trigger(Events.OnShowDamage, new object[] { new Vector3(0, 1, 5), 1234.4f });
        EvtDispatcher.Trigger(Events.OnShowDamage, new object[] { new Vector3(0, 1, 5), 7f });
        fx.Step(0.2);

        // The comparison is ordered: the numbers must stand in the layer in the order of the hits.
        // 1234.4 is shortened to 1.23K, while 7 is shown as it is.
        Assert.Equal(new[] { "1.23K", "7" }, Numbers().Select(t => t.Value));
        fx.Step(1);
        Assert.Empty(Numbers());
    }

    [Fact]
    public void ClosingTheScreenDropsItsListenersAndItsOnceASecondRefresh()
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        // Taken while the screen is open, so its own update callback is included; closing must
        // remove exactly that one.
        int hubCallbacks = SupportBehavior.inst!.m_onUpdate.Count;

        fx.UI.Close<GamePanel>(true, false);
        // Changes the coins and runs two seconds after closing, so a listener or refresh left
        // behind would act on a closed screen and could surface here.
        fx.Player.SetCoin(99, false, Vector3.Zero);
        fx.Step(2);

        Assert.Null(fx.UI.Get<GamePanel>());
        Assert.Equal(hubCallbacks - 1, SupportBehavior.inst!.m_onUpdate.Count);
        Assert.Null(fx.Host.Find("UI/UIRoot/GamePanel"));
    }

    /// <summary>
    /// Level and Cost are delegates rather than values, so a test can read them before and after a
    /// purchase and see the current state.
    /// </summary>
    static (Button Buy, Image Twin, Func<int> Level, Func<BigInteger> Cost) Parts(MainScreenFixture fx, Upgrade upgrade)
    {
        GamePanelCom v = fx.View;
        PlayerModel p = fx.Player;
        return upgrade switch
        {
            Upgrade.Profit => (v.ProfitBtn, v.ProfitDisableBtnImg, p.GetProfitLvl, p.GetProfitLvlUpCost),
            Upgrade.Damage => (v.DamageBtn, v.DamageDisableBtnImg, p.GetDamageLvl, p.GetDamageLvlUpCost),
            _ => (v.ExpBtn, v.ExpDisableBtnImg, p.GetExpLvl, p.GetExpLvlUpCost),
        };
    }

    static Text LevelText(MainScreenFixture fx, Upgrade upgrade) => upgrade switch
    {
        Upgrade.Profit => fx.View.ProfitLvTxt,
        Upgrade.Damage => fx.View.DamageLvTxt,
        _ => fx.View.ExpLvTxt,
    };
}
