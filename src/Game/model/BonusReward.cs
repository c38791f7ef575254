namespace IdleRange.Game.Model;

/// <summary><see cref="Events.OnGetVipBuff"/>, typed: the coin reward of the bonus. The wire stays { reward }.</summary>
public readonly record struct BonusReward(BigInteger Reward)
{
    public static void Raise(BigInteger reward) => EvtDispatcher.Trigger(Events.OnGetVipBuff, new object[] { reward });

    public static bool TryRead(object[] payload, out BonusReward bonus)
    {
        if (payload.Length > 0 && payload[0] is BigInteger reward)
        {
            bonus = new BonusReward(reward);
            return true;
        }
        bonus = default;
        return false;
    }
}
