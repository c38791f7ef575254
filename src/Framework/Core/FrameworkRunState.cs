
namespace TORVENFramework;

/// <summary>
/// What the framework keeps for one run beside the manager registry, hanging off the engine loop:
/// the builders of <see cref="MgrFactory"/>, the clock of <see cref="TimeUtils"/>, the number
/// notation, the panels' effects, the notification dots, the quit and pause flags and what the save stores kept aside. Their static names are properties over
/// <see cref="Current"/>, so every new host starts from these defaults and hosts side by side keep
/// their own. <see cref="Mgr.Reset"/> leaves it alone: the builders outlive a registry reset.
/// </summary>
public sealed class FrameworkRunState
{
    static readonly LoopLocal<FrameworkRunState> runs = new();

    /// <summary>The state of the run in scope.</summary>
    public static FrameworkRunState Current => runs.GetOrCreate(static () => new FrameworkRunState());

    // The chain's builders (MgrFactory).
    public Func<ILoadManager, ISaveManager>? Save = load => new SaveManager(load);
    public Func<IAssetManager, ICacheManager, eUIType, IMgr>? UI;
    public Func<IAssetManager, ISaveManager?, IMgr>? Audio;
    public Func<AnalyticsManager>? Analytics;
    public Func<SystemLanguage?>? SavedLanguage;
    public Func<IMgr>? AD;

    /// <summary>The source of the current local time (TimeUtils.Clock).</summary>
    public Func<DateTime> Clock = static () => DateTime.Now;

    /// <summary>The notation of every number text (StringUtils.Notation).</summary>
    public NumberNotation Notation = NumberNotation.Suffixes;

    /// <summary>Effects per panel type (UIConfig.m_uiConfigDict).</summary>
    public readonly Dictionary<Type, UIConfigData> UiConfig = new();

    /// <summary>The notification dots' nodes by path (RedPointHandler.nodeDic).</summary>
    public readonly Dictionary<string, RedPointNode> RedPoints = new();

    /// <summary>Set when the application quits (BaseBehavior.APP_QUIT).</summary>
    public bool AppQuit;

    /// <summary>True while the game scale is 0 (TimeScaleStatic.isGamePause).</summary>
    public bool GamePause;

    /// <summary>The static data file this run's start read (StaticProtoDataManager.PROTO_PATH).</summary>
    public string? ProtoPath;

    /// <summary>Backup keys stored records were kept under this run, by any save store (SaveManager.KeptAside).</summary>
    public readonly List<string> RecordsKeptAside = new();

    /// <summary>Records that started from their defaults this run (SaveManager.StartedOver).</summary>
    public readonly List<string> RecordsStartedOver = new();

    /// <summary>Records a save store created from their defaults because none was stored (SaveManager.Created).</summary>
    public readonly List<string> RecordsCreated = new();

    /// <summary>The keys of the records a save store loaded this run (SaveManager.Loaded).</summary>
    public readonly HashSet<string> RecordsLoaded = new();
}
