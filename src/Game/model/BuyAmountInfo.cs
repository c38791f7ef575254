namespace IdleRange.Game.Model;

/// <summary>The upgrade buttons' amount, a record of its own so that no other record changes shape; one level when absent.</summary>
public sealed class BuyAmountInfo : BaseSaveInfo
{
    /// <summary>A <see cref="BuyAmount"/> value.</summary>
    public int amount;

    public override void InitDefault() => amount = (int)BuyAmount.One;
}
