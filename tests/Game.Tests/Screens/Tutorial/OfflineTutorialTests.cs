/*
 * Checks the tutorial that runs over the quit screen when the player goes back from the main
 * screen. The base class supplies the fixture and its data folder; the constructor marks the start
 * tutorial finished before a test enters the game, so no other tutorial holds the screen. Each
 * test then opens QuitPanel and reads the panel state and the stored flag.
 */
namespace IdleRange.Game.Tests.Screens.Tutorial;

public sealed class OfflineTutorialTests : TutorialTests
{
    public OfflineTutorialTests()
    {
        f.Flags.SetFinishStartTutorial(true);
    }

    [Fact]
    public void TheFirstQuitScreenPlaysItAndLaterOnesDoNot()
    {
        f.EnterGame();
        f.Host.Back();

        QuitPanel quit = f.UI.Get<QuitPanel>()!;
        Assert.Equal(GameText.Get(TutorialMgr.Start3), f.Playing.m_panel.NoticeTxt.Value);
        Assert.True(f.Playing.currentSortLayer > quit.currentSortLayer, "the tutorial shows above the quit screen");
        // 2.1 s and 1.1 s leave 0.1 s beyond waits of 2 s and 1 s, so one tap ends the step.
        f.Host.Step(2.1);
        f.TapScreen();
        Assert.Equal(GameText.Get(TutorialMgr.Start3_1), f.Playing.m_panel.NoticeTxt.Value);
        Assert.False(f.Stored().hasFinishThreeTutorial, "the flag waits for the end");
        f.Host.Step(1.1);
        f.TapScreen();
        f.Host.StepFrames(1);

        Assert.Null(f.Tutorial);
        Assert.True(f.Stored().hasFinishThreeTutorial);
        Assert.Same(quit, f.UI.Get<QuitPanel>());
        f.Click(quit.m_panel.NoBtn);
        Assert.Null(f.UI.Get<QuitPanel>());

        f.Host.Back();
        Assert.NotNull(f.UI.Get<QuitPanel>());
        Assert.Null(f.Tutorial);
    }

    [Fact]
    public void WithoutTheMainScreenTheQuitScreenStartsNoTutorial()
    {
        // Adding the panel directly skips EnterGame, so no GamePanel is open beneath it.
        f.UI.Add<QuitPanel>(true);

        Assert.Null(f.Tutorial);
        Assert.False(f.Flags.HasFinishThreeTutorial());
    }
}
