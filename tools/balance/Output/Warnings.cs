using System.Globalization;
using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Output;

/// <summary>Reads a run's series and events for the problems a designer should see.</summary>
public static class Warnings
{
    public static List<Warning> Find(RunResult run, WarningRules rules)
    {
        var found = new List<Warning>();
        found.AddRange(Stalls(run, rules));
        found.AddRange(Unkillable(run, rules));
        return found;
    }

    /// <summary>Stretches of play longer than the stall limit in which no coin came in from any source.</summary>
    public static IEnumerable<Warning> Stalls(RunResult run, WarningRules rules)
    {
        IReadOnlyList<Sample> s = run.Samples;
        int from = 0;
        for (int i = 1; i <= s.Count; i++)
        {
            bool earned = i < s.Count && Income(s[i]) > Income(s[i - 1]);
            if (earned || i == s.Count)
            {
                int last = i == s.Count ? s.Count - 1 : i - 1;
                double minutes = (s[last].PlayHours - s[from].PlayHours) * 60;
                if (minutes > rules.StallMinutes)
                {
                    yield return new Warning("stall", run.Name, s[from].Hours,
                        $"no income for {minutes:F0} minutes of play from {s[from].Hours:F2} h (level {s[from].Level}, front {Front(s[last])})");
                }
                from = i;
            }
        }
    }

    /// <summary>Stretches longer than the stall limit without a kill in which the front target healed back what it was dealt.</summary>
    public static IEnumerable<Warning> Unkillable(RunResult run, WarningRules rules)
    {
        IReadOnlyList<Sample> s = run.Samples;
        int from = -1;
        for (int i = 0; i <= s.Count; i++)
        {
            bool stuck = i < s.Count && s[i].KillsPerSecond == 0 && s[i].HealPerSecond > 0 && s[i].HealPerSecond >= 0.5 * s[i].DamagePerSecond;
            if (stuck && from < 0)
            {
                from = i;
            }
            else if (!stuck && from >= 0)
            {
                Sample a = s[from];
                Sample b = s[i - 1];
                double minutes = (b.PlayHours - a.PlayHours) * 60 + RowMinutes(s, from);
                if (minutes > rules.StallMinutes)
                {
                    yield return new Warning("unkillable", run.Name, a.Hours, string.Format(CultureInfo.InvariantCulture,
                        "{0} at the front for {1:F0} minutes from {2:F2} h: it heals {3:G3}/s, the player deals {4:G3}/s (level {5}, gun {6}, damage level {7})",
                        Front(b), minutes, a.Hours, b.HealPerSecond, b.DamagePerSecond, b.Level, b.Gun, b.DamageLvl));
                }
                from = -1;
            }
        }
    }

    static double RowMinutes(IReadOnlyList<Sample> s, int i) => i > 0 ? (s[i].PlayHours - s[i - 1].PlayHours) * 60 : 0;

    static double Income(Sample s) => s.IncomeKills + s.IncomeClaims + s.IncomeOffline + s.IncomeAdverts;

    static string Front(Sample s) => string.Format(CultureInfo.InvariantCulture, "{0}{1} target of {2:G3} hp", s.FrontIsBoss ? "boss " : "", s.FrontColour, s.FrontMaxHp);
}
