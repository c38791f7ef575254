using System.Numerics;
using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// Price and level limit of each place in the shop's row. A gun's price is a number of normal
/// kills at the profit of its level limit (taking the profit level to keep pace with the player
/// level): 50 kills for the second gun, a quarter more for each gun after it, rounded to two
/// significant digits. Profit grows by e^0.1 per level, so with the limits rising by 2 to 7
/// levels a step each price is 1.5 to 2.6 times the last, and each gun takes more kills to
/// afford than the one before. The first gun is free. The kill counts and any per-gun price or
/// level limit come from the balance in use (<see cref="GameTuning"/>).
/// </summary>
public static class ShowroomPrices
{
    public static double FirstKills => GameTuning.Current.GunFirstKills;
    public static double KillGrowth => GameTuning.Current.GunKillGrowth;
    public static float KillShare => GameTuning.Current.KillReward;

    static readonly int[] levelLimits =
    {
        1, 2, 4, 6, 8, 11, 14, 17, 20, 24, 28, 32, 36, 40, 45, 50, 55, 60, 66, 72, 78, 85, 92,
    };

    /// <summary>Places in the row that have a price and a level limit.</summary>
    public static int Count => levelLimits.Length;

    /// <summary>The player level the gun at <paramref name="place"/> needs.</summary>
    public static int LevelLimit(int place) =>
        Own(place)?.LevelLimit ?? levelLimits[Math.Clamp(place, 0, levelLimits.Length - 1)];

    /// <summary>Kills at the level limit's profit that the gun at <paramref name="place"/> costs; 0 for the first.</summary>
    public static double Kills(int place) => place <= 0 ? 0 : FirstKills * Math.Pow(KillGrowth, place);

    /// <summary>Coins of one normal kill at a profit level, without buffs.</summary>
    public static BigInteger KillReward(int profitLvl) => TORVENFramework.NumberUtils.Mutifloat(Formutils.GetPorfit(profitLvl), KillShare);

    /// <summary>The price in coins of the gun at <paramref name="place"/>.</summary>
    public static int Price(int place)
    {
        if (place <= 0)
        {
            return 0;
        }
        if (Own(place)?.Price is int price)
        {
            return price;
        }
        double raw = Kills(place) * (double)KillReward(LevelLimit(place));
        return checked((int)RoundTwoDigits(raw));
    }

    static GunTuning? Own(int place)
    {
        var row = Content.Guns.GunCatalog.All;
        return place >= 0 && place < row.Count ? GameTuning.Current.Gun(row[place].GunIndex) : null;
    }

    static double RoundTwoDigits(double value)
    {
        double unit = Math.Pow(10, Math.Floor(Math.Log10(value)) - 1);
        return Math.Round(value / unit) * unit;
    }
}
