using IdleRange.Engine.UI;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Tests.Screens;

/// <summary>
/// A headless loop with the game's UI root and panel manager, a save store in the host's data
/// folder, the models, the screens wired in and a manual wall clock. Buttons are pressed by
/// clicking where they are drawn.
/// </summary>
public sealed class ScreensFixture : IDisposable
{
    public const string Key = "IdleRangeTestKey-0123456789abcde";

    readonly List<(Events Evt, object[] Args)> fired = new();

    public ScreensFixture() : this(null)
    {
    }

    /// <param name="setUp">Runs in the new run before the game starts, for what its managers read at start.</param>
    public ScreensFixture(string? dataPath = null, SystemLanguage language = SystemLanguage.Chinese, Action? setUp = null)
    {
        Host = new HeadlessHost(new EngineOptions { DataPath = dataPath, DesktopLanguage = language });
        setUp?.Invoke();
        Now = new DateTime(2024, 3, 10, 12, 0, 0);
        TimeUtils.Clock = () => Now;
        Store = HeadlessGame.LoadRecords(Key);
        Mgr.saveMgr = Store;
        PanelLayouts.RegisterAll();
        UI = GameUi.Start(out AssetManager assets);
        Mgr.assetMgr = assets;
        ScreensWiring.Register();
        foreach (Events e in new[] { Events.OnGetVipBuff, Events.OnGetShotSpeedBuff, Events.OnClickLevelRewardBtn, Events.OnLevelUp })
        {
            EvtDispatcher.AddListener(e, args => fired.Add((e, args)));
        }
        Host.StepFrames(1);
    }

    /// <summary>The wall clock every "now" of the game reads.</summary>
    public DateTime Now { get; set; }

    public HeadlessHost Host { get; }

    public GameSaveManager Store { get; }

    public UIManager UI { get; }

    public PlayerModel Player => DataStatic.player;

    /// <summary>
    /// Starts the game's advert manager over its real adapter and the SDK stand-in on the frame
    /// dispatcher, with short loads and videos and no opening splash, and waits until a rewarded
    /// video is ready (unless <paramref name="fillRate"/> is 0).
    /// </summary>
    public GameADManager UseAdverts(double fillRate = 1)
    {
        BuildSettings.Current = BuildSettings.Parse(
            "{\"adsAppId\":\"a5f0c1d2e3b4a6\",\"adsAppKey\":\"0123456789abcdef0123456789abcdef\"," +
            "\"adsPlacementSplash\":\"b5f0c1d2e3b4a6\",\"adsPlacementRewardVideo\":\"c5f0c1d2e3b4a6\"," +
            "\"adsPlacementInterstitial\":\"d5f0c1d2e3b4a6\",\"adsPlacementBanner\":\"e5f0c1d2e3b4a6\"}", "test", _ => null);
        HeadlessGame.UseFrameAdverts(new AdSdkSettings { StartSeconds = 0.05, LoadSeconds = 0.2, VideoSeconds = VideoSeconds, FillRate = fillRate, SplashLoadSeconds = 1000 });
        _ = TopOnADHandler.inst;
        TopOnADHandler.isShowSplashAd = false;
        var ads = new GameADManager();
        Mgr.adMgr = ads;
        ads.Init();
        Host.StepUntil(() => ads.isSDKInited && (fillRate == 0 || ads.IsRewardADReady()));
        return ads;
    }

    /// <summary>Seconds a rewarded video of the stand-in runs before it pays.</summary>
    public const double VideoSeconds = 1;

    /// <summary>Sits through the rewarded video now on screen to its reward, then closes it.</summary>
    public void WatchAdvert()
    {
        RewardedVideoView? video = null;
        Assert.True(Host.StepUntil(() => (video = AdOverlay.Existing?.FullViews.OfType<RewardedVideoView>().FirstOrDefault()) != null, 2), "no video shows");
        Assert.True(Host.StepUntil(() => video!.IsCompleted, VideoSeconds + 2), "the video never ends");
        Host.StepFrames(3);
        Vector2 close = AdView.ScreenPointOf(video!.CloseButton);
        Host.Click(close.X, close.Y);
        Host.StepUntil(() => AdOverlay.Existing?.FullViews.Count is null or 0, 2);
        Host.StepFrames(2);
    }

    public IReadOnlyList<object[]> Fired(Events e) => fired.Where(f => f.Evt == e).Select(f => f.Args).ToList();

    /// <summary>Opens the panel as the game does and lets a frame pass, so its buttons have started.</summary>
    public T Open<T>() where T : UIObject, new()
    {
        T panel = UI.Add<T>(true);
        Host.StepFrames(1);
        return panel;
    }

    /// <summary>The node at <paramref name="path"/> under the open panel's screen object.</summary>
    public static GameObject Node(UIObject panel, string path) =>
        panel.m_go.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"{panel.m_go.Name} has no node \"{path}\"");

    public static Text TextAt(UIObject panel, string path) => Node(panel, path).GetComponent<Text>()!;

    /// <summary>Clicks the screen at the centre of the shown node's rectangle; the pointer reaches whatever is drawn there.</summary>
    public void Click(UIObject panel, string path)
    {
        Assert.True(Node(panel, path).ActiveInHierarchy, $"\"{path}\" is not shown");
        Vector2 screen = ScreenPoint(panel, path);
        Host.Click(screen.X, screen.Y);
    }

    /// <summary>The screen point (pixels, origin bottom-left) at the centre of the node's rectangle.</summary>
    public static Vector2 ScreenPoint(UIObject panel, string path) =>
        ((RectTransform)Node(panel, path).Transform).WorldRect.Center + new Vector2(Screen.Width, Screen.Height) / 2;

    public void Dispose() => Host.Dispose();
}
