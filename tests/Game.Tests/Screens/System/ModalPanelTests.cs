/*
 * Drives the modal screens through the real UI manager and checks the mask behind them, the back
 * key, quitting and the loading screen's place on top. Panels are opened and clicked through the
 * shared fixture, and time moves only when a test steps the host. Sorting orders are read from
 * each panel's Canvas and compared with the mask's.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Content;

namespace IdleRange.Game.Tests.Screens;

public sealed class ModalPanelTests : FixtureTests<ScreensFixture>
{
    /// <summary>
    /// Looked up on each use because the mask moves between panels. It is null once the last modal
    /// has closed, so read this only while one is open.
    /// </summary>
    int MaskOrder => f.UI.mask!.GetComponent<Canvas>()!.SortingOrder;

    float MaskAlpha => f.UI.mask!.GetComponentInChildren<Image>()!.Color.A;

    static int Order(UIObject ui) => ui.m_go.GetComponent<Canvas>()!.SortingOrder;

    [Fact]
    public void TheMaskSitsBelowTheNewerModalAndMovesBelowTheOlderDarkerWhenItCloses()
    {
        SettingPanel settings = f.Open<SettingPanel>();
        QuitPanel quit = f.Open<QuitPanel>();
        // The alpha is compared, to two decimals, only after 0.6 seconds have been stepped.
        f.Host.Step(0.6);
        Assert.Equal(Order(quit) - 1, MaskOrder);
        Assert.Equal(UIManager.MaskAlpha, MaskAlpha, 2);

        f.Click(quit, "Root/NoBtn");
        f.Host.Step(0.6);
        Assert.Null(f.UI.Get<QuitPanel>());
        // The mask is not dropped with the newer panel: it goes one below the panel still open and
        // takes a different alpha.
        Assert.Equal(Order(settings) - 1, MaskOrder);
        Assert.Equal(UIManager.MovedMaskAlpha, MaskAlpha, 2);

        f.Click(settings, "Root/CloseBtn");
        Assert.Null(f.UI.mask);
    }

    [Fact]
    public void TheBackKeyInTheGameSceneOpensTheQuitScreenASecondPressClosesItAndItsCrossClosesIt()
    {
        GameContent.RegisterAll();
        DataStatic.tutorial.SetFinishStartTutorial(true);
        f.Host.Loop.Scenes.LoadAsync("S2");
        f.Host.StepFrames(3);

        f.Host.Back();
        QuitPanel? quit = f.UI.Get<QuitPanel>();
        Assert.NotNull(quit);
        Assert.Equal("确定要退出游戏吗？", ScreensFixture.TextAt(quit!, "TitleTxt").Value);
        f.Host.Step(0.6);
        f.Host.Back();
        f.Host.Step(0.6);
        Assert.Null(f.UI.Get<QuitPanel>());

        f.Host.Back();
        quit = f.UI.Get<QuitPanel>();
        Assert.NotNull(quit);
        f.Host.Step(0.6);

        f.Click(quit!, "CloseBtn");
        Assert.Null(f.UI.Get<QuitPanel>());
        Assert.False(f.Host.Loop.IsShutDown);
    }

    [Fact]
    public void YesLeavesTheGame()
    {
        QuitPanel quit = f.Open<QuitPanel>();

        f.Click(quit, "Root/YesBtn");

        // Either sign of leaving is enough: the loop already shut down, or the quit only
        // requested.
        Assert.True(f.Host.Loop.IsShutDown || Application.IsQuitting);
    }

    [Fact]
    public void TheLoadingScreenDrawsAboveEveryPanelOpenedLater()
    {
        LoadingPanel loading = f.Open<LoadingPanel>();
        SettingPanel settings = f.Open<SettingPanel>();

        // The order comes from the fixed SortLayer, not from when the panel was opened, so the
        // later settings screen stays below.
        Assert.Equal(LoadingPanel.SortLayer, Order(loading));
        Assert.True(Order(loading) > Order(settings));
        // With false as the second argument the loading screen stays open and Get returns the same
        // instance; true removes it.
        f.UI.Close<LoadingPanel>(false, false);
        Assert.Same(loading, f.UI.Get<LoadingPanel>());
        f.UI.Close<LoadingPanel>(false, true);
        Assert.Null(f.UI.Get<LoadingPanel>());
    }
}
