using IdleRange.Game.Services;

namespace IdleRange.Game.Screens;

/// <summary>
/// The screens' side of the rewarded adverts through <see cref="GameADManager"/>: every request
/// names the one rewarded placement <see cref="UnitId"/>. Without an advert manager no advert is
/// ever ready and requests do nothing.
/// </summary>
internal static class RewardAds
{
    public const string UnitId = "RewardVideoUnitId";

    public const int LevelUpCode = 2;
    public const int OfflineCode = 3;
    public const int BuffCode = 4;
    public const int BonusCode = 5;

    public static bool HasManager => GameADManager.inst != null;

    public static bool IsReady(string unitId) => GameADManager.inst?.IsRewardADReady(unitId) ?? false;

    public static void Preload() => GameADManager.inst?.PreloadRewardVideo();

    public static void TryShowInterstitial() => GameADManager.inst?.TryShowInterstitialAD();

    /// <summary>Shows the rewarded video when one is ready, else asks for one and does nothing more.</summary>
    public static void ShowOrPreload(int code, Action<bool> cb)
    {
        GameADManager? ads = GameADManager.inst;
        if (ads == null)
        {
            return;
        }
        if (ads.IsRewardADReady())
        {
            ads.ShowRewardAD(code, UnitId, cb);
        }
        else
        {
            ads.PreloadRewardVideo();
        }
    }
}
