using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using TORVENFramework;

namespace IdleRange.App;

/// <summary>
/// A look at the range from the command line: boots with the tutorials done and the requested gun,
/// camera and level, and keeps the gun firing. "boss" makes the front target a boss; "shop" opens
/// the shop.
/// </summary>
public sealed class RangePreview : Behaviour
{
    public const string SceneName = "RangePreview";

    // The camera choices are 0 and 1, as the saved choice is kept to.
    const int LastCamera = 1;

    // The command line's choices, so the process's: the app plays one run.
    static int gunIndex;
    static int camera;
    static int level = 3;
    static bool boss;
    static bool shop;

    /// <summary>
    /// Each stage runs once, and each has its own latch because the models and the game scene
    /// become ready at separate moments.
    /// </summary>
    bool prepared;
    bool started;

    /// <summary>Reads "gun=N,camera=0|1,level=N,boss,shop" and registers the preview scene; a bad part throws <see cref="FormatException"/>.</summary>
    public static string Request(string value)
    {
        foreach (string part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] kv = part.Split('=', 2);
            switch (kv[0])
            {
                case "gun" when kv.Length == 2 && int.TryParse(kv[1], out int g):
                    gunIndex = GunTable.Contains(g) ? g
                        : throw new FormatException($"--range: no gun {kv[1]} (guns: {string.Join(' ', GunTable.All.Select(r => r.GunIndex))})");
                    break;
                case "camera" when kv.Length == 2 && int.TryParse(kv[1], out int c):
                    camera = c is >= 0 and <= LastCamera ? c : throw new FormatException($"--range: camera={kv[1]} is out of range (0 to {LastCamera})");
                    break;
                case "level" when kv.Length == 2 && int.TryParse(kv[1], out int l):
                    level = l is >= 1 and <= LoadedValues.MaxLevel ? l
                        : throw new FormatException($"--range: level={kv[1]} is out of range (1 to {LoadedValues.MaxLevel})");
                    break;
                case "boss":
                    boss = true;
                    break;
                case "shop":
                    shop = true;
                    break;
                default:
                    throw new FormatException($"--range: cannot read '{part}' (use gun=N, camera=0|1, level=N, boss, shop)");
            }
        }
        SceneRegistry.Register(SceneName, _ => new GameObject(SceneName).AddComponent<RangePreview>());
        return SceneName;
    }

    protected override void Awake()
    {
        // Keeps this object alive through the scene loads that follow; otherwise Update would stop
        // polling.
        DontDestroyOnLoad(GameObject);
        EngineLoop.Current.Scenes.LoadAsync("S0");
    }

    protected override void Update()
    {
        if (!prepared && DataStatic.tutorial != null && DataStatic.player != null)
        {
            prepared = true;
            Prepare();
        }
        if (started || Mgr.uiMgr is not IUIManager ui || !EngineLoop.Current.Scenes.IsLoaded(SceneNames.Game)
            || ui.Get<LoadingPanel>() != null || !Alive(S2.inst) || S2.inst!.enemys.Count == 0)
        {
            return;
        }
        started = true;
        if (level < IdleRange.Game.Gameplay.Guns.PlayGun.AutoFireLevel)
        {
            EngineLoop.Current.Input.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: KeyCode.Space));
        }
        if (boss && !S2.inst.enemys[0].isBoss)
        {
            S2.inst.enemys[0].isBoss = true;
            S2.inst.enemys[0].OnBoss();
            IdleRange.Game.Gameplay.Targets.TargetChange.Raise(S2.inst.enemys[0]);
        }
        if (shop)
        {
            EvtDispatcher.Trigger(Events.OnOpenChooseGun);
        }
    }

    static void Prepare()
    {
        TutorialModel t = DataStatic.tutorial;
        t.SetFinishStartTutorial(true);
        t.SetFinishTwoTutorial(true);
        t.SetFinishThreeTutorial(true);
        PlayerModel p = DataStatic.player;
        p.SetLevel(level);
        p.AddUnlockGuns(gunIndex);
        p.SetSelectGun(gunIndex);
        p.SetChooseCamera(camera);
    }
}
