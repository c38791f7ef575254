namespace IdleRange.PlatformSdk.Ads;

/// <summary>
/// Stand-in for the advert mediation SDK: loads splash, rewarded-video, interstitial and banner
/// adverts per placement and shows them above every panel. Callbacks run through the
/// <see cref="IAdDispatcher"/>, on workers in a real run, so listeners must hand work over.
/// </summary>
public sealed class AdSdk
{
    public const string NetworkName = "IdleRange Mediation";

    readonly object gate = new();
    readonly Random random;
    int creativeIndex;
    bool started;

    public AdSdk(AdSdkSettings settings, IAdDispatcher dispatcher)
    {
        Settings = settings;
        Dispatcher = dispatcher;
        random = new Random(settings.Seed);
        RewardedVideo = new RewardedVideoAds(this);
        Interstitial = new InterstitialAds(this);
        Splash = new SplashAds(this);
        Banner = new BannerAds(this);
    }

    /// <summary>The SDK of this run: the settings file and worker threads, unless a test or host set another.</summary>
    public static AdSdk Shared
    {
        get
        {
            SharedSlot run = RunScope.Get<SharedSlot>();
            lock (run)
            {
                return run.Sdk ??= new AdSdk(AdSdkSettings.FromFile(), new WorkerAdDispatcher());
            }
        }
        set
        {
            SharedSlot run = RunScope.Get<SharedSlot>();
            lock (run)
            {
                run.Sdk = value;
            }
        }
    }

    // The run's shared SDK, made on first use.
    sealed class SharedSlot
    {
        public AdSdk? Sdk;
    }

    public AdSdkSettings Settings { get; }

    public IAdDispatcher Dispatcher { get; }

    public RewardedVideoAds RewardedVideo { get; }

    public InterstitialAds Interstitial { get; }

    public SplashAds Splash { get; }

    public BannerAds Banner { get; }

    /// <summary>Set once the start has reported success; read by loads on other threads.</summary>
    public bool IsStarted => Volatile.Read(ref started);

    public string? AppId { get; private set; }

    /// <summary>When on, the SDK writes what it does to the engine's log.</summary>
    public bool DebugLog { get; private set; } = true;

    public void SetLogDebug(bool on) => DebugLog = on;

    /// <summary>
    /// Starts the service. The answer comes on a worker thread after the configured start time:
    /// failure for a malformed id or key (with a message naming it) or when the settings ask for it.
    /// </summary>
    public void Init(string? appId, string? appKey, IAdInitListener listener)
    {
        string? problem = !AdIds.IsAppId(appId) ? $"app id \"{appId}\" is not 14 lowercase letters and digits"
            : !AdIds.IsAppKey(appKey) ? "app key is not 32 lowercase hexadecimal digits"
            : Settings.StartFails ? "the service refused the start (adsStartFails)"
            : null;
        Trace($"init {appId}");
        if (Settings.StartSeconds < 0)
        {
            Trace("init will not answer (adsStartSeconds < 0)");
            return;
        }
        Dispatcher.After(Settings.StartSeconds, () =>
        {
            if (problem != null)
            {
                listener.InitFail(problem);
                return;
            }
            lock (gate)
            {
                AppId = appId;
                Volatile.Write(ref started, true);
            }
            listener.InitSuccess();
        });
    }

    /// <summary>Whether a load gets an advert, by the fill rate.</summary>
    internal bool Fill()
    {
        lock (gate)
        {
            return Settings.FillRate >= 1 || random.NextDouble() < Settings.FillRate;
        }
    }

    /// <summary>The next creative to fill a load with, in turn.</summary>
    internal AdCreative NextCreative()
    {
        lock (gate)
        {
            AdCreative c = AdCreative.All[creativeIndex % AdCreative.All.Count];
            creativeIndex++;
            return c;
        }
    }

    /// <summary>Delivers a callback off the caller's stack.</summary>
    internal void Deliver(Action callback) => Dispatcher.After(0, callback);

    /// <summary>Runs drawing work on the main thread: now if already there, else at the next frame.</summary>
    internal static void OnMainThread(Action work)
    {
        if (MainThread.IsCurrent)
        {
            work();
        }
        else
        {
            MainThread.Post(work);
        }
    }

    internal void Trace(string text)
    {
        if (DebugLog)
        {
            Log.Info("[ads] " + text);
        }
    }
}
