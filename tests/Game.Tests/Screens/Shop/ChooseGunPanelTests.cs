/*
 * Follows the shop's button, price and reason texts for the gun at the centre as level, coins and
 * ownership change. Each test builds its own ShowroomFixture, sets the player up before Open,
 * moves the row one gun to the right and steps 0.6 so that the move ends before anything is read.
 * Of UnlockBtn, ChooseBtn, CurBtn and LimitBtn one is expected to show: buy, equip, in use or
 * locked. Coin changes reach the open panel at once, without a frame step.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Tests.Gameplay.Showroom;

namespace IdleRange.Game.Tests.Screens.Shop;

public sealed class ChooseGunPanelTests
{
    // Gun 3 is fourth in the row: the step right from the owned gun 2 brings it to the centre.
    const int Gun3 = 3;

    /// <summary>
    /// Brings gun 3 to the centre unowned, with gun 2 owned and in use. The closing assertion stops
    /// a test early if the row halted elsewhere, since later checks would then describe another
    /// gun.
    /// </summary>
    static Character CentreGun3(ShowroomFixture f, int level, long coins)
    {
        f.Player.SetLevel(level);
        f.Player.SetCoin(coins, false, default);
        f.Own(2, select: true);
        f.Open();
        f.Scroller.MoveNext();
        f.Host.Step(0.6);
        Assert.Equal(Gun3, f.Scroller.currentCharacter!.GunIndex);
        return f.Scroller.currentCharacter;
    }

    [Fact]
    public void AGunPricedAtTheWholeBalanceCanBeBoughtLeavingNoCoinsAndIsSelectedAtOnce()
    {
        using var f = new ShowroomFixture();
        // The balance equals the price exactly, the lowest one that still buys; after the purchase
        // it must be 0 and not negative.
        int price = ShowroomPrices.Price(1);
        f.Player.SetLevel(ShowroomPrices.LevelLimit(1));
        f.Player.SetCoin(price, false, default);
        f.Open();
        f.Click(f.View.RightBtn);
        f.Host.Step(0.6);
        Assert.True(f.View.UnlockBtn.GameObject.ActiveSelf);
        Assert.True(f.View.CoinPrice.ActiveSelf);
        Assert.Equal(StringUtils.GetNumStr(price), f.View.PriceTxt.Value);
        // Counts earlier selections first, so the later check sees only the one caused by the
        // purchase.
        int selections = f.Fired(Events.OnSelectGun);

        f.Click(f.View.UnlockBtn);

        Assert.Equal(0, (int)f.Player.GetCoin());
        Assert.Equal("0", f.View.CoinTxt.Value);
        Assert.True(f.Player.HasUnlockGun(1));
        Assert.Equal(1, f.Player.GetSelectGun());
        Assert.Equal(selections + 1, f.Fired(Events.OnSelectGun));
        Assert.True(f.View.CurBtn.ActiveSelf);
        Assert.False(f.View.UnlockBtn.GameObject.ActiveSelf || f.View.ChooseBtn.GameObject.ActiveSelf || f.View.LimitBtn.ActiveSelf);
        Assert.False(f.View.CoinPrice.ActiveSelf);
        Assert.Single(IdleRange.Engine.Audio.Headless!.Started(GameAudioManager.UNLOCK));
    }

    /// <summary>
    /// Gun 3 needs level 6. At level 5 with one coin more than the price the level text still
    /// shows; at level 6 with one coin too few the coin text takes over.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "到达6级解锁")]
    [InlineData(1, 1, "到达6级解锁")]
    [InlineData(5, 1, "到达6级解锁")]
    [InlineData(6, -1, "宝石不够")]
    public void ALockedGunGivesTheLevelReasonFirstAndTheCoinReasonOnlyWhenTheLevelSuffices(int level, int coinsAgainstPrice, string reason)
    {
        using var f = new ShowroomFixture();
        int price = ShowroomPrices.Price(Gun3);
        CentreGun3(f, level, price + coinsAgainstPrice);

        Assert.True(f.View.LimitBtn.ActiveSelf);
        Assert.Equal(reason, f.View.LimitTxt.Value);
        Assert.False(f.View.UnlockBtn.GameObject.ActiveSelf || f.View.CurBtn.ActiveSelf || f.View.ChooseBtn.GameObject.ActiveSelf);
        Assert.True(f.View.CoinPrice.ActiveSelf);
        // Set in all four cases, including those where the balance covers the price and only the
        // level blocks, so it does not by itself mean that coins are short.
        Assert.True(f.Panel.isShowCoinLimit);
    }

    [Fact]
    public void CoinsArrivingTurnAGunLockedForCoinsIntoTheUnlockButtonWithoutMovingTheShowroom()
    {
        using var f = new ShowroomFixture();
        Character gun = CentreGun3(f, 6, ShowroomPrices.Price(Gun3) - 1);
        // Remembers the gun's offset from the centre, to compare it after the coins arrive and
        // half a second passes; a rebuilt or scrolled row would change the gun or the offset.
        float at = f.OffCentre(gun);

        f.Player.SetCoin(gun.price, false, default);

        Assert.True(f.View.UnlockBtn.GameObject.ActiveSelf);
        Assert.False(f.View.LimitBtn.ActiveSelf);
        Assert.False(f.Panel.isShowCoinLimit);
        Assert.Equal(StringUtils.GetNumStr(gun.price), f.View.CoinTxt.Value);
        f.Host.Step(0.5);
        Assert.Same(gun, f.Scroller.currentCharacter);
        Assert.Equal(at, f.OffCentre(gun));
    }

    [Fact]
    public void CoinsArrivingLeaveAGunLockedByLevelLocked()
    {
        using var f = new ShowroomFixture();
        Character gun = CentreGun3(f, 5, 0);

        // The 10L makes this a long multiplication, so a high price cannot overflow int. Ten times
        // the price rules out coins as the reason for the lock.
        f.Player.SetCoin(gun.price * 10L, false, default);

        Assert.True(f.View.LimitBtn.ActiveSelf);
        Assert.Equal("到达6级解锁", f.View.LimitTxt.Value);
        Assert.False(f.View.UnlockBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void UnlockingAfterTheCoinsFellShortAgainDoesNothing()
    {
        using var f = new ShowroomFixture();
        Character gun = CentreGun3(f, 6, ShowroomPrices.Price(Gun3));
        Assert.True(f.View.UnlockBtn.GameObject.ActiveSelf);

        // Takes one coin away after the button was offered, so the click must check the balance
        // again. Nothing may be paid, unlocked, selected or played.
        f.Player.SetCoin(gun.price - 1, false, default);
        f.Click(f.View.UnlockBtn);

        Assert.Equal(gun.price - 1, (int)f.Player.GetCoin());
        Assert.False(f.Player.HasUnlockGun(Gun3));
        Assert.Equal(2, f.Player.GetSelectGun());
        Assert.Empty(IdleRange.Engine.Audio.Headless!.Started(GameAudioManager.UNLOCK));
    }

    [Fact]
    public void AnOwnedGunOffersEquipWithoutAPriceAndEquippingSelectsIt()
    {
        using var f = new ShowroomFixture();
        f.Own(1);
        f.Open();
        f.Click(f.View.RightBtn);
        f.Host.Step(0.6);
        Assert.True(f.View.ChooseBtn.GameObject.ActiveSelf);
        Assert.False(f.View.CoinPrice.ActiveSelf);
        // Moving along the row plays no tap sound, so the single one found at the end comes from
        // equipping.
        Assert.Empty(IdleRange.Engine.Audio.Headless!.Started(GameAudioManager.TAP));

        f.Click(f.View.ChooseBtn);

        Assert.Equal(1, f.Player.GetSelectGun());
        Assert.Equal(1, f.Fired(Events.OnSelectGun));
        Assert.True(f.View.CurBtn.ActiveSelf);
        Assert.False(f.View.ChooseBtn.GameObject.ActiveSelf);
        Assert.Single(IdleRange.Engine.Audio.Headless!.Started(GameAudioManager.TAP));
    }

    [Fact]
    public void TheHomeButtonAsksOnceToCloseTheShop()
    {
        using var f = new ShowroomFixture();
        f.Open();

        f.Click(f.View.HomeBtn);
        // A second press before the shop is gone must not raise the close event again.
        f.Click(f.View.HomeBtn);

        Assert.Equal(1, f.Fired(Events.OnCloseChooseGun));
    }

    [Fact]
    public void AClosedPanelNoLongerListensToCoins()
    {
        using var f = new ShowroomFixture();
        f.Open();
        // Keeps the text object itself, because the panel can no longer be looked up once closed.
        // The marker value would be overwritten if the panel still listened to coins.
        Text coins = f.View.CoinTxt;
        coins.Value = "closed";

        f.UI.Close<ChooseGunPanel>(true, false);
        f.Player.SetCoin(123, false, default);

        Assert.Null(f.UI.Get<ChooseGunPanel>());
        Assert.Equal("closed", coins.Value);
    }

    /// <summary>
    /// Indices are not continuous, and one without a gun, such as 7 or -1, gets the fallback name
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "m2000")]
    [InlineData(206, "B&T GL-06")]
    [InlineData(1000, "Gatling")]
    [InlineData(7, "未闻枪名")]
    [InlineData(-1, "未闻枪名")]
    public void GunsAreNamedByTheirIndex(int index, string name)
    {
        using var f = new ShowroomFixture();

        Assert.Equal(name, ChooseGunPanel.GetGunName(index));
    }
}
