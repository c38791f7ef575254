using IdleRange.Engine.UI;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Tests.TestSupport;

namespace IdleRange.Game.Tests.Screens.Main;

/// <summary>
/// A headless loop with a fresh save store and models, a manual wall clock, the game's UI root and
/// layouts under a real UI manager, and a count of the global events. <see cref="Open"/> opens the
/// main screen.
/// </summary>
public sealed class MainScreenFixture : IDisposable
{
    public const string Key = "IdleRangeMainKey-0123456789abcde";

    readonly Dictionary<Events, int> fired = new();

    public MainScreenFixture()
    {
        Host = new HeadlessHost(new EngineOptions { DesktopLanguage = SystemLanguage.Chinese });
        Now = new DateTime(2024, 3, 10, 12, 0, 0);
        TimeUtils.Clock = () => Now;
        AppStatic.shotBuffEndTime = TimeUtils.GetDateTimeStr(Now);
        HeadlessGame.LoadRecords(Key);
        PanelLayouts.RegisterAll();
        FeedbackTemplates.Register();
        ScreensWiring.Register();
        UI = GameUi.Start();
        foreach (Events e in Enum.GetValues<Events>())
        {
            EvtDispatcher.AddListener(e, _ => fired[e] = Fired(e) + 1);
        }
        Host.StepFrames(1);
    }

    /// <summary>The wall clock every "now" of the models reads.</summary>
    public DateTime Now { get; set; }

    public HeadlessHost Host { get; }

    public UIManager UI { get; }

    public PlayerModel Player => DataStatic.player;

    public GamePanel Panel => UI.Get<GamePanel>() ?? throw new InvalidOperationException("The main screen is not open");

    public GamePanelCom View => Panel.m_panel;

    public int Fired(Events e) => fired.GetValueOrDefault(e);

    public GamePanel Open()
    {
        GamePanel panel = UI.Add<GamePanel>(true);
        Host.StepFrames(1);
        return panel;
    }

    /// <summary>Runs frames of game time with the wall clock moving along.</summary>
    public void Step(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Round(seconds * Host.FrameRate));
        for (int i = 0; i < frames; i++)
        {
            Now += TimeSpan.FromSeconds(1.0 / Host.FrameRate);
            Host.StepFrames(1);
        }
    }

    /// <summary>Clicks the middle of a node as the player would, through the screen.</summary>
    public void Click(Component node) => ScreenPoints.Click(Host, node);

    public static Vector2 ScreenCentre(Component node) => ScreenPoints.Centre(node);

    public void Dispose() => Host.Dispose();
}
