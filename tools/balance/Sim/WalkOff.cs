using System.Globalization;
using System.Text.RegularExpressions;

namespace IdleRange.Balance.Sim;

/// <summary>
/// A target that left the front unbeaten, with what the lab judges it by: colour, boss, hit points
/// kept, seconds at the front, damage dealt and healed, and seconds since its last new low and last
/// hit.
/// </summary>
public sealed partial record WalkOff(string Colour, bool Boss, double Hp, double MaxHp, double Seconds, double Dealt, double Healed,
    double SinceLow = 0, double SinceHit = 0)
{
    /// <summary>Seconds of slack in the judgements: the recorder sees hit points at hits and heals only.</summary>
    public const double Slack = 1;

    public double DealtPerSecond => Seconds > 0 ? Dealt / Seconds : 0;

    public double HealPerSecond => Seconds > 0 ? Healed / Seconds : 0;

    /// <summary>Under fire over the whole stall window, its hit points did not fall to a new low: the player could not kill it.</summary>
    public bool Stalled(double stallSeconds) => SinceLow >= stallSeconds - Slack && SinceHit <= stallSeconds;

    /// <summary>
    /// An ordinary target the front watch sent away stalled: the player could not kill it. A boss
    /// leaves on its timer whatever its hit points do, so it is never this.
    /// </summary>
    public bool Unkillable(double stallSeconds) => !Boss && Stalled(stallSeconds);

    /// <summary>The player had stopped hitting it for the cap.</summary>
    public bool NotStruck(double capSeconds) => SinceHit >= capSeconds - Slack;

    /// <summary>Net hit points it lost a second at the front.</summary>
    public double Pace => Seconds > 0 ? (MaxHp - Hp) / Seconds : 0;

    /// <summary>
    /// Sent away while the player was beating it: still falling, and at its pace the rest would have
    /// taken less than the time already spent on it (the player had done most of the work).
    /// </summary>
    public bool Beaten(double stallSeconds, double capSeconds) =>
        !Stalled(stallSeconds) && !NotStruck(capSeconds) && Pace > 0 && Hp / Pace < Seconds;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0}{1} kept {2:G4} of {3:G4} hp after {4:F1} s; dealt {5:G4}, healed {6:G4}; lowest {7:F1} s ago, hit {8:F1} s ago",
        Boss ? "boss " : "", Colour, Hp, MaxHp, Seconds, Dealt, Healed, SinceLow, SinceHit);

    public static WalkOff? Parse(string detail)
    {
        Match m = Pattern().Match(detail);
        if (!m.Success)
        {
            return null;
        }
        double D(int g) => m.Groups[g].Success ? double.Parse(m.Groups[g].Value, NumberStyles.Float, CultureInfo.InvariantCulture) : 0;
        return new WalkOff(m.Groups[2].Value, m.Groups[1].Success, D(3), D(4), D(5), D(6), D(7), D(8), D(9));
    }

    [GeneratedRegex(@"^(boss )?(\S+) kept (\S+) of (\S+) hp after (\S+) s; dealt (\S+), healed ([^;\s]+)(?:; lowest (\S+) s ago, hit (\S+) s ago)?$")]
    private static partial Regex Pattern();
}
