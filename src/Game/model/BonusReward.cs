namespace IdleRange.Game.Model;

/// <summary><see cref="Events.OnGetVipBuff"/>, typed: the coin reward of the bonus. The wire stays { reward }.</summary>
public static class BonusReward
{
    public static void Raise(BigInteger reward) => EvtDispatcher.Trigger(Events.OnGetVipBuff, new object[] { reward });

    /// <summary>The reward a payload carries.</summary>
    public static BigInteger Read(object[] payload) => (BigInteger)payload[0];
}
