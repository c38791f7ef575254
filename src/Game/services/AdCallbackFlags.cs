/*
 * Subscribes to one advert kind's events per method and turns the chosen ones into booleans on the
 * handler passed in. The lambdas run on whichever thread raises the event, so they only set a flag
 * or log. A flag keeps no count: two raises before it is lowered read as one.
 */
using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Services;

/// <summary>The SDK's advert callbacks, which may come on its threads: the ones that matter only raise the adapter's flags, the rest are logged.</summary>
internal static class AdCallbackFlags
{
    /// <summary>
    /// No reference to the lambdas is kept for removal, so call this once per ads object; a second
    /// call would log each click twice.
    /// </summary>
    public static void RegisterRewardedVideo(RewardedVideoAds ads, TopOnADHandler h)
    {
        ads.Loaded += (_, _) => h.onRewardedVideoAdLoadedBool = true;
        ads.LoadFailed += (id, e) => Log.Info("Developer callback onAdLoadFail :" + id + "--erg.code:" + e.Code + "--msg:" + e.Message);
        // A failed playback leaves neither a flag nor a log line.
        ads.PlayStart += (_, _) => { };
        ads.PlayEnd += (_, _) => { };
        ads.PlayFailed += (_, _) => { };
        ads.Click += (id, _) => Log.Info("Developer callback onAdClick :" + id);
        // Reward and close raise separate flags, so a close alone does not mark a reward as
        // earned.
        ads.Reward += (_, _) => h.onRewardBool = true;
        ads.Closed += (_, _) => h.onRewardedVideoAdPlayClosedBool = true;
    }

    public static void RegisterInterstitial(InterstitialAds ads, TopOnADHandler h)
    {
        ads.Loaded += (id, _) => Log.Info("Developer callback onInterstitialAdLoad :" + id);
        ads.LoadFailed += (id, e) => Log.Info("Developer callback onInterstitialAdLoadFail :" + id + "--erg.code:" + e.Code + "--msg:" + e.Message);
        ads.Shown += (id, _) => Log.Info("Developer callback onInterstitialAdShow :" + id);
        ads.Click += (id, _) => Log.Info("Developer callback onInterstitialAdClick :" + id);
        // The only interstitial event that sets a flag.
        ads.Closed += (id, _) =>
        {
            Log.Info("Developer callback onInterstitialAdClose :" + id);
            h.onInterstitialAdCloseBool = true;
        };
        ads.ShowFailed += (id, _) => Log.Info("Developer callback onInterAdShowFail :" + id);
        ads.VideoStart += (id, _) => Log.Info("Developer callback onInterstitialAdStartPlayingVideo :" + id);
        ads.VideoEnd += (id, _) => Log.Info("Developer callback onInterstitialAdEndPlayingVideo :" + id);
        ads.VideoFailed += (id, _) => Log.Info("Developer callback onInterstitialAdFailedToPlayVideo :" + id);
    }

    public static void RegisterBanner(BannerAds ads, TopOnADHandler h)
    {
        // The placement id and error are dropped, so a failed load survives only as a flag.
        ads.Loaded += (_, _) => h.OnBannerLoadSuccessBool = true;
        ads.CloseTapped += (_, _) => h.OnBannerClickClose = true;
        ads.LoadFailed += (_, _) => h.OnBannerLoadFailBool = true;
    }
}
