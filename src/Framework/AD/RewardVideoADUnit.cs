/*
 * Turns the adapter's broadcast reward and close triggers into at most one answer per callback for
 * the request in progress. Show stores the two callbacks and starts the video; OnRewardReceive and
 * OnADClose consume them and then ask for the next video. A video closed without a reward trigger
 * gives false and then the close, while one rewarded first gives the reward flag and, later, only
 * the close.
 */
namespace TORVENFramework;

/// <summary>
/// A rewarded-video unit holding the callbacks of the one pending request, ignoring triggers for
/// other unit ids. A reward clears only the reward callback, a close clears both; either reloads
/// the unit.
/// </summary>
public class RewardVideoADUnit : ADUnit
{
    public const string LogTag = "=RewardVideoUnit_Log";

    public Action<bool>? onReceiveRewardCb;
    public Action? onCloseCb;
    readonly Action<string, bool> onRewardReceive;
    readonly Action<string> onADClose;

    /// <summary>
    /// The base constructor has already registered the shown and loaded callbacks; these two are
    /// the extra ones that Dispose takes back.
    /// </summary>
    public RewardVideoADUnit(string unitId, BaseADHandler handler)
        : base(unitId, handler)
    {
        onRewardReceive = OnRewardReceive;
        onADClose = OnADClose;
        handler.AddRewardReceivedCb(onRewardReceive);
        handler.AddRewardVideoCloseCb(onADClose);
    }

    string HandlerName => handler.GetType().Name;

    public override void Dispose()
    {
        base.Dispose();
        handler.RemoveRewardReceivedCb(onRewardReceive);
        handler.RemoveCloseCb(onADClose);
    }

    public override bool IsReady()
    {
        bool ready = handler.IsRewardADReady(unitId);
        Log.Info(LogTag + HandlerName + ":isready!" + ready);
        return ready;
    }

    public override void Preload() => handler.PreLoadRewardVideoAD(unitId);

    /// <summary>Shows the video if ready, replacing any pending pair; otherwise answers false, then close.</summary>
    public void Show(Action<bool> onReceiveReward, Action onClose)
    {
        Log.Info(LogTag + ":show!isready?:" + handler.IsRewardADReady(unitId));
        if (IsReady())
        {
            // Both are stored before the adapter is called, so triggers raised during
            // ShowRewardVideoAD already find them.
            onReceiveRewardCb = onReceiveReward;
            onCloseCb = onClose;
            handler.ShowRewardVideoAD(unitId);
            return;
        }
        onReceiveReward(false);
        onClose();
    }

    public void OnRewardReceive(string id, bool flag)
    {
        if (id != unitId)
        {
            return;
        }
        Log.Info(LogTag + "+" + HandlerName + "+:OnRewardReceive!" + flag);
        Action<bool>? cb = onReceiveRewardCb;
        if (cb != null)
        {
            // Cleared before the call, so a callback that starts another Show does not have its
            // new reward callback wiped afterwards.
            onReceiveRewardCb = null;
            cb(flag);
        }
        // Runs even when no request was pending; a reward followed by a close therefore asks for a
        // preload twice.
        Doload();
    }

    public void OnADClose(string id)
    {
        if (id != unitId)
        {
            return;
        }
        Log.Info(LogTag + HandlerName + ":OnClose!");
        Action<bool>? reward = onReceiveRewardCb;
        // Still set only if no reward trigger came for this request, so closing counts as not
        // earned.
        if (reward != null)
        {
            onReceiveRewardCb = null;
            reward(false);
        }
        Action? close = onCloseCb;
        if (close != null)
        {
            onCloseCb = null;
            close();
        }
        Doload();
    }

    public override void OnLoaded(string id, bool flag)
    {
        if (id != unitId)
        {
            return;
        }
        Log.Info(LogTag + HandlerName + ":Onloaded!" + flag);
        // A failed load is only logged and raises no event.
        if (flag)
        {
            RewardVideoReady.Raise(true);
        }
    }

    void Doload()
    {
        Log.Info(LogTag + HandlerName + ":preload!");
        handler.PreLoadRewardVideoAD(unitId);
    }
}
