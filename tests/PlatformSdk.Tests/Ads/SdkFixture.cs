/*
 * Sets up a headless host, a frame-driven dispatcher and an ad SDK, and turns the SDK's events
 * into short strings that tests can compare in order. The constructor subscribes before a test can
 * load anything, so no early callback is missed. Tests call Start, use Sdk, step Host and read
 * Heard.
 */
using IdleRange.Engine;
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.PlatformSdk.Tests.Ads;

/// <summary>A headless loop with the SDK drained once a frame, every callback written to <see cref="Heard"/> as "kind:event".</summary>
public sealed class SdkFixture : IDisposable, IAdInitListener
{
    /// <summary>
    /// These must stay well formed, as the SDK refuses malformed ids, keys and placements: 14, 32
    /// and 14 lowercase hexadecimal digits.
    /// </summary>
    public const string AppId = "a0b1c2d3e4f5a6";
    public const string AppKey = "00112233445566778899aabbccddeeff";
    public const string Placement = "b0000000000001";

    readonly FrameAdDispatcher dispatcher;

    public SdkFixture(AdSdkSettings settings)
    {
        Host = new HeadlessHost();
        dispatcher = new FrameAdDispatcher();
        Sdk = new AdSdk(settings, dispatcher);
        RewardedVideoAds r = Sdk.RewardedVideo;
        r.Loaded += (_, _) => Hear("video:loaded");
        r.LoadFailed += (_, e) => Hear("video:loadFailed " + e.Code);
        r.PlayStart += (_, _) => Hear("video:start");
        r.PlayEnd += (_, _) => Hear("video:end");
        r.PlayFailed += (_, e) => Hear("video:playFailed " + e.Code);
        r.Reward += (_, _) => Hear("video:reward");
        r.Closed += (_, _) => Hear("video:closed");
        Sdk.Splash.Loaded += (_, _) => Hear("splash:loaded");
        Sdk.Splash.LoadTimeout += _ => Hear("splash:timeout");
        Sdk.Splash.Click += (_, _) => Hear("splash:click");
        Sdk.Splash.Closed += (_, _) => Hear("splash:closed");
        Sdk.Banner.Loaded += (_, _) => Hear("banner:loaded");
        Sdk.Banner.CloseTapped += (_, _) => Hear("banner:closeTapped");
    }

    public HeadlessHost Host { get; }

    public AdSdk Sdk { get; }

    public List<string> Heard { get; } = new();

    /// <summary>
    /// Filled in step with Heard, but clearing Heard leaves this list as it is, so indexes match
    /// only until then.
    /// </summary>
    public List<int> CallbackThreads { get; } = new();

    public AdOverlay? Overlay => AdOverlay.Existing;

    /// <summary>
    /// Finds the newest open view of the type. The result is null when there is no overlay yet or
    /// when the matching views are closed.
    /// </summary>
    public T? View<T>() where T : AdView => Overlay?.FullViews.OfType<T>().LastOrDefault(v => !v.IsClosed);

    /// <summary>Starts the SDK with well-formed ids and steps until it answered.</summary>
    public void Start()
    {
        // The fixture itself is the listener. The settings must let the start succeed within 2 s,
        // or the assertion fails.
        Sdk.Init(AppId, AppKey, this);
        Assert.True(Host.StepUntil(() => Heard.Contains("init:success"), 2));
    }

    public void Tap(Component node)
    {
        var p = AdView.ScreenPointOf(node);
        Host.Click(p.X, p.Y);
    }

    public void InitSuccess() => Hear("init:success");

    public void InitFail(string message) => Hear("init:fail " + message);

    public void Dispose()
    {
        // The dispatcher goes before the host, in reverse of the order they were made.
        dispatcher.Dispose();
        Host.Dispose();
    }

    void Hear(string what)
    {
        Heard.Add(what);
        CallbackThreads.Add(Environment.CurrentManagedThreadId);
    }
}
