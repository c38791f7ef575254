namespace IdleRange.Game.Model;

/// <summary>How many levels an upgrade button buys: one, ten, a hundred, or as many as the coins pay for.</summary>
public enum BuyAmount
{
    One,
    Ten,
    Hundred,
    Max,
}
