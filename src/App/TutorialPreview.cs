using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using TORVENFramework;

namespace IdleRange.App;

/// <summary>
/// A look at one tutorial step from the command line: boots the game and brings the step up the way
/// a player would reach it (tapping through info steps, filling the experience bar, pressing
/// level-up, or opening the quit screen).
/// </summary>
public sealed class TutorialPreview : BootedPreview
{
    public const string SceneName = "TutorialPreview";

    static readonly string[] steps = { "start1", "start2", "start3", "start4", "start5", "levelup1", "levelup3", "offline1", "offline2" };

    // The command line's choice, so the process's: the app plays one run.
    static string requested = "";

    readonly Dictionary<ShowInfoTutorial, float> seen = new();
    bool started;
    bool pressedLevelUp;

    /// <summary>Registers the preview scene for <paramref name="value"/> and returns its name; an unknown step throws <see cref="FormatException"/>.</summary>
    public static string Request(string value)
    {
        if (Array.IndexOf(steps, value) < 0)
        {
            throw new FormatException($"--tutorial: unknown step '{value}' (use one of: {string.Join(", ", steps)})");
        }
        requested = value;
        return Register<TutorialPreview>(SceneName);
    }

    protected override void Update()
    {
        if ((Mgr.uiMgr as IUIManager) is not { } ui || DataStatic.tutorial == null || !EngineLoop.Current.Scenes.IsLoaded(SceneNames.Game)
            || ui.Get<LoadingPanel>() != null)
        {
            return;
        }
        if (!started)
        {
            started = true;
            Begin(ui);
        }
        TutorialPanel? panel = ui.Get<TutorialPanel>();
        if (panel == null)
        {
            return;
        }
        if (requested == "levelup3" && !pressedLevelUp && panel.index == 0 && ui.Get<GamePanel>() is { } main)
        {
            pressedLevelUp = true;
            main.m_panel.LevelUpBtn.OnClick.Invoke();
        }
        int wanted = requested[^1] - '1';
        if (panel.currentTutorial is ShowInfoTutorial info && panel.index < wanted && Time.Seconds > StartedAt(info))
        {
            panel.m_panel.SkipBtn.OnClick.Invoke();
        }
    }

    static void Begin(IUIManager ui)
    {
        if (requested.StartsWith("start", StringComparison.Ordinal))
        {
            return;
        }
        if (ui.Get<TutorialPanel>() != null)
        {
            TutorialMgr.OnFinishStartTutorial();
        }
        if (requested.StartsWith("levelup", StringComparison.Ordinal))
        {
            PlayerModel player = DataStatic.player;
            player.SetLevelUpSec(player.GetNextLevelupSec());
        }
        else
        {
            ui.Add<QuitPanel>(true);
        }
    }

    // An info step is ready for the next tap a little after its minimum time.
    float StartedAt(ShowInfoTutorial info)
    {
        if (!seen.TryGetValue(info, out float at))
        {
            at = Time.Seconds + info.delayTime + 0.5f;
            seen[info] = at;
        }
        return at;
    }
}
