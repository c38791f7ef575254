using IdleRange.Game.Boot;
using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Tests.Services;

/// <summary>
/// A headless loop with the models loaded, analytics recorded, the advert ids set and the SDK
/// stand-in drained once a frame; the advert manager is made through the registry as at boot.
/// A later launch stores the first-launch counter beforehand.
/// </summary>
public sealed class AdFixture : IDisposable
{
    readonly IDisposable listening;
    public const string SaveKey = "IdleRangeAdsTestKey-0123456789ab";
    readonly List<(LogLevel Level, string Text)> lines = new();

    public AdFixture(AdSdkSettings? settings = null, bool laterLaunch = false, int frameRate = 60)
    {
        Host = new HeadlessHost(frameRate: frameRate);
        listening = Log.Listen(OnLog);
        TimeUtils.Clock = () => new DateTime(2024, 5, 1, 12, 0, 0);
        BuildSettings.Current = BuildSettings.Parse("{" + AdTestSettings.Members + "}", "settings.json", _ => null);
        Settings = settings ?? Quick;
        Sdk = HeadlessGame.UseFrameAdverts(Settings);
        HeadlessGame.LoadRecords(SaveKey);
        Analytics = new RecordingAdAnalytics();
        Mgr.analyMgr = new AnalyticsManager(Analytics, () => "TapTap", "0123456789abcdef01234567");
        if (laterLaunch)
        {
            Prefs.SetInt(LocalDataStorage.NewGamerKey, 1);
        }
        EvtDispatcher.AddListener(Events.OnRewardVideoReady, p => ReadyEvents.Add((bool)p[0]));
        MgrFactory.AD = () => new GameADManager();
    }

    /// <summary>Fast start and loads, every load filled, a 15 s video and a splash ready 0.25 s after its load starts.</summary>
    public static AdSdkSettings Quick => new()
    {
        StartSeconds = 0.1,
        LoadSeconds = 1,
        RetrySeconds = 5,
        VideoSeconds = 15,
        SplashLoadSeconds = 0.25,
        SplashSeconds = 30,
    };

    public HeadlessHost Host { get; }

    public AdSdkSettings Settings { get; }

    public AdSdk Sdk { get; }

    public RecordingAdAnalytics Analytics { get; }

    /// <summary>Arguments of every <c>OnRewardVideoReady</c> published.</summary>
    public List<bool> ReadyEvents { get; } = new();

    public GameADManager Ads => (GameADManager)Mgr.adMgr!;

    public TopOnADHandler Adapter => TopOnADHandler.inst;

    public AdOverlay? Overlay => AdOverlay.Existing;

    public T? View<T>() where T : AdView => Overlay?.FullViews.OfType<T>().LastOrDefault(v => !v.IsClosed);

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (lines)
            {
                return lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
            }
        }
    }

    public int LoggedCount(Func<string, bool> match)
    {
        lock (lines)
        {
            return lines.Count(l => match(l.Text));
        }
    }

    /// <summary>Makes the advert manager as the boot does.</summary>
    public void Boot() => Mgr.PreLoadADManager();

    /// <summary>Boots and steps until the adapter has told the manager that the SDK started.</summary>
    public void BootUntilInited()
    {
        Boot();
        Assert.True(Host.StepUntil(() => Ads.isSDKInited, 3), "the SDK never reported its start");
    }

    /// <summary>Taps the centre of a node, as a player would.</summary>
    public void Tap(Component node)
    {
        var p = AdView.ScreenPointOf(node);
        Host.Click(p.X, p.Y);
    }

    public void Dispose()
    {
        listening.Dispose();
        ((IDisposable)Sdk.Dispatcher).Dispose();
        Host.Dispose();
    }

    void OnLog(LogLevel level, string text)
    {
        lock (lines)
        {
            lines.Add((level, text));
        }
    }
}
