/*
 * Checks a finished run against a set of thresholds and words what it finds as warnings. Find runs
 * the rules one after another and collects their results; the rules are independent, lazy
 * iterators that share only small helpers. Some scan neighbouring samples, others the events, and
 * IdleDamage matches the two by play time, so both lists must be in time order. Durations are in
 * play time, except for adverts, which go by the calendar.
 */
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
        found.AddRange(Gaps(run, rules));
        found.AddRange(Bursts(run, rules));
        found.AddRange(AdvertDays(run));
        found.AddRange(IdleDamage(run, rules));
        return found;
    }

    /// <summary>Stretches of play longer than the stall limit in which no coin came in from any source.</summary>
    public static IEnumerable<Warning> Stalls(RunResult run, WarningRules rules)
    {
        IReadOnlyList<Sample> s = run.Samples;
        int from = 0;
        // Runs one step past the last sample so that a stretch still open at the end is also
        // judged.
        for (int i = 1; i <= s.Count; i++)
        {
            // Income is a running total, so earning shows as a rise from one sample to the next.
            bool earned = i < s.Count && Income(s[i]) > Income(s[i - 1]);
            if (earned || i == s.Count)
            {
                // The stretch ends at the sample before the rise. With totals 5, 5, 5, 9 at 0.1,
                // 0.2, 0.3 and 0.4 h, it lasts from 0.1 to 0.3 h, 12 minutes, which exceeds the
                // default limit of 10.
                int last = i == s.Count ? s.Count - 1 : i - 1;
                double minutes = (s[last].PlayHours - s[from].PlayHours) * 60;
                if (minutes > rules.StallMinutes)
                {
                    yield return new Warning("stall", run.Name, s[from].Hours,
                        $"no income for {minutes:F0} minutes of play from {s[from].Hours:F2} h (level {s[from].Level}, front {Front(s[last])})");
                }
                // The sample that showed the rise starts the next stretch.
                from = i;
            }
        }
    }

    /// <summary>Stretches longer than the stall limit without a kill in which the front target healed back what it was dealt.</summary>
    public static IEnumerable<Warning> Unkillable(RunResult run, WarningRules rules)
    {
        IReadOnlyList<Sample> s = run.Samples;
        // -1 means that no stretch is open.
        int from = -1;
        // The extra step at s.Count makes stuck false, which closes a stretch that lasts to the
        // end.
        for (int i = 0; i <= s.Count; i++)
        {
            // Healing of half the damage is already enough: against 100 damage per second, 50
            // counts and 49 does not. Requiring some healing keeps out rows where both are zero.
            bool stuck = i < s.Count && s[i].KillsPerSecond == 0 && s[i].HealPerSecond > 0 && s[i].HealPerSecond >= 0.5 * s[i].DamagePerSecond;
            if (stuck && from < 0)
            {
                from = i;
            }
            else if (!stuck && from >= 0)
            {
                Sample a = s[from];
                Sample b = s[i - 1];
                // A row's rates are taken to cover the time since the row before, so that time is
                // added. Stuck rows at 1.1, 1.2 and 1.3 h after a row at 1.0 h make 12 + 6 = 18
                // minutes.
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

    /// <summary>Gaps between two purchases longer than the limit, in minutes of play.</summary>
    public static IEnumerable<Warning> Gaps(RunResult run, WarningRules rules)
    {
        RunEvent[] buys = run.Events.Where(Plots.IsPurchase).ToArray();
        for (int i = 1; i < buys.Length; i++)
        {
            double minutes = (buys[i].PlayHours - buys[i - 1].PlayHours) * 60;
            if (minutes > rules.GapMinutes)
            {
                // Dated and described by the purchase before the gap, where the wait began.
                yield return new Warning("gap", run.Name, buys[i - 1].Hours, string.Format(CultureInfo.InvariantCulture,
                    "{0:F0} minutes of play without a purchase after {1} at {2:F2} h (level {3})",
                    minutes, buys[i - 1].Detail, buys[i - 1].Hours, Plots.LevelAt(run, buys[i - 1].PlayHours)));
            }
        }
    }

    /// <summary>More purchases than the burst count within the burst window; one warning per burst.</summary>
    public static IEnumerable<Warning> Bursts(RunResult run, WarningRules rules)
    {
        RunEvent[] buys = run.Events.Where(Plots.IsPurchase).ToArray();
        int i = 0;
        while (i < buys.Length)
        {
            int j = i;
            // The window is measured from purchase i, not from the previous one, so a steady
            // trickle does not extend it.
            while (j + 1 < buys.Length && (buys[j + 1].PlayHours - buys[i].PlayHours) * 3600 <= rules.BurstSeconds)
            {
                j++;
            }
            int n = j - i + 1;
            // Strictly more than the count: with the default of 15, the sixteenth purchase makes a
            // burst.
            if (n > rules.BurstCount)
            {
                yield return new Warning("burst", run.Name, buys[i].Hours, string.Format(CultureInfo.InvariantCulture,
                    "{0} purchases within {1:F0} s of play from {2:F2} h (level {3})", n, rules.BurstSeconds, buys[i].Hours, Plots.LevelAt(run, buys[i].PlayHours)));
                // Jumps past the whole burst so its purchases are not reported again; otherwise
                // the window moves on by one purchase, as a burst may start there.
                i = j + 1;
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>Adverts watched per calendar day, and how long the day's adverts took from first to last.</summary>
    public static IEnumerable<Warning> AdvertDays(RunResult run)
    {
        // No threshold applies: a day with one advert is reported as well, with 0 minutes between
        // first and last.
        foreach (var day in run.Events.Where(e => e.Kind == "advert").GroupBy(e => e.Calendar.Date))
        {
            RunEvent[] a = day.ToArray();
            double minutes = (a[^1].Calendar - a[0].Calendar).TotalMinutes;
            yield return new Warning("adverts", run.Name, a[0].Hours, string.Format(CultureInfo.InvariantCulture,
                "{0:yyyy-MM-dd}: {1} adverts, the first at {2:HH:mm}, the last {3:F0} minutes later", day.Key, a.Length, a[0].Calendar, minutes));
        }
    }

    /// <summary>
    /// Damage upgrades after which the kill rate did not move (compared over the sample windows just
    /// before and after, with no gun change or level claim between), reported once per run with a count.
    /// </summary>
    public static IEnumerable<Warning> IdleDamage(RunResult run, WarningRules rules)
    {
        IReadOnlyList<Sample> s = run.Samples;
        int bought = 0;
        int idle = 0;
        RunEvent? first = null;
        foreach (RunEvent e in run.Events.Where(e => e.Kind == "buy" && e.Detail.StartsWith("damage", StringComparison.Ordinal)))
        {
            // The row at this index covers the time in which the upgrade was bought, so it mixes
            // old and new rates. The rows on either side are compared instead: for rows at minutes
            // 0 to 4 and a purchase at 2.5, that is 2 against 4.
            int after = FirstAfter(s, e.PlayHours);
            // Also catches the -1 of FirstAfter, and keeps the first row from serving as the one
            // before.
            if (after < 2 || after + 1 >= s.Count)
            {
                continue;
            }
            Sample before = s[after - 1];
            Sample next = s[after + 1];
            // Another gun or level would alter the kill rate by itself, and a rate of zero cannot
            // be divided by.
            if (before.Gun != next.Gun || before.Level != next.Level || before.KillsPerSecond <= 0)
            {
                continue;
            }
            // Counts only upgrades that could be compared, so the "of" figure in the text may be
            // lower than the number bought.
            bought++;
            // From 1.00 to 1.01 kills per second is a change of 0.01, under the default 0.02. The
            // change counts in either direction, and the damage level must have risen between the
            // two rows.
            if (Math.Abs(next.KillsPerSecond - before.KillsPerSecond) / before.KillsPerSecond < rules.NoEffectShare && next.DamageLvl > before.DamageLvl)
            {
                idle++;
                first ??= e;
            }
        }
        if (idle > 0 && first != null)
        {
            yield return new Warning("no-effect", run.Name, first.Hours, string.Format(CultureInfo.InvariantCulture,
                "{0} of {1} damage upgrades measured changed the kill rate by less than {2:P0} (first: {3} at {4:F2} h)",
                idle, bought, rules.NoEffectShare, first.Detail, first.Hours));
        }
    }

    /// <summary>
    /// Strictly later: a sample at the very moment of the purchase counts as before it. Gives -1
    /// when no sample follows.
    /// </summary>
    static int FirstAfter(IReadOnlyList<Sample> s, double playHours)
    {
        for (int i = 0; i < s.Count; i++)
        {
            if (s[i].PlayHours > playHours)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The first row has no predecessor, so its length is unknown and counts as 0.
    /// </summary>
    static double RowMinutes(IReadOnlyList<Sample> s, int i) => i > 0 ? (s[i].PlayHours - s[i - 1].PlayHours) * 60 : 0;

    static double Income(Sample s) => s.IncomeKills + s.IncomeClaims + s.IncomeOffline + s.IncomeAdverts;

    static string Front(Sample s) => string.Format(CultureInfo.InvariantCulture, "{0}{1} target of {2:G3} hp", s.FrontIsBoss ? "boss " : "", s.FrontColour, s.FrontMaxHp);
}
