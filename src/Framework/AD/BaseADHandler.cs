/*
 * Keeps the callback lists through which an advert adapter reports back to the units, with an
 * overridable default for each operation. Units register and remove delegates, and a concrete
 * adapter calls the Trigger methods, which pass the unit id to each registered callback. There is
 * no filtering by id here, so every listener compares the id with its own. The lists have no lock,
 * which is why the triggers belong on the main thread.
 */
namespace TORVENFramework;

/// <summary>
/// The contract of an advert adapter on a persistent object: it keeps the unit ids and callbacks,
/// triggers them on the main thread and calls the initialisation callback once ready. The base's
/// ready checks throw.
/// </summary>
public abstract class BaseADHandler : Behaviour
{
    public const string NotImplemented = "Not Impl!";

    public List<string> bannerUnits = new();
    public List<string> interstitialUnits = new();
    public List<string> rewardUnits = new();
    public readonly List<Action<string, bool>> adShowCbs = new();
    public readonly List<Action<string, bool>> adLoadedCbs = new();
    public readonly List<Action<string, bool>> adRewardReceiveCbs = new();
    public readonly List<Action<string>> videoAdCloseCbs = new();

    /// <summary>Copies the unit-id lists; an adapter calls <paramref name="initCb"/> once it is ready.</summary>
    public virtual void Init(List<string> bUnits, List<string> iUnits, List<string> rUnits, Action? initCb)
    {
        bannerUnits = new List<string>(bUnits);
        interstitialUnits = new List<string>(iUnits);
        rewardUnits = new List<string>(rUnits);
    }

    public virtual void AddShownCb(Action<string, bool> cb) => AddOnce(adShowCbs, cb);

    public virtual void AddLoadedCb(Action<string, bool> cb) => AddOnce(adLoadedCbs, cb);

    public virtual void AddRewardReceivedCb(Action<string, bool> cb) => AddOnce(adRewardReceiveCbs, cb);

    public virtual void AddRewardVideoCloseCb(Action<string> cb) => AddOnce(videoAdCloseCbs, cb);

    /// <summary>
    /// Removal goes by delegate equality, and removing a callback that is not registered does
    /// nothing.
    /// </summary>
    public virtual void RemoveShownCb(Action<string, bool> cb) => adShowCbs.Remove(cb);

    public virtual void RemoveLoadedCb(Action<string, bool> cb) => adLoadedCbs.Remove(cb);

    public virtual void RemoveRewardReceivedCb(Action<string, bool> cb) => adRewardReceiveCbs.Remove(cb);

    public virtual void RemoveCloseCb(Action<string> cb) => videoAdCloseCbs.Remove(cb);

    public virtual void TriggerAdLoad(string unitId, bool flag)
    {
        // Iterates over a snapshot, because a callback may add or remove callbacks and changing
        // the list during the loop would throw. A callback removed during the round is still
        // called in it, and one added waits for the next.
        foreach (Action<string, bool> cb in adLoadedCbs.ToArray())
        {
            cb(unitId, flag);
        }
    }

    public virtual void TriggerAdShow(string unitId, bool flag)
    {
        foreach (Action<string, bool> cb in adShowCbs.ToArray())
        {
            cb(unitId, flag);
        }
    }

    public virtual void TriggerAdClose(string unitId)
    {
        foreach (Action<string> cb in videoAdCloseCbs.ToArray())
        {
            cb(unitId);
        }
    }

    public virtual void TriggerAdReceiveReward(string unitId, bool flag)
    {
        foreach (Action<string, bool> cb in adRewardReceiveCbs.ToArray())
        {
            cb(unitId, flag);
        }
    }

    /// <summary>
    /// An adapter that starts asynchronously overrides this, since the default reports ready from
    /// the first call.
    /// </summary>
    public virtual bool IsInited() => true;

    /// <summary>
    /// The load, show, hide and close operations do nothing by default, so an adapter overrides
    /// those for the formats it serves.
    /// </summary>
    public virtual void PreLoadRewardVideoAD(string unitId)
    {
    }

    public virtual void PreLoadInterstitialAD(string unitId)
    {
    }

    public virtual void PreLoadBannerAD(string unitId)
    {
    }

    public virtual void CloseBannerAD(string unitId)
    {
    }

    public virtual void ShowRewardVideoAD(string unitId)
    {
    }

    public virtual void HideBannerAD(string unitId)
    {
    }

    /// <summary>
    /// The position comes first here, the reverse of the manager's ShowBannerAD.
    /// </summary>
    public virtual void ShowBannerAD(eBannerADPosition pos, string unitId)
    {
    }

    public virtual void ShowInterstitialAD(string unitId)
    {
    }

    /// <summary>
    /// Throws rather than answering false, so an adapter must override the check for each format
    /// whose readiness is asked.
    /// </summary>
    public virtual bool IsRewardADReady(string unitId) => throw new NotSupportedException(NotImplemented);

    public virtual bool IsInterstitialADReady(string unitId) => throw new NotSupportedException(NotImplemented);

    public virtual bool IsBannerADReady(string unitId) => throw new NotSupportedException(NotImplemented);

    public virtual void Dispose()
    {
    }

    /// <summary>Equal delegates (same target and method) are kept once.</summary>
    static void AddOnce<T>(List<T> list, T cb) where T : Delegate
    {
        // Two units registering the same method are both kept because their targets differ; one
        // unit registering it twice is called once.
        if (!list.Contains(cb))
        {
            list.Add(cb);
        }
    }
}
