/*
 * Shows banner, rewarded video, interstitial and splash adverts round after round in a headless
 * fixture and gathers the texts that overflow their boxes. Look notes which kind and creative was
 * up and adds the overflows found at that moment. CloseFullWindowAdverts clears the window between
 * kinds, because reading a full-window advert expects exactly one view. The misses are reported
 * together, and the seen set then proves that each kind appeared with each creative, so an advert
 * that was not shown cannot pass unnoticed.
 */
using IdleRange.Game.Services;
using IdleRange.PlatformSdk;
using IdleRange.PlatformSdk.Ads;
using IdleRange.PlatformSdk.Ads.Overlay;

namespace IdleRange.Game.Tests.Screens.Languages;

/// <summary>Every advertised product's words fit every kind of advert in every language, none cut off mid-sentence.</summary>
public sealed class AdvertTextFitTests
{
    const string Placement = "f5f0c1d2e3b4a6";

    public static TheoryData<SystemLanguage> Languages => new() { SystemLanguage.Chinese, SystemLanguage.ChineseTraditional, SystemLanguage.English };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCreativeFitsTheBannerTheVideoTheInterstitialAndTheSplash(SystemLanguage language)
    {
        using var f = new ScreensFixture(language: language);
        SdkLanguageBridge.Use();
        // Zero start and load times let a few stepped frames finish a load; the 2 second video is
        // short enough for the 2.5 second step below to outlast it.
        var sdk = new AdSdk(new AdSdkSettings { StartSeconds = 0, LoadSeconds = 0, SplashLoadSeconds = 0, VideoSeconds = 2 }, new FrameAdDispatcher());
        sdk.Init("a0b1c2d3e4f5a6", "00112233445566778899aabbccddeeff", new NoListener());
        f.Host.StepFrames(3);
        sdk.RewardedVideo.AddAutoLoadPlacements(Placement);
        sdk.Interstitial.AddAutoLoadPlacements(Placement);
        var seen = new HashSet<(string Kind, string Creative)>();
        var misses = new List<string>();

        // These names must match the ones passed to Look: the loop's early exit and the final
        // coverage check both compare them with the seen set.
        string[] kinds = { "banner", "video", "interstitial", "splash" };
        // The stand-in fills loads with its creatives in turn; a few rounds bring each kind every one.
        for (int round = 0; round < 4 * AdCreative.All.Count && seen.Count < kinds.Length * AdCreative.All.Count; round++)
        {
            sdk.Banner.Load(Placement, new Dictionary<string, object> { [BannerAds.SizeExtra] = new AdSize(720, 150) });
            f.Host.StepFrames(3);
            sdk.Banner.Show(Placement, AdBannerPosition.Bottom);
            f.Host.StepFrames(2);
            Look(f, "banner", AdOverlay.Existing!.Banner(Placement)!, seen, misses);
            // The overflow scan reads active texts across the scene, so a banner left up would be
            // reported again under the video's name.
            sdk.Banner.Remove(Placement);
            f.Host.StepFrames(2);

            sdk.RewardedVideo.Show(Placement);
            f.Host.StepFrames(3);
            Look(f, "video", AdOverlay.Existing!.FullViews.Single(), seen, misses);
            f.Host.Step(2.5);
            // Second reading of the same video, taken after its 2 seconds have run out.
            misses.AddRange(TextFit.Overflows().Select(m => $"[video paid] {m}"));
            CloseFullWindowAdverts(f);
            sdk.Interstitial.Show(Placement);
            f.Host.StepFrames(3);
            Look(f, "interstitial", AdOverlay.Existing!.FullViews.Single(), seen, misses);
            CloseFullWindowAdverts(f);
            sdk.Splash.Load(Placement, null, 5000, "");
            f.Host.StepFrames(3);
            sdk.Splash.Show(Placement);
            f.Host.StepFrames(3);
            Look(f, "splash", AdOverlay.Existing!.FullViews.Single(), seen, misses);
            CloseFullWindowAdverts(f);
        }

        Assert.True(misses.Count == 0, string.Join("\n", misses));
        foreach (string kind in kinds)
        {
            Assert.All(AdCreative.All, c => Assert.Contains((kind, c.Id), seen));
        }
    }

    static void Look(ScreensFixture f, string kind, AdView view, HashSet<(string, string)> seen, List<string> misses)
    {
        seen.Add((kind, view.Creative.Id));
        misses.AddRange(TextFit.Overflows().Select(m => $"[{kind} {view.Creative.Id}] {m}"));
    }

    static void CloseFullWindowAdverts(ScreensFixture f)
    {
        // Without an overlay there is nothing to click, and only the frames are stepped.
        foreach (AdView view in AdOverlay.Existing?.FullViews ?? new List<AdView>())
        {
            Vector2 p = AdView.ScreenPointOf(view.CloseButton);
            f.Host.Click(p.X, p.Y);
        }
        f.Host.StepFrames(3);
    }

    sealed class NoListener : IAdInitListener
    {
        public void InitSuccess()
        {
        }

        public void InitFail(string message) => Assert.Fail(message);
    }
}
