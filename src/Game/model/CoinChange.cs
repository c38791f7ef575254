namespace IdleRange.Game.Model;

/// <summary>
/// <see cref="Events.OnCoinChange"/>, typed: the new coin total, whether the screen flies coins to
/// its counter, and the world point they fly from. The wire stays { coin, animate, from }.
/// </summary>
public readonly record struct CoinChange(BigInteger Coin, bool Animate, Vector3 From)
{
    static readonly object boxedTrue = true;
    static readonly object boxedFalse = false;

    public static void Raise(BigInteger coin, bool animate, Vector3 from) =>
        EvtDispatcher.Trigger(Events.OnCoinChange, new object[] { coin, animate ? boxedTrue : boxedFalse, from });

    /// <summary>A payload that carries the coin total reads; a missing animate flag or origin reads as none.</summary>
    public static bool TryRead(object[] payload, out CoinChange change)
    {
        if (payload.Length > 0 && payload[0] is BigInteger coin)
        {
            change = new CoinChange(coin, payload.Length > 1 && payload[1] is true, payload.Length > 2 && payload[2] is Vector3 from ? from : Vector3.Zero);
            return true;
        }
        change = default;
        return false;
    }
}
