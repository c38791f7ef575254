namespace IdleRange.Game.Model;

/// <summary>
/// The price rule of the shop's row; the prices and level limits themselves are columns of
/// <see cref="GunTable"/>. A gun's price is a number of normal kills at the profit of its level
/// limit (taking the profit level to keep pace with the player level): 50 kills for the second gun,
/// a quarter more for each gun after it, rounded to two significant digits. Profit grows by e^0.1
/// per level, so with the limits rising by 2 to 7 levels a step each price is 1.5 to 2.6 times the
/// last, and each gun takes more kills to afford than the one before. The first gun is free. The
/// kill counts come from the balance in use (<see cref="GameTuning"/>).
/// </summary>
public static class ShowroomPrices
{
    public static double FirstKills => GameTuning.Current.GunFirstKills;
    public static double KillGrowth => GameTuning.Current.GunKillGrowth;
    public static float KillShare => GameTuning.Current.KillReward;

    /// <summary>Places in the row that have a price and a level limit.</summary>
    public static int Count => GunTable.All.Count;

    /// <summary>The player level the gun at <paramref name="place"/> needs (the table's column).</summary>
    public static int LevelLimit(int place) => GunTable.All[Math.Clamp(place, 0, GunTable.All.Count - 1)].LevelLimit;

    /// <summary>Kills at the level limit's profit that the gun at <paramref name="place"/> costs; 0 for the first.</summary>
    public static double Kills(int place) => place <= 0 ? 0 : FirstKills * Math.Pow(KillGrowth, place);

    /// <summary>Coins of one normal kill at a profit level, without buffs.</summary>
    public static BigInteger KillReward(int profitLvl) => TORVENFramework.NumberUtils.Mutifloat(Formutils.GetPorfit(profitLvl), KillShare);

    /// <summary>The price in coins of the gun at <paramref name="place"/> (the table's column).</summary>
    public static int Price(int place)
    {
        IReadOnlyList<GunRow> row = GunTable.All;
        return place >= 0 && place < row.Count ? row[place].Price : PriceAt(place, LevelLimit(place));
    }

    /// <summary>
    /// The rule's price in coins of a gun at <paramref name="place"/> that needs <paramref name="levelLimit"/>.
    /// A balance whose price outgrows the price column holds it at the column's largest value, so the shop
    /// still builds its row (the shipped row's dearest gun is 1.6e9).
    /// </summary>
    public static int PriceAt(int place, int levelLimit)
    {
        if (place <= 0)
        {
            return 0;
        }
        double price = RoundTwoDigits(Kills(place) * (double)KillReward(levelLimit));
        return price >= int.MaxValue || double.IsNaN(price) ? int.MaxValue : (int)price;
    }

    static double RoundTwoDigits(double value)
    {
        double unit = Math.Pow(10, Math.Floor(Math.Log10(value)) - 1);
        return Math.Round(value / unit) * unit;
    }
}
