namespace IdleRange.Game.Model;

/// <summary>Loads, applies and saves the player's number notation; a stored value out of range reads as suffixes.</summary>
public static class NotationSetting
{
    public static NumberNotation Current => StringUtils.Notation;

    /// <summary>Applies the saved notation to every number text.</summary>
    public static void Apply()
    {
        int stored = DataStatic.saveMgr.Load<NumberNotationInfo>().notation;
        StringUtils.Notation = Enum.IsDefined((NumberNotation)stored) ? (NumberNotation)stored : NumberNotation.Suffixes;
    }

    /// <summary>Saves and applies a notation, then re-announces the balance so the open screens redraw their numbers.</summary>
    public static void Set(NumberNotation notation)
    {
        DataStatic.saveMgr.Save(new NumberNotationInfo { notation = (int)notation });
        StringUtils.Notation = notation;
        BigInteger coins = DataStatic.player?.GetCoin() ?? BigInteger.Zero;
        CoinChange.Raise(coins, false, Vector3.Zero);
    }
}
