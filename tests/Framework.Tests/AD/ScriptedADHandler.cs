/*
 * Stands between the ad manager and a test in place of a real ad SDK. Init keeps the manager's
 * start callback until the test calls ReportStarted, which lets the state before start-up be
 * examined. Preloads and shows only add a line to Calls. Rewards and closes do not follow from
 * them, so a test triggers those itself.
 */
namespace IdleRange.Framework.Tests.AD;

/// <summary>An adapter whose readiness the test sets; it records the calls it gets and reports its start when told.</summary>
public sealed class ScriptedADHandler : BaseADHandler
{
    Action? initCb;

    public bool RewardReady { get; set; }

    public bool InterstitialReady { get; set; }

    public bool BannerReady { get; set; }

    /// <summary>
    /// Tests compare these lines word for word and in order, so changing a prefix below breaks
    /// them.
    /// </summary>
    public List<string> Calls { get; } = new();

    public override void Init(List<string> bUnits, List<string> iUnits, List<string> rUnits, Action? initCb)
    {
        base.Init(bUnits, iUnits, rUnits, initCb);
        this.initCb = initCb;
    }

    /// <summary>Reports the SDK's start to the manager.</summary>
    public void ReportStarted() => initCb?.Invoke();

    /// <summary>
    /// Readiness is one flag per kind of ad, whatever the unit id.
    /// </summary>
    public override bool IsRewardADReady(string unitId) => RewardReady;

    public override bool IsInterstitialADReady(string unitId) => InterstitialReady;

    public override bool IsBannerADReady(string unitId) => BannerReady;

    public override void PreLoadRewardVideoAD(string unitId) => Calls.Add("preload video " + unitId);

    public override void PreLoadInterstitialAD(string unitId) => Calls.Add("preload interstitial " + unitId);

    public override void PreLoadBannerAD(string unitId) => Calls.Add("preload banner " + unitId);

    public override void ShowRewardVideoAD(string unitId) => Calls.Add("show video " + unitId);

    public override void ShowInterstitialAD(string unitId) => Calls.Add("show interstitial " + unitId);

    public override void ShowBannerAD(eBannerADPosition pos, string unitId) => Calls.Add($"show banner {pos} {unitId}");
}
