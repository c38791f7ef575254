using IdleRange.Game.Content;
using IdleRange.Game.Tests.Screens;

namespace IdleRange.Game.Tests.TestSupport;

public static class GameSceneStart
{
    /// <summary>
    /// Loads the game scene as a returning player meets it (the first three tutorials done) and
    /// opens the main screen over it, its opening tween played out.
    /// </summary>
    public static GamePanel StartGameWithMainScreen(this ScreensFixture f)
    {
        DataStatic.tutorial.SetFinishStartTutorial(true);
        DataStatic.tutorial.SetFinishTwoTutorial(true);
        DataStatic.tutorial.SetFinishThreeTutorial(true);
        GameContent.RegisterAll();
        f.Host.Loop.Scenes.LoadAsync(SceneNames.Game);
        f.Host.StepFrames(3);
        GamePanel main = f.Open<GamePanel>();
        f.Host.Step(0.6);
        return main;
    }
}
