/*
 * Routes advert requests by unit id to per-format unit objects that share one adapter. Init stores
 * the ids, obtains the adapter and hands it OnInited; that callback sets isSDKInited, then builds,
 * lists and preloads the units. The Get methods go through Find, which throws before start-up and
 * for an unknown id, whereas the preload methods search the lists directly and tolerate both. Init
 * therefore has to run first, and the adapter has to report back before a unit can be shown.
 */
namespace TORVENFramework;

/// <summary>
/// The framework's advert manager: one unit per configured unit id over the single advert adapter,
/// built once the adapter reports itself initialised. Before that, ready checks answer false,
/// preloads do nothing and shows throw (the rewarded video only logs).
/// </summary>
public class ADManager : IADManager, IMgr
{
    public const string BannerUnitId = "BannerUnitId";
    /// <summary>
    /// The text is itself the id given to the adapter and matched ordinally, so callers pass the
    /// constant rather than retype it from its name.
    /// </summary>
    public const string InterstitialUnitId = "IntersitialUnitId";
    public const string RewardVideoUnitId = "RewardVideoUnitId";
    public const string NoSuchUnit = "No Such Unit Id:";

    readonly Func<BaseADHandler> handlerSource;

    public BaseADHandler? adHandler;
    public List<string> banners = new();
    public List<string> interstitials = new();
    public List<string> rewardVideos = new();
    public readonly List<BannerADUnit> bannerUnits = new();
    public readonly List<InterstitialADUnit> interstitialUnits = new();
    public readonly List<RewardVideoADUnit> rewardVideoUnits = new();
    public bool isSDKInited;

    /// <summary>Takes where the adapter comes from; it is asked once, in <see cref="Init"/>.</summary>
    public ADManager(Func<BaseADHandler> handlerSource) => this.handlerSource = handlerSource;

    public void Init()
    {
        banners = new List<string> { BannerUnitId };
        interstitials = new List<string> { InterstitialUnitId };
        rewardVideos = new List<string> { RewardVideoUnitId };
        // Assigned before the adapter's Init, because an adapter may call OnInited during that
        // call and PreLoadADs reads this field without a null check.
        adHandler = handlerSource();
        adHandler.Init(banners, interstitials, rewardVideos, OnInited);
    }

    /// <summary>
    /// Asks the adapter, not isSDKInited; the base adapter answers true at once, even if OnInited
    /// has not yet built the units.
    /// </summary>
    public bool IsInited() => adHandler != null && adHandler.IsInited();

    public bool CanSkip() => true;

    public void Dispose()
    {
        rewardVideoUnits.ForEach(u => u.Dispose());
        interstitialUnits.ForEach(u => u.Dispose());
        bannerUnits.ForEach(u => u.Dispose());
    }

    /// <summary>The adapter's initialisation callback.</summary>
    public void OnInited()
    {
        // Set before the units are built: a preload that completes at once can raise the ready
        // event, and a listener that then calls IsRewardADReady must get past this flag.
        isSDKInited = true;
        PreLoadADs();
    }

    public BannerADUnit GetBannerUnit(string unitId) => Find(bannerUnits, unitId, "GetBannerUnit");

    public RewardVideoADUnit GetVideoUnit(string unitId) => Find(rewardVideoUnits, unitId, "GetVideoUnit");

    public InterstitialADUnit GetInterstitialUnit(string unitId) => Find(interstitialUnits, unitId, "GetInterstitialUnit");

    /// <summary>
    /// False covers "not started" and "not loaded"; an unknown id after start-up throws
    /// KeyNotFoundException from Find instead.
    /// </summary>
    public bool IsRewardADReady(string unitId)
    {
        if (!isSDKInited)
        {
            Log.Error("SDK not ready!-IsRewardADReady()");
            return false;
        }
        return GetVideoUnit(unitId).IsReady();
    }

    public bool IsInterstitialADReady(string unitId) => isSDKInited && GetInterstitialUnit(unitId).IsReady();

