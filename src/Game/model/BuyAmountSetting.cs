namespace IdleRange.Game.Model;

/// <summary>
/// The upgrade buttons' amount: read from its record on first use in a run, saved on every change;
/// a stored value out of range reads as one level.
/// </summary>
public static class BuyAmountSetting
{
    /// <summary>The amounts in the order the choice shows them and the key steps through them.</summary>
    public static readonly BuyAmount[] Order = [BuyAmount.One, BuyAmount.Ten, BuyAmount.Hundred, BuyAmount.Max];

    public static BuyAmount Current
    {
        get
        {
            State s = RunScope.Get<State>();
            if (s.buyAmount is not { } amount)
            {
                int stored = DataStatic.saveMgr.Load<BuyAmountInfo>().amount;
                amount = Enum.IsDefined((BuyAmount)stored) ? (BuyAmount)stored : BuyAmount.One;
                s.buyAmount = amount;
            }
            return amount;
        }
    }

    /// <summary>Saves the amount, then re-announces the balance so the open screens redraw their upgrade buttons.</summary>
    public static void Set(BuyAmount amount)
    {
        RunScope.Get<State>().buyAmount = amount;
        DataStatic.saveMgr.Save(new BuyAmountInfo { amount = (int)amount });
        CoinChange.Raise(DataStatic.player?.GetCoin() ?? BigInteger.Zero, false, Vector3.Zero);
    }

    /// <summary>The amount after the current one, round to the first.</summary>
    public static BuyAmount Next(BuyAmount amount) => Order[(Array.IndexOf(Order, amount) + 1) % Order.Length];

    /// <summary>Levels a fixed amount buys; 0 for <see cref="BuyAmount.Max"/>, whose levels depend on the coins.</summary>
    public static int Levels(BuyAmount amount) => amount switch
    {
        BuyAmount.One => 1,
        BuyAmount.Ten => 10,
        BuyAmount.Hundred => 100,
        _ => 0,
    };

    // The run's amount, read from its record on first use.
    sealed class State
    {
        public BuyAmount? buyAmount;
    }
}
