/*
 * Taps the main screen's buttons through MainScreenFixture and checks which screen opens or which
 * global event is raised. Each test builds its own fixture and opens the main screen first,
 * because the fixture's View and Panel throw until it is open. Clicks land on screen coordinates
 * instead of calling handlers, so a button must be reachable to pass.
 */
namespace IdleRange.Game.Tests.Screens.Main;

public sealed class GamePanelButtonsTests
{
    [Fact]
    public void TheSettingsAndLevelUpButtonsOpenTheirScreens()
    {
        using var fx = new MainScreenFixture();
        fx.Open();

        fx.Click(fx.View.SettingBtn);
        Assert.NotNull(fx.UI.Get<SettingPanel>());
        fx.UI.Close<SettingPanel>(true, false);

        fx.Click(fx.View.LevelUpBtn);
        // Without enough experience the tap opens nothing. The single event counted at the end
        // also shows that this first tap raised none.
        Assert.Null(fx.UI.Get<LevelUpPanel>());
        fx.Player.SetLevelUpSec(fx.Player.GetNextLevelupSec());
        fx.Click(fx.View.LevelUpBtn);
        Assert.NotNull(fx.UI.Get<LevelUpPanel>());
        Assert.Equal(1, fx.Fired(Events.OnClickLevelupBtn));
    }

    [Theory]
    [InlineData(nameof(GamePanelCom.DoubleRevenueBtn), BuffType.DoubleRevenue)]
    [InlineData(nameof(GamePanelCom.TribleDamageBtn), BuffType.TribleDamage)]
    [InlineData(nameof(GamePanelCom.DisableSkillBtn), BuffType.DisableSkill)]
    public void EachBuffButtonOpensTheBuffScreenForItsBuff(string button, BuffType type)
    {
        using var fx = new MainScreenFixture();
        fx.Open();

        // Attribute arguments must be constants, so the case carries the field's name and
        // reflection fetches the button from the open view.
        fx.Click((Engine.UI.Button)typeof(GamePanelCom).GetField(button)!.GetValue(fx.View)!);

        Assert.Equal(type, fx.UI.Get<BuffTimePanel>()?.buffType);
    }

    [Theory]
    [InlineData(eBonusType.ShotSpeed, Events.OnClickShotSpeedBuff)]
    [InlineData(eBonusType.Vip, Events.OnClickVipBuff)]
    public void TappingAPoppedUpBonusHidesItAndOffersItOnTheBonusScreen(eBonusType type, Events clicked)
    {
        using var fx = new MainScreenFixture();
        fx.Open();
        fx.Panel.ShowBonus(type);
        Engine.UI.Button bonus = type == eBonusType.ShotSpeed ? fx.View.ShotSpeedBuffBtn : fx.View.VipBuffBtn;

        fx.Click(bonus);

        Assert.False(bonus.GameObject.ActiveSelf);
        Assert.Equal(1, fx.Fired(clicked));
        Assert.Equal(type, fx.UI.Get<BonusPanel>()?.currentBonusType);
    }

    [Fact]
    public void TheCameraAndShopButtonsAskTheGameSceneThroughTheirEvents()
    {
        using var fx = new MainScreenFixture();
        fx.Open();

        fx.Click(fx.View.ChangeCameraBtn);
        fx.Click(fx.View.ShopBtn);

        Assert.Equal(1, fx.Fired(Events.OnChangeCamera));
        Assert.Equal(1, fx.Fired(Events.OnOpenChooseGun));
    }
}
