namespace IdleRange.Game.Model;

/// <summary>
/// The economy's formulas over upgrade levels and the player level. The curve runs in single
/// precision exactly as balanced, and in arbitrary precision where that float overflows, so prices
/// and profit keep growing.
/// </summary>
public static class Formutils
{
    /// <summary>a × e^(x × b) truncated toward zero, in single precision while that float is finite.</summary>
    // The single-precision curve overflows at profit and next level 842, damage price 335, exp
    // price 421 and profit price 561; from there the same curve goes on in BigInteger.
    public static BigInteger GetExp(int x, float a, float b)
    {
        float power = x * b;
        float value = (float)Math.Exp(power) * a;
        if (float.IsFinite(value))
        {
            return new BigInteger(value);
        }
        return BigExp.Times(a, x * (double)b);
    }

    /// <summary>Coins a normal kill is based on.</summary>
    public static BigInteger GetPorfit(int profitLvl) => GetExp(profitLvl, GameTuning.Current.ProfitCurveA, GameTuning.Current.ProfitCurveB);

    public static BigInteger GetProfitLvlUpCost(int profitLvl) =>
        NumberUtils.Mutifloat(GetExp(profitLvl, AppStatic.Profitbutton_price_exp_A, AppStatic.Profitbutton_price_exp_B), 2);

    public static BigInteger GetDamageLvlUpCost(int damageLvl) =>
        NumberUtils.Mutifloat(GetExp(damageLvl, AppStatic.Damagebutton_price_exp_A, AppStatic.Damagebutton_price_exp_B), 2);

    public static BigInteger GetExpLvlUpCost(int expLvl) =>
        NumberUtils.Mutifloat(GetExp(expLvl, AppStatic.Exp_price_exp_A, AppStatic.Exp_price_exp_B), 2);

    /// <summary>Damage of one hit; <paramref name="tribleDamageBuff"/> is 3 while triple damage runs, else 1.</summary>
    public static float GetDamage(int damageLvl, float tribleDamageBuff) =>
        tribleDamageBuff * (AppStatic.Damage_lin_A * damageLvl + 1);

    /// <summary>Experience multiplier of a kill.</summary>
    public static float GetExpMultiplier(int expLvl) => AppStatic.Exp_lin_A * expLvl + 1;

    /// <summary>Target hit-point multiplier.</summary>
    public static float GetHpLevel(int level) => AppStatic.Hp_lin_A * level + 1;

    /// <summary>Target experience multiplier.</summary>
    public static float GetExpLevel(int level) => level * 0.02f + 1;

    /// <summary>Experience needed to claim the next player level.</summary>
    public static BigInteger GetNextLevelupSec(int level) => GetExp(level, GameTuning.Current.LevelCurveA, GameTuning.Current.LevelCurveB);

    public static BigInteger GetLevelupCoin(int profitLvl) => NumberUtils.Mutifloat(GetPorfit(profitLvl), GameTuning.Current.LevelUpReward);

    /// <summary>Reward for <paramref name="min"/> minutes away: at least 5 minutes count, at most the offline cap; six hours pay 100 × profit.</summary>
    public static BigInteger GetOfflineReward(int profitLvl, float min)
    {
        float m = min >= 5 ? Math.Min(min, AppStatic.OE_minutes_cap) : 5;
        float full = GameTuning.Current.OfflineReward;
        // The shipped hundredfold is two tenfold steps, so its truncations stay as they were balanced.
        BigInteger whole = full == 100f
            ? NumberUtils.Mutifloat(NumberUtils.Mutifloat(GetPorfit(profitLvl), 10), 10)
            : NumberUtils.Mutifloat(GetPorfit(profitLvl), full);
        return NumberUtils.Mutifloat(whole, m / AppStatic.OE_minutes_cap);
    }
}
