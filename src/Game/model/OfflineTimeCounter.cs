namespace IdleRange.Game.Model;

/// <summary>
/// Records when the player leaves (focus lost or quit) and, on the first frame and each return,
/// offers the offline reward for an absence of at least <see cref="MinOfferMinutes"/> minutes.
/// Lives on the persistent "OfflineTimeCounter".
/// </summary>
public sealed class OfflineTimeCounter : Behaviour
{
    static State S => RunScope.Get<State>();

    public const int MinOfferMinutes = 5;

    /// <summary>Real seconds between two records of the leave time while playing: the autosave's period.</summary>
    public const float RefreshSeconds = 2f;

    double lastRefresh;

    public static OfflineTimeCounter? inst { get => S.offlineCounter; set => S.offlineCounter = value; }

    /// <summary>True while the offline reward screen is open; the screens hook in here.</summary>
    public static Func<bool> IsOfferOpen { get => S.IsOfferOpen; set => S.IsOfferOpen = value; }

    /// <summary>Opens the offline reward screen for the minutes away; until the screen exists it logs them.</summary>
    public static Action<int> OpenOffer { get => S.OpenOffer; set => S.OpenOffer = value; }

    /// <summary>Creates the persistent counter unless one is alive.</summary>
    public static void Init()
    {
        if (EngineObject.Alive(inst))
        {
            return;
        }
        var go = new GameObject("OfflineTimeCounter");
        inst = go.AddComponent<OfflineTimeCounter>();
        EngineObject.DontDestroyOnLoad(go);
    }

    public void HandleOfflineReward()
    {
        if (DataStatic.playerRecord == null)
        {
            return;
        }
        int minutes = DataStatic.playerRecord.GetOfflineMins();
        if (minutes < MinOfferMinutes || IsOfferOpen())
        {
            return;
        }
        OpenOffer(minutes);
    }

    protected override void Start()
    {
        lastRefresh = Time.UnscaledSecondsAsDouble;
        HandleOfflineReward();
    }

    protected override void Update()
    {
        // Recorded again while playing, so a kill or power cut counts as an absence from at most
        // RefreshSeconds before; not while an offer is open, so an unclaimed offer is made again
        // after a kill.
        if (Time.UnscaledSecondsAsDouble - lastRefresh < RefreshSeconds || !Application.IsFocused || Application.IsPaused || IsOfferOpen())
        {
            return;
        }
        lastRefresh = Time.UnscaledSecondsAsDouble;
        DataStatic.playerRecord?.RecordLastLeaveGame();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            HandleOfflineReward();
        }
        else
        {
            DataStatic.playerRecord?.RecordLastLeaveGame();
            StatisticsFeed.SaveNow();
        }
    }

    protected override void OnApplicationQuit()
    {
        DataStatic.playerRecord?.RecordLastLeaveGame();
        StatisticsFeed.SaveNow();
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (inst == this)
        {
            inst = null;
        }
    }

    // The run's counter and the offer screen's hooks.
    sealed class State
    {
        public OfflineTimeCounter? offlineCounter;
        public Func<bool> IsOfferOpen = static () => false;
        public Action<int> OpenOffer = static minutes => Log.Info($"Offline reward offer: {minutes} minutes away");
    }
}
