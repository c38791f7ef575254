/*
 * Opens and closes the shop scene over the running game scene and checks that the game is hidden,
 * restored and never given two shops. Loading and unloading take several frames, so the tests wait
 * with StepUntil on isOpenChooseGun, bounded so that a stuck load fails instead of hanging.
 * OpenGameScene prepares the state that the button tests start from, while the last test triggers
 * the events directly.
 */
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Tests.Gameplay.Showroom;

namespace IdleRange.Game.Tests.Screens.Shop;

public sealed class ShopFromGameSceneTests
{
    [Fact]
    public void TheShopButtonOpensTheShopOverTheGameAndHomeBringsTheGameBackWithTheChosenGun()
    {
        using var f = new ShowroomFixture();
        f.Own(1);
        var (game, main) = OpenGameScene(f);
        Assert.Equal(0, game.gun!.GunIndex);

        f.Click(main.m_panel.ShopBtn);
        Assert.True(f.Host.StepUntil(() => game.isOpenChooseGun, 2));
        Assert.NotNull(f.UI.Get<ChooseGunPanel>());
        Assert.False(main.m_go.ActiveSelf);
        Assert.False(game.directionalLight!.GameObject.ActiveSelf);
        Assert.False(game.cameraMain.GameObject.ActiveSelf);
        // With the game's camera off, the showroom's must have become the main one, or the shop
        // would be drawn from the wrong view.
        Assert.Equal("Showroom Camera", Camera.Main?.Name);

        f.Click(f.View.RightBtn);
        f.Host.Step(0.6);
        f.Click(f.View.ChooseBtn);
        // The choice reaches the game's gun while the shop is still open, not only on the way
        // back.
        Assert.Equal(1, game.gun.GunIndex);
        f.Click(f.View.HomeBtn);
        Assert.True(f.Host.StepUntil(() => !game.isOpenChooseGun, 2));

        Assert.Null(f.UI.Get<ChooseGunPanel>());
        Assert.True(main.m_go.ActiveSelf);
        Assert.True(game.directionalLight.GameObject.ActiveSelf);
        Assert.True(game.cameraMain.GameObject.ActiveSelf);
        // The search includes inactive objects, so a row that was merely hidden and not unloaded
        // would be found.
        Assert.Null(EngineObject.FindObjectOfType<CharacterScroller>(true));
        Assert.True(game.gun.GameObject.ActiveSelf);
        Assert.Single(game.guns, g => g.GameObject.ActiveSelf);
    }

    [Fact]
    public void TwoQuickTapsOnTheShopButtonLoadTheShopOnce()
    {
        using var f = new ShowroomFixture();
        var (game, main) = OpenGameScene(f);

        f.Click(main.m_panel.ShopBtn);
        f.Click(main.m_panel.ShopBtn);
        Assert.True(f.Host.StepUntil(() => game.isOpenChooseGun, 2));
        // Gives a second load, had one been started, the frames to finish and be seen by the
        // counts below.
        f.Host.StepFrames(3);

        Assert.Single(f.Host.Loop.Scenes.Loaded, s => s.Name == "ChooseGun");
        Assert.Single(EngineObject.FindObjectsOfType<CharacterScroller>(true));
    }

    // The game scene with the main screen over it, as the player meets it.
    static (S2 Game, GamePanel Main) OpenGameScene(ShowroomFixture f)
    {
        // Content and layouts are registered before the scene that uses them is loaded. The three
        // frames let the load finish, and only then are the instance read and the main screen
        // added.
        GameContent.RegisterAll();
        PanelLayouts.RegisterAll();
        f.Host.Loop.Scenes.LoadAsync(SceneNames.Game);
        f.Host.StepFrames(3);
        S2 game = S2.inst!;
        GamePanel main = f.UI.Add<GamePanel>(true);
        f.Host.StepFrames(1);
        return (game, main);
    }

    [Fact]
    public void AnOpenAskedForWhileTheShopUnloadsOpensItAgainOnceTheUnloadIsDone()
    {
        using var f = new ShowroomFixture();
        GameContent.RegisterAll();
        GamePanelLayout.Register();
        f.Host.Loop.Scenes.LoadAsync(SceneNames.Game);
        f.Host.StepFrames(3);
        S2 game = S2.inst!;
        f.UI.Add<GamePanel>(true);
        f.Host.StepFrames(1);
        EvtDispatcher.Trigger(Events.OnOpenChooseGun, Array.Empty<object>());
        Assert.True(f.Host.StepUntil(() => game.isOpenChooseGun, 2));

        EvtDispatcher.Trigger(Events.OnCloseChooseGun, Array.Empty<object>());
        // No frame passes between closing and opening, so this request meets the unload. It is
        // held in IsShopOpenQueued, and the two waits below require a full close before the new
        // opening.
        EvtDispatcher.Trigger(Events.OnOpenChooseGun, Array.Empty<object>());
        Assert.True(game.IsShopOpenQueued);
        Assert.True(f.Host.StepUntil(() => !game.isOpenChooseGun, 2));
        Assert.True(f.Host.StepUntil(() => game.isOpenChooseGun, 2));
        f.Host.StepFrames(3);

        // A flag left standing would open the shop again after the next close.
        Assert.False(game.IsShopOpenQueued);
        Assert.NotNull(f.UI.Get<ChooseGunPanel>());
        Assert.Single(f.Host.Loop.Scenes.Loaded, s => s.Name == "ChooseGun");
    }
}
