/*
 * Turns the SDK's rewarded video and interstitial events into log lines or volatile flags.
 * Callbacks may arrive on an SDK thread, so Update does the engine work when it next sees a flag.
 * OnSdkInited registers each set before adding its auto-load placements, so the handlers are in
 * place for the first load result.
 */
using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Services;

public sealed partial class TopOnADHandler
{
    void RegisterRewardedVideo(RewardedVideoAds ads)
    {
        // Two loads before the next Update collapse into one RewardVideoReady.Raise(true).
        ads.Loaded += (_, _) => onRewardedVideoAdLoadedBool = true;
        ads.LoadFailed += (id, e) => Log.Info("Developer callback onAdLoadFail :" + id + "--erg.code:" + e.Code + "--msg:" + e.Message);
        ads.PlayStart += (_, _) => { };
        ads.PlayEnd += (_, _) => { };
        ads.PlayFailed += (_, _) => { };
        ads.Click += (id, _) => Log.Info("Developer callback onAdClick :" + id);
        // Update passes the unitId kept by ShowRewardVideoAD to TriggerAdReceiveReward, without
        // waiting for Closed.
        ads.Reward += (_, _) => onRewardBool = true;
        ads.Closed += (_, _) => onRewardedVideoAdPlayClosedBool = true;
    }

    void RegisterInterstitial(InterstitialAds ads)
    {
        ads.Loaded += (id, _) => Log.Info("Developer callback onInterstitialAdLoad :" + id);
        ads.LoadFailed += (id, e) => Log.Info("Developer callback onInterstitialAdLoadFail :" + id + "--erg.code:" + e.Code + "--msg:" + e.Message);
        ads.Shown += (id, _) => Log.Info("Developer callback onInterstitialAdShow :" + id);
        ads.Click += (id, _) => Log.Info("Developer callback onInterstitialAdClick :" + id);
        ads.Closed += (id, _) =>
        {
            Log.Info("Developer callback onInterstitialAdClose :" + id);
            // Update only clears this flag; no further step hangs on it.
            onInterstitialAdCloseBool = true;
        };
        ads.ShowFailed += (id, _) => Log.Info("Developer callback onInterAdShowFail :" + id);
        ads.VideoStart += (id, _) => Log.Info("Developer callback onInterstitialAdStartPlayingVideo :" + id);
        ads.VideoEnd += (id, _) => Log.Info("Developer callback onInterstitialAdEndPlayingVideo :" + id);
        ads.VideoFailed += (id, _) => Log.Info("Developer callback onInterstitialAdFailedToPlayVideo :" + id);
    }
}
