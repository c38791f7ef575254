using System.Globalization;
using IdleRange.Balance.Sim;
using IdleRange.Game.Model;

namespace IdleRange.Balance.Output;

/// <summary>Reads a run's series and events for the problems a designer should see.</summary>
public static class Warnings
{
    public static List<Warning> Find(RunResult run, WarningRules rules)
    {
        var found = new List<Warning>();
        found.AddRange(Stalls(run, rules));
        found.AddRange(Unkillable(run, rules));
        found.AddRange(SentAway(run));
        found.AddRange(WalkOffs(run, rules));
        found.AddRange(Gaps(run, rules));
        found.AddRange(Bursts(run, rules));
        found.AddRange(AdvertDays(run, rules));
        found.AddRange(IdleDamage(run));
        found.AddRange(Shop(run));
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
                    yield return new Warning("stall", run.Label, s[from].Hours,
                        $"no income for {minutes:F0} minutes of play from {s[from].Hours:F2} h (level {s[from].Level}, front {Front(s[last])})");
                }
                from = i;
            }
        }
    }

    static GameTuning Tuning => GameTuning.Current;

    /// <summary>
    /// Ordinary targets the front watch sent away because their hit points, under fire over the whole
    /// stall window, made no new low: one warning per colour and stretch of such walk-offs no more
    /// than the stall limit apart. Bosses leave on their timer and are the walk-off warning's.
    /// </summary>
    public static IEnumerable<Warning> Unkillable(RunResult run, WarningRules rules)
    {
        foreach (var stretch in WalkOffStretches(run, w => w.Unkillable(Tuning.StallSeconds), rules).Where(s => s.Count >= rules.UnkillableCount))
        {
            yield return new Warning("unkillable", run.Label, stretch[0].Event.Hours,
                Describe(run, stretch, "made no new low in its hit points over " + Tuning.StallSeconds.ToString("G", CultureInfo.InvariantCulture)
                    + " s under fire (over its time at the front it healed {3:G3}/s against the player's {4:G3}/s) and was sent away unbeaten"));
        }
    }

    /// <summary>
    /// Ordinary targets sent away while the player was beating them (still falling, and most of the work
    /// done): one warning for each, since the front watch should never do it.
    /// </summary>
    public static IEnumerable<Warning> SentAway(RunResult run)
    {
        foreach (var (e, left) in WalkOffsOf(run).Where(x => !x.Left.Boss && x.Left.Beaten(Tuning.StallSeconds, Tuning.FrontCapSeconds)))
        {
            yield return new Warning("sent-away", run.Label, e.Hours, string.Format(CultureInfo.InvariantCulture,
                "{0} target sent away at {1:F2} h (level {2}) while the player was beating it: {3:P0} of its hit points left after {4:F0} s, still falling {5:F1} s before",
                left.Colour, e.Hours, Plots.LevelAt(run, e.PlayHours), left.MaxHp > 0 ? left.Hp / left.MaxHp : 0, left.Seconds, left.SinceLow));
        }
    }

    /// <summary>
    /// Ordinary targets that fell too slowly to die within the front watch's cap and bosses that
    /// outlasted their time at the front, whatever their hit points did: one warning per colour and
    /// level phase with at least the walk-off count.
    /// </summary>
    public static IEnumerable<Warning> WalkOffs(RunResult run, WarningRules rules)
    {
        var left = WalkOffsOf(run)
            .Where(x => x.Left.Boss || (!x.Left.Stalled(Tuning.StallSeconds) && !x.Left.Beaten(Tuning.StallSeconds, Tuning.FrontCapSeconds)))
            .ToList();
        var groups = left.GroupBy(x => (x.Left.Boss, x.Left.Colour, Phase: Plots.PhaseOf(Plots.LevelAt(run, x.Event.PlayHours))));
        foreach (var group in groups.Where(g => g.Count() >= rules.WalkOffCount).OrderBy(g => g.First().Event.Hours))
        {
            var stretch = group.ToList();
            yield return new Warning("walk-off", run.Label, stretch[0].Event.Hours, Describe(run, stretch, stretch[0].Left.Boss
                ? "was dealt {4:G3}/s (healing {3:G3}/s) and walked off at the end of its time, keeping {10:P0} of its hit points on average,"
                : "was dealt {4:G3}/s (healing {3:G3}/s), too slowly to fall within the front watch's cap, and walked off keeping {10:P0} of its hit points on average,"));
        }
    }

    /// <summary>Every walk-off of the run with what the recorder saw of it.</summary>
    public static IEnumerable<(RunEvent Event, WalkOff Left)> WalkOffsOf(RunResult run) =>
        run.Events.Where(e => e.Kind is RunRecorder.TargetLeft or RunRecorder.BossLeft)
            .Select(e => (Event: e, Left: WalkOff.Parse(e.Detail)))
            .Where(x => x.Left != null)
            .Select(x => (x.Event, x.Left!));

    // Walk-offs that pass the filter, in stretches per colour (and boss or not) no more than the stall limit of play apart.
    static List<List<(RunEvent Event, WalkOff Left)>> WalkOffStretches(RunResult run, Func<WalkOff, bool> filter, WarningRules rules)
    {
        var open = new Dictionary<string, List<(RunEvent Event, WalkOff Left)>>();
        var stretches = new List<List<(RunEvent Event, WalkOff Left)>>();
        foreach (var (e, left) in WalkOffsOf(run).Where(x => filter(x.Left)))
        {
            string key = (left.Boss ? "boss " : "") + left.Colour;
            if (!open.TryGetValue(key, out var stretch) || (e.PlayHours - stretch[^1].Event.PlayHours) * 60 > rules.StallMinutes)
            {
                stretch = new List<(RunEvent, WalkOff)>();
                open[key] = stretch;
                stretches.Add(stretch);
            }
            stretch.Add((e, left));
        }
        return stretches;
    }

    // "{0}{1} target ({2} hp) <what> {5} times from {6} h to {7} h (level {8}-{9})"; {10} is the mean share of hit points kept.
    static string Describe(RunResult run, List<(RunEvent Event, WalkOff Left)> stretch, string what)
    {
        RunEvent a = stretch[0].Event;
        RunEvent b = stretch[^1].Event;
        WalkOff w = stretch[0].Left;
        double seconds = Math.Max(1e-9, stretch.Sum(x => x.Left.Seconds));
        double kept = stretch.Average(x => x.Left.MaxHp > 0 ? x.Left.Hp / x.Left.MaxHp : 0);
        return string.Format(CultureInfo.InvariantCulture,
            "{0}{1} target (from {2:G4} hp) " + what + " {5} times from {6:F2} h to {7:F2} h (level {8}-{9})",
            w.Boss ? "boss " : "", w.Colour, w.MaxHp, stretch.Sum(x => x.Left.Healed) / seconds, stretch.Sum(x => x.Left.Dealt) / seconds,
            stretch.Count, a.Hours, b.Hours, Plots.LevelAt(run, a.PlayHours), Plots.LevelAt(run, b.PlayHours), kept);
    }

    /// <summary>
    /// Gaps between two purchase decisions that change something (<see cref="Decisions"/>) longer than
    /// the limit, in minutes of play: one warning per level phase (the level at the decision that opened
    /// the gap) with how many, when, and the longest.
    /// </summary>
    public static IEnumerable<Warning> Gaps(RunResult run, WarningRules rules)
    {
        var gaps = Decisions.Gaps(run).Where(g => g.Minutes > rules.GapMinutes)
            .Select(g => (g.After, g.Minutes, Level: Plots.LevelAt(run, g.After.PlayHours))).ToList();
        foreach (var phase in gaps.GroupBy(g => Plots.PhaseOf(g.Level)))
        {
            var all = phase.ToArray();
            var longest = all.MaxBy(g => g.Minutes);
            string text = all.Length == 1
                ? string.Format(CultureInfo.InvariantCulture, "{0:F0} minutes of play without a purchase after {1} at {2:F2} h (level {3})",
                    longest.Minutes, Level(longest.After.Detail), longest.After.Hours, longest.Level)
                : string.Format(CultureInfo.InvariantCulture,
                    "{0} gaps over {1:G} minutes of play between purchases from {2:F2} h to {3:F2} h (level {4}-{5}); the longest {6:F0} minutes after {7} at {8:F2} h",
                    all.Length, rules.GapMinutes, all[0].After.Hours, all[^1].After.Hours, all[0].Level, all[^1].Level,
                    longest.Minutes, Level(longest.After.Detail), longest.After.Hours);
            yield return new Warning("gap", run.Label, all[0].After.Hours, text);
        }
    }

    /// <summary>Gun shop visits the player gave up on (no row of guns, or a gun that could not be bought), once per run with a count.</summary>
    public static IEnumerable<Warning> Shop(RunResult run)
    {
        RunEvent[] failed = run.Events.Where(e => e.Kind == "shop").ToArray();
        if (failed.Length > 0)
        {
            yield return new Warning("shop", run.Label, failed[0].Hours, string.Format(CultureInfo.InvariantCulture,
                "{0} gun shop visits came to nothing, the first at {1:F2} h (level {2}): {3}",
                failed.Length, failed[0].Hours, Plots.LevelAt(run, failed[0].PlayHours), failed[0].Detail));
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
            while (j + 1 < buys.Length && (buys[j + 1].PlayHours - buys[i].PlayHours) * 3600 <= rules.BurstSeconds)
            {
                j++;
            }
            int n = j - i + 1;
            if (n > rules.BurstCount)
            {
                yield return new Warning("burst", run.Label, buys[i].Hours, string.Format(CultureInfo.InvariantCulture,
                    "{0} purchases within {1:F0} s of play from {2:F2} h (level {3})", n, rules.BurstSeconds, buys[i].Hours, Plots.LevelAt(run, buys[i].PlayHours)));
                i = j + 1;
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>Calendar days with at least the advert limit watched, and how long the day's adverts took from first to last.</summary>
    public static IEnumerable<Warning> AdvertDays(RunResult run, WarningRules rules)
    {
        int limit = rules.AdvertsPerDay > 0 ? rules.AdvertsPerDay : GameTuning.Current.DailyVideoLimit;
        foreach (var (day, a) in AdvertsByDay(run))
        {
            if (a.Length < limit)
            {
                continue;
            }
            double minutes = (a[^1].Calendar - a[0].Calendar).TotalMinutes;
            yield return new Warning("adverts", run.Label, a[0].Hours, string.Format(CultureInfo.InvariantCulture,
                "{0:yyyy-MM-dd}: {1} adverts, the first at {2:HH:mm}, the last {3:F0} minutes later", day, a.Length, a[0].Calendar, minutes));
        }
    }

    /// <summary>The adverts watched on each calendar day of the run, in order.</summary>
    public static IEnumerable<(DateTime Day, RunEvent[] Adverts)> AdvertsByDay(RunResult run) =>
        run.Events.Where(e => e.Kind == "advert").GroupBy(e => e.Calendar.Date).Select(g => (g.Key, g.ToArray()));

    /// <summary>
    /// Damage upgrades bought while every ordinary target in the line fell to one hit of the gun already
    /// (the kill rate is the gun's; only bosses gain), reported once per run with a count and the first and last.
    /// </summary>
    public static IEnumerable<Warning> IdleDamage(RunResult run)
    {
        RunEvent[] damage = run.Events.Where(e => e.Kind == "buy" && e.Detail.StartsWith("damage", StringComparison.Ordinal)).ToArray();
        RunEvent[] idle = damage.Where(e => e.Detail.Contains(RunRecorder.OneHitAlready, StringComparison.Ordinal)).ToArray();
        if (idle.Length > 0)
        {
            yield return new Warning("no-effect", run.Label, idle[0].Hours, string.Format(CultureInfo.InvariantCulture,
                "{0} of {1} damage upgrades were bought while every ordinary target fell to one hit already (only bosses gain): the first {2} at {3:F2} h (level {4}), the last {5} at {6:F2} h",
                idle.Length, damage.Length, Level(idle[0].Detail), idle[0].Hours, Plots.LevelAt(run, idle[0].PlayHours), Level(idle[^1].Detail), idle[^1].Hours));
        }
    }

    // The upgrade and its new level ("damage 12") without what the event adds after it.
    static string Level(string detail) => detail.Split(',')[0];

    static double Income(Sample s) => s.IncomeKills + s.IncomeClaims + s.IncomeOffline + s.IncomeAdverts;

    static string Front(Sample s) => string.Format(CultureInfo.InvariantCulture, "{0}{1} target of {2:G3} hp", s.FrontIsBoss ? "boss " : "", s.FrontColour, s.FrontMaxHp);
}
