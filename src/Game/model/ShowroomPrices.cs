namespace IdleRange.Game.Model;

/// <summary>
/// The price rule of the shop's row, a gun's price being a number of normal kills at the profit of
/// its level limit; the first gun is free. Prices and level limits are columns of
/// <see cref="GunTable"/>.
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
    // 50 kills for the second gun and a quarter more for each after, rounded to two significant
    // digits. Profit grows by e^0.1 per level and the limits rise 2 to 7 levels a step, so each
    // price is 1.5 to 2.6 times the last and takes more kills than the one before.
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
    /// The rule's price in coins of a gun at <paramref name="place"/> that needs
    /// <paramref name="levelLimit"/>, held at the price column's largest value so the shop still
    /// builds its row.
    /// </summary>
    public static int PriceAt(int place, int levelLimit)
    {
        // The shipped row's dearest gun is 1.6e9, well inside the column.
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
