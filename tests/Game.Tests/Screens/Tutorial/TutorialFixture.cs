using IdleRange.Engine.UI;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Tests.Model;

namespace IdleRange.Game.Tests.Screens.Tutorial;

/// <summary>
/// The screens fixture plus the game scene's content, the main screen's layout, a recording
/// analytics handler and counts of the global events. Disposing it keeps the data folder, so a
/// second fixture on it is a restart.
/// </summary>
public sealed class TutorialFixture : IDisposable
{
    readonly ScreensFixture screens;
    readonly Dictionary<Events, int> fired = new();

    public TutorialFixture(string dataPath, SystemLanguage language = SystemLanguage.Chinese)
    {
        screens = new ScreensFixture(dataPath, language);
        GameContent.RegisterAll();
        PanelLayouts.RegisterAll();
        Mgr.analyMgr = new AnalyticsManager(Analytics, () => "TapTap", "0123456789abcdef01234567");
        foreach (Events e in Enum.GetValues<Events>())
        {
            EvtDispatcher.AddListener(e, _ => fired[e] = Fired(e) + 1);
        }
    }

    public static string NewDataPath() => Path.Combine(Path.GetTempPath(), "idlerange-tutorial-" + Guid.NewGuid().ToString("N"));

    public HeadlessHost Host => screens.Host;

    public UIManager UI => screens.UI;

    public ScreensFixture Screens => screens;

    public PlayerModel Player => DataStatic.player;

    public TutorialModel Flags => DataStatic.tutorial;

    public RecordingAnalytics Analytics { get; } = new();

    public TutorialPanel? Tutorial => UI.Get<TutorialPanel>();

    public TutorialPanel Playing => Tutorial ?? throw new InvalidOperationException("No tutorial screen is open");

    public int Fired(Events e) => fired.GetValueOrDefault(e);

    /// <summary>Opens the main screen, then loads the game scene over it, as entering the game does.</summary>
    public GamePanel EnterGame()
    {
        GamePanel main = UI.Add<GamePanel>(true);
        Host.Loop.Scenes.LoadAsync(SceneNames.Game);
        Host.StepFrames(3);
        return main;
    }

    public GamePanel OpenMain()
    {
        GamePanel main = UI.Add<GamePanel>(true);
        Host.StepFrames(1);
        return main;
    }

    /// <summary>Clicks the centre of a node's rectangle on the screen; whatever is drawn topmost there takes the touch.</summary>
    public void Click(Component node)
    {
        Vector2 p = ScreenPoint(node);
        Host.Click(p.X, p.Y);
    }

    /// <summary>A tap in the play area, clear of the main screen's buttons and the text box.</summary>
    public void TapScreen() => Host.Click(360, 760);

    public static Vector2 ScreenPoint(Component node) =>
        ((RectTransform)node.Transform).WorldRect.Center + new Vector2(Screen.Width, Screen.Height) / 2;

    /// <summary>The hole's centre on the screen (pixels, origin bottom-left).</summary>
    public Vector2 HoleOnScreen()
    {
        Vector4 c = Playing.HoleCenter;
        return new Vector2(c.X, c.Y) + new Vector2(Screen.Width, Screen.Height) / 2;
    }

    /// <summary>The records as the next run of the game reads them.</summary>
    public TutorialInfo Stored() => screens.Store.Load<TutorialInfo>();

    public void Dispose() => screens.Dispose();
}
