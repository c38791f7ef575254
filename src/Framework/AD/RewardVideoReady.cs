namespace TORVENFramework;

/// <summary><see cref="Events.OnRewardVideoReady"/>, typed: whether a rewarded video can be shown now. The wire stays { ready }.</summary>
public readonly record struct RewardVideoReady(bool Ready)
{
    static readonly object boxedTrue = true;
    static readonly object boxedFalse = false;

    public static void Raise(bool ready) => EvtDispatcher.Trigger(Events.OnRewardVideoReady, new object[] { ready ? boxedTrue : boxedFalse });

    public static bool TryRead(object[] payload, out RewardVideoReady ready)
    {
        if (payload.Length > 0 && payload[0] is bool flag)
        {
            ready = new RewardVideoReady(flag);
            return true;
        }
        ready = default;
        return false;
    }
}
