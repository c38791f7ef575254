using System.Globalization;
using System.Text.RegularExpressions;

namespace IdleRange.Balance.Sim;

/// <summary>
/// A target that left the front unbeaten: its colour, whether it was a boss, the hit points it kept,
/// its seconds at the front and what the player dealt and it healed meanwhile. Written as the detail of
/// its event and read back from it.
/// </summary>
public sealed partial record WalkOff(string Colour, bool Boss, double Hp, double MaxHp, double Seconds, double Dealt, double Healed)
{
    public double DealtPerSecond => Seconds > 0 ? Dealt / Seconds : 0;

    public double HealPerSecond => Seconds > 0 ? Healed / Seconds : 0;

    /// <summary>It healed at least as fast as the player hurt it: the player's damage cannot kill it.</summary>
    public bool OutHealed => Healed > 0 && Healed >= Dealt;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0}{1} kept {2:G4} of {3:G4} hp after {4:F1} s; dealt {5:G4}, healed {6:G4}",
        Boss ? "boss " : "", Colour, Hp, MaxHp, Seconds, Dealt, Healed);

    public static WalkOff? Parse(string detail)
    {
        Match m = Pattern().Match(detail);
        if (!m.Success)
        {
            return null;
        }
        double D(int g) => double.Parse(m.Groups[g].Value, NumberStyles.Float, CultureInfo.InvariantCulture);
        return new WalkOff(m.Groups[2].Value, m.Groups[1].Success, D(3), D(4), D(5), D(6), D(7));
    }

    [GeneratedRegex(@"^(boss )?(\S+) kept (\S+) of (\S+) hp after (\S+) s; dealt (\S+), healed (\S+)$")]
    private static partial Regex Pattern();
}
