using IdleRange.PlatformSdk.Ads;

namespace IdleRange.App;

/// <summary>
/// The app's --ad option: a stand-in SDK of its own, started with sample ids, that shows one kind
/// of overlay a few frames into the run, so anyone can look at (or screenshot) what it draws.
/// </summary>
public static class AdPreview
{
    public const string Placement = "b0000000000001";

    static readonly string[] kinds = { "rewarded", "rewarded-done", "interstitial", "splash", "banner" };

    public static IReadOnlyList<string> Kinds => kinds;

    /// <summary>The kind itself; an unknown kind is a <see cref="FormatException"/> naming the known ones.</summary>
    public static string Check(string kind) =>
        kinds.Contains(kind) ? kind : throw new FormatException($"--ad: unknown overlay '{kind}' (use one of: {string.Join(", ", kinds)})");

    /// <summary>Hooks the preview of <paramref name="kind"/> into the loop.</summary>
    public static void Start(EngineLoop loop, string kind)
    {
        var settings = new AdSdkSettings { StartSeconds = 0, LoadSeconds = 0, SplashLoadSeconds = 0, VideoSeconds = kind == "rewarded-done" ? 0.5 : 15 };
        var sdk = new AdSdk(settings, new FrameAdDispatcher());
        int start = loop.Time.FrameCount;
        loop.AddSystem(LoopPhase.PreRender, () => Step(sdk, kind, loop.Time.FrameCount - start));
    }

    static void Step(AdSdk sdk, string kind, int frame)
    {
        if (frame == 2)
        {
            sdk.Init("a0b1c2d3e4f5a6", "00112233445566778899aabbccddeeff", new Listener());
        }
        else if (frame == 5)
        {
            sdk.RewardedVideo.AddAutoLoadPlacements(Placement);
            sdk.Interstitial.AddAutoLoadPlacements(Placement);
            sdk.Splash.Load(Placement, null, 5000, "");
            sdk.Banner.Load(Placement, new Dictionary<string, object> { [BannerAds.SizeExtra] = new AdSize(Math.Min(Screen.Width, 1080), 150) });
        }
        else if (frame == 8)
        {
            switch (kind)
            {
                case "interstitial":
                    sdk.Interstitial.Show(Placement);
                    break;
                case "splash":
                    sdk.Splash.Show(Placement);
                    break;
                case "banner":
                    sdk.Banner.Show(Placement, AdBannerPosition.Bottom);
                    break;
                default:
                    sdk.RewardedVideo.Show(Placement);
                    break;
            }
        }
    }

    sealed class Listener : IAdInitListener
    {
        public void InitSuccess() => Log.Info("[ads] preview SDK started");

        public void InitFail(string message) => Log.Error("[ads] preview SDK did not start: " + message);
    }
}
