namespace TORVENFramework;

/// <summary>The advert manager as the game sees it: ready checks, shows and preloads by unit id.</summary>
public interface IADManager
{
    bool IsRewardADReady(string unitId);

    bool IsInterstitialADReady(string unitId);

    void ShowBannerAD(string unitId, eBannerADPosition pos);

    void CloseBannerAD(string unitId);

    /// <summary>Shows a rewarded video; <paramref name="onRewardCb"/> hears whether the reward was earned, then <paramref name="onCloseCb"/> the close.</summary>
    void ShowRewardVideoAD(string unitId, Action<bool> onRewardCb, Action onCloseCb);

    void ShowInterstitialAD(string unitId);

    void PreloadRewardVideo(string unitId);

    void PreloadInterstitial(string unitId);
}