    public bool IsBannerADReady(string unitId) => isSDKInited && GetBannerUnit(unitId).IsReady();

    /// <summary>
    /// The list is empty until start-up and the search gives null for an unknown id, so in both
    /// cases nothing happens.
    /// </summary>
    public void PreloadRewardVideo(string unitId) => rewardVideoUnits.Find(u => u.unitId == unitId)?.Preload();

    public void PreloadInterstitial(string unitId) => interstitialUnits.Find(u => u.unitId == unitId)?.Preload();

    public void PreloadBanner(string unitId) => bannerUnits.Find(u => u.unitId == unitId)?.Preload();

    public void ShowBannerAD(string unitId, eBannerADPosition pos)
    {
        // Checked ahead of the lookup so the exception names this operation; Find would name
        // GetBannerUnit.
        RequireInited("ShowBannerAD");
        GetBannerUnit(unitId).Show(pos);
    }

    public void HideBannerAD(string unitId)
    {
        RequireInited("CloseBannerAD");
        GetBannerUnit(unitId).Hide();
    }

    public void CloseBannerAD(string unitId)
    {
        RequireInited("CloseBannerAD");
        GetBannerUnit(unitId).Close();
    }

    public void ShowInterstitialAD(string unitId)
    {
        RequireInited("ShowInterstitialAD");
        InterstitialADUnit unit = GetInterstitialUnit(unitId);
        // An interstitial that is not ready is skipped without a callback or exception, so a
        // caller that needs to know asks IsInterstitialADReady first.
        if (unit.IsReady())
        {
            unit.Show();
        }
    }

    /// <summary>Shows the video if its unit is ready; otherwise answers false, then close. Before start-up it only logs.</summary>
    public void ShowRewardVideoAD(string unitId, Action<bool> onRewardCb, Action onCloseCb)
    {
        if (!isSDKInited)
        {
            // Neither callback runs on this path, so before start-up a caller must not wait for
            // onCloseCb.
            Log.Error("SDK not ready!-ShowRewardVideoAD()");
            return;
        }
        RewardVideoADUnit unit = GetVideoUnit(unitId);
        if (unit.IsReady())
        {
            unit.Show(onRewardCb, onCloseCb);
            return;
        }
        onRewardCb(false);
        onCloseCb();
    }

    void PreLoadADs()
    {
        BaseADHandler handler = adHandler!;
        foreach (string id in banners)
        {
            AddUnit(bannerUnits, id, () => new BannerADUnit(id, handler));
        }
        foreach (string id in interstitials)
        {
            AddUnit(interstitialUnits, id, () => new InterstitialADUnit(id, handler));
        }
        foreach (string id in rewardVideos)
        {
            AddUnit(rewardVideoUnits, id, () => new RewardVideoADUnit(id, handler));
        }
    }

    static void AddUnit<T>(List<T> units, string id, Func<T> create) where T : ADUnit
    {
        // Tested before create runs, because the unit's constructor already registers callbacks
        // with the adapter.
        if (string.IsNullOrEmpty(id))
        {
            return;
        }
        T unit = create();
        // Listed before preloading, so a loaded callback fired from within Preload can already
        // look the unit up.
        units.Add(unit);
        unit.Preload();
    }

    T Find<T>(List<T> units, string unitId, string lookup) where T : ADUnit
    {
        if (!isSDKInited)
        {
            throw new InvalidOperationException($"SDK Not Ready!-{lookup}()");
        }
        foreach (T unit in units)
        {
            if (string.Equals(unit.unitId, unitId, StringComparison.Ordinal))
            {
                return unit;
            }
        }
        throw new KeyNotFoundException(NoSuchUnit + unitId);
    }

    void RequireInited(string operation)
    {
        if (!isSDKInited)
        {
            throw new InvalidOperationException($"SDK not ready!-{operation}()");
        }
    }
}
