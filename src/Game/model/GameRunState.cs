using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Model;

/// <summary>
/// Everything the game keeps for one run, hanging off the engine loop: the models and their records,
/// the flags and timers of the game's static holders, and the hooks tests and screens replace. The
/// static names the game reads (<see cref="DataStatic"/>, <see cref="AppStatic"/> and the hooks) are
/// properties over <see cref="Current"/>, so every new host starts from these defaults.
/// </summary>
public sealed class GameRunState
{
    static readonly LoopLocal<GameRunState> runs = new();

    /// <summary>The state of the run in scope.</summary>
    public static GameRunState Current => runs.GetOrCreate(static () => new GameRunState());

    // Models and records (DataStatic).
    public float lastSaveTime;
    public float saveGap = 2.0f;
    public PlayerModel player = null!;
    public TutorialModel tutorial = null!;
    public PlayerRecordModel playerRecord = null!;
    public ShopModel shop = null!;
    public StatisticsModel statistics = null!;
    public PlayerInfo info = null!;
    public TutorialInfo tutorialInfo = null!;
    public PlayerRecordInfo playerRecordInfo = null!;
    public ShopInfo shopInfo = null!;
    public StatisticsInfo statisticsInfo = null!;
    public ClockInfo? clockInfo;
    public ISaveManager? store;

    // Flags and timers (AppStatic).
    public bool DebugModel;
    public bool haveShotSpeedBuff;
    public bool isStartGame;
    public string shotBuffEndTime = TimeUtils.GetDateTimeStr();
    public int BoosTimer = GameTuning.Current.BossEvery;
    public string QuDao = "TapTap";
    public bool canEnterNextScene;
    public bool canPlaySplash = true;

    // The offline counter and its screen hooks.
    public OfflineTimeCounter? offlineCounter;
    public Func<bool> IsOfferOpen = static () => false;
    public Action<int> OpenOffer = static minutes => Log.Info($"Offline reward offer: {minutes} minutes away");

    /// <summary>Sends a named analytics event; by default to the chain's analytics manager, once it exists.</summary>
    public Action<string> AnalyticsEvent = static name => Mgr.analyMgr?.Event(name);

    // The shooting game's sound and haptic hooks, silent until wired.
    public Action<int> Shot = static _ => { };
    public Action Music = static () => { };
    public Action Vibration = static () => { };

    /// <summary>A target has just died at this world point (GameFeedback.Killed).</summary>
    public Action<System.Numerics.Vector3> Killed = static _ => { };

    // The main thread the SDK adapters hand work to (MainLoop).
    public SynchronizationContext? mainContext;
    public int mainThreadId = -1;

    /// <summary>Whether the gun shop is open, for the feedback that keeps quiet there.</summary>
    public Func<bool> IsGunShopOpen = static () => false;

    // The haptic tick's switch, gap and count.
    public bool vibrate;
    public bool vibrationInited;
    public float lastVibration = float.NegativeInfinity;
    public int vibrationTicks;
    public Func<ISaveManager?> VibrationSaveSource = static () => Mgr.saveMgr;

    // The settings screen's switches.
    public bool settingVibrate;
    public bool settingSound;
    public bool settingMusic;

    // The advert adapter's placements and splash timers.
    public string placementSplash = "";
    public string placementRewardVideo = "";
    public string placementInterstitial = "";
    public string placementBanner = "";
    public float lastSplashTimer;
    public bool isShowSplashAd = true;
    public AdSdk? adSdk;

    /// <summary>Set once the boot scene has been requested from the entry scene.</summary>
    public bool isCanEnterGame;
}
