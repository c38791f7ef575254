using System.Globalization;

namespace IdleRange.Game.Model;

/// <summary>
/// What an upgrade level gives, as its card shows it: a normal kill's coins (profit), one hit's
/// damage (damage) or the experience multiplier (exp). Timed buffs are left out, so the figures are
/// the lasting ones.
/// </summary>
public static class UpgradeEffect
{
    /// <summary>Language keys: today's figure and the one after the purchase ("{0} → {1}"), and the multiplier ("×{0}").</summary>
    public const string NextKey = "UPGRADE_NEXT";
    public const string FactorKey = "UPGRADE_FACTOR";

    /// <summary>The effect at <paramref name="level"/> in the player's notation.</summary>
    public static string At(UpgradeKind kind, int level, int gunIndex, Func<string, string> text) => kind switch
    {
        UpgradeKind.Profit => StringUtils.GetNumStr(ShowroomPrices.KillReward(level)),
        UpgradeKind.Damage => StringUtils.GetNumStr(HitDamage(level, gunIndex)),
        _ => string.Format(CultureInfo.InvariantCulture, text(FactorKey),
            Formutils.GetExpMultiplier(level).ToString("0.00", CultureInfo.InvariantCulture)),
    };

    /// <summary>"today → after": the effect at the level now and after buying <paramref name="levels"/> more.</summary>
    public static string Change(UpgradeKind kind, int level, int levels, int gunIndex, Func<string, string> text) =>
        string.Format(CultureInfo.InvariantCulture, text(NextKey), At(kind, level, gunIndex, text), At(kind, level + levels, gunIndex, text));

    /// <summary>One hit of the gun at <paramref name="damageLvl"/>, without timed buffs: the gun's damage times the damage factor.</summary>
    public static float HitDamage(int damageLvl, int gunIndex) => GunStats.Of(GunTable.Find(gunIndex) ?? GunTable.All[0], damageLvl).Damage;
}
