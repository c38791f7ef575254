/*
 * Takes a booted game through a save replacement: export a code, change the player, replace the
 * save, then wait until the game scene is entered again. The old model, range and screens must be
 * gone, and the new ones must show the imported level.
 */
using IdleRange.Game.Boot;
using IdleRange.Game.Gameplay;

namespace IdleRange.Game.Tests.Boot;

public sealed class SaveReloadTests
{
    [Fact]
    public void AReplacedSaveReloadsTheGameSceneAndTheMainScreenOnTheNewModelsAndClosesTheOldScreens()
    {
        using var f = new BootFixture(BootFixture.WithChannelValue("1"));
        Assert.True(f.Host.StepUntil(() => f.Logged(SceneStatic.EnteredMessage), 20));
        f.Host.Step(1);
        var ui = (IUIManager)Mgr.uiMgr!;
        // The code is exported at level 14 and the player then moves to 33, so a 14 at the end can
        // only come from the code.
        DataStatic.player.SetLevel(14);
        string code = SaveTransfer.Export();
        DataStatic.player.SetLevel(33);
        PlayerModel before = DataStatic.player;
        S2 oldRange = Assert.Single(EngineObject.FindObjectsOfType<S2>());
        ui.Add<SettingPanel>(true);
        AppStatic.haveShotSpeedBuff = true;
        // The message was already logged once by the boot, so the wait below needs a count higher
        // than this one.
        int entered = f.Lines(SceneStatic.EnteredMessage);

        Assert.Null(SaveTransfer.Replace(SaveTransfer.Read(code)));
        Assert.True(f.Host.StepUntil(() => f.Lines(SceneStatic.EnteredMessage) > entered, 20));
        f.Host.Step(0.5);

        Assert.NotSame(before, DataStatic.player);
        Assert.Equal(14, DataStatic.player.GetLevel());
        Assert.False(EngineObject.Alive(oldRange));
        Assert.Single(EngineObject.FindObjectsOfType<S2>());
        Assert.Null(ui.Get<SettingPanel>());
        Assert.Null(ui.Get<LoadingPanel>());
        Assert.EndsWith(" 14", ui.Get<GamePanel>()!.m_panel.LevelTxt.Value);
        Assert.False(AppStatic.haveShotSpeedBuff);
        Assert.Empty(f.Errors);
    }
}
