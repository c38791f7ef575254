using IdleRange.Balance.Sim;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;
using ScottPlot;

namespace IdleRange.Balance.Output;

/// <summary>
/// The report's charts over every profile: the seeds' median as a line and range as a band, broken
/// where the player is away, linear axes from 0 and the legend beside the data. Each returns its
/// PNG's file name.
/// </summary>
public static class Plots
{
    /// <summary>The kill time the damage chart asks of the player: a target should fall within this many seconds.</summary>
    public const double KillSeconds = 30;

    /// <summary>
    /// Both ends are inclusive and the ranges leave no hole from level 1 up, so a level falls in
    /// exactly one phase; int.MaxValue marks the open end, which PhaseName prints as "150+".
    /// </summary>
    public static readonly (int From, int To)[] Phases = { (1, 9), (10, 19), (20, 49), (50, 99), (100, 149), (150, int.MaxValue) };

    public static string Level(IReadOnlyList<ProfileRuns> profiles, string folder) =>
        OverTime(profiles, folder, "level.png", "Player level over time (median of the seeds, band: their range)", "level", (r, i) => r.Samples[i].Level, log: false, breaks: false);

    public static string Coins(IReadOnlyList<ProfileRuns> profiles, string folder) =>
        OverTime(profiles, folder, "coins.png", "Coins held (median of the seeds, band: their range; gaps: the player is away)", "coins (log scale)",
            (r, i) => r.Samples[i].Coins > 0 ? Math.Log10(r.Samples[i].Coins) : double.NaN, log: true, breaks: true);

    /// <summary>A line per profile over simulated hours: the median of its seeds, their range as a band, broken where the player is away if asked.</summary>
    static string OverTime(IReadOnlyList<ProfileRuns> profiles, string folder, string file, string title, string y, Func<RunResult, int, double> figure, bool log, bool breaks)
    {
        Plot plot = Charts.New(title, "simulated hours", y);
        var drawn = new List<(string Name, double[] Median)>();
        for (int p = 0; p < profiles.Count; p++)
        {
            IReadOnlyList<RunResult> runs = profiles[p].Runs;
            double[] grid = Timeline.Grid(runs);
            var (median, min, max) = Timeline.Spread(Timeline.Read(runs, grid, figure), grid.Length);
            // A level stands still while the player is away; coins jump on return, so their line breaks.
            var present = breaks ? Timeline.Present(runs, grid) : Timeline.Always(grid.Length);
            string name = Charts.NameBeside(profiles[p].Name, median, drawn);
            drawn.Add((profiles[p].Name, median));
            Charts.Band(plot, grid, median, min, max, present, name, p, profiles.Count);
        }
        if (log)
        {
            Charts.LogLeft(plot);
            Charts.From(plot, 0, null);
        }
        else
        {
            Charts.From(plot, 0, 0);
        }
        plot.ShowLegend(Edge.Right);
        return Charts.Save(plot, folder, file);
    }

    public static string Guns(IReadOnlyList<ProfileRuns> profiles, string folder)
    {
        Plot plot = Charts.New("Time to each gun (median of the seeds, bar: their range)", "guns owned (the first is given)", "simulated hours when bought");
        var drawn = new List<(string Name, double[] Median)>();
        for (int p = 0; p < profiles.Count; p++)
        {
            var bought = profiles[p].Runs.Select(r => r.Events.Where(e => e.Kind == "gun" && e.Detail.StartsWith("bought", StringComparison.Ordinal)).Select(e => e.Hours).ToArray()).ToList();
            int most = bought.Max(b => b.Length);
            var xs = new List<double> { 1 };
            var ys = new List<double> { 0 };
            for (int n = 0; n < most; n++)
            {
                // A gun only some seeds reached is drawn from those, and its bar reaches the end of the others' runs.
                Spread s = Spread.Of(bought.Where(b => b.Length > n).Select(b => b[n]));
                double x = n + 2 + (p - (profiles.Count - 1) / 2.0) * 0.06;
                xs.Add(x);
                ys.Add(s.Median);
                var bar = plot.Add.Line(x, s.Min, x, s.Max);
                bar.Color = Charts.ColourOf(p);
                bar.LineWidth = 2;
            }
            var line = plot.Add.Scatter(xs.ToArray(), ys.ToArray());
            string name = Charts.NameBeside(profiles[p].Name, ys.ToArray(), drawn);
            drawn.Add((profiles[p].Name, ys.ToArray()));
            Charts.Line(line, most == 0 ? $"{profiles[p].Name} (none bought)" : name, p, profiles.Count);
            line.MarkerSize = 6;
        }
        Charts.From(plot, 0, 0);
        plot.ShowLegend(Edge.Right);
        return Charts.Save(plot, folder, "guns.png");
    }

    /// <summary>
    /// Per level phase and profile, the gaps between purchase decisions that change something
    /// (<see cref="Decisions"/>), seeds pooled: median bar, 90th percentile tick and longest at the
    /// whisker's end; "none" where there was no gap.
    /// </summary>
    public static string Gaps(IReadOnlyList<ProfileRuns> profiles, string folder)
    {
        Plot plot = Charts.New("Gaps between purchase decisions: median (bar), 90th percentile (tick), longest (top)", "level phase (the level at the decision)", "minutes of play (log scale)");
        double width = 0.8 / Math.Max(1, profiles.Count);
        var stats = profiles.Select(PhaseGaps).ToArray();
        double[] all = stats.SelectMany(s => s).Where(g => g.Count > 0).SelectMany(g => new[] { g.P50, g.Max }).Where(v => v > 0).ToArray();
        double floor = all.Length == 0 ? -1 : Math.Floor(Math.Log10(all.Min()));
        double top = all.Length == 0 ? 1 : Math.Ceiling(Math.Log10(all.Max()) + 0.2);
        for (int p = 0; p < profiles.Count; p++)
        {
            for (int ph = 0; ph < Phases.Length; ph++)
            {
                GapStats g = stats[p][ph];
                double x = ph - 0.4 + width * (p + 0.5);
                if (g.Count == 0)
                {
                    var none = plot.Add.Text("none", x, floor + 0.05);
                    none.LabelFontSize = 10;
                    none.LabelRotation = -90;
                    none.LabelFontColor = Charts.ColourOf(p);
                    continue;
                }
                double L(double v) => Math.Log10(Math.Max(Math.Pow(10, floor), v));
                plot.Add.Bar(new Bar { Position = x, Value = L(g.P50), ValueBase = floor, Size = width * 0.9, FillColor = Charts.ColourOf(p) });
                var whisker = plot.Add.Line(x, L(g.P50), x, L(g.Max));
                whisker.Color = Colors.Black;
                whisker.LineWidth = 1.5f;
                var tick = plot.Add.Line(x - width * 0.3, L(g.P90), x + width * 0.3, L(g.P90));
                tick.Color = Colors.Black;
                tick.LineWidth = 2;
            }
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = profiles[p].Name, FillColor = Charts.ColourOf(p) });
        }
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            Enumerable.Range(0, Phases.Length).Select(p => (double)p).ToArray(), Phases.Select(PhaseName).ToArray());
        Charts.LogLeft(plot);
        plot.Axes.SetLimitsX(-0.5, Phases.Length - 0.5);
        plot.Axes.SetLimitsY(floor, Math.Max(floor + 1, top));
        plot.ShowLegend(Edge.Right);
        return Charts.Save(plot, folder, "gaps.png");
    }

    /// <summary>The gaps of a phase: how many, their median, 90th percentile and longest, in minutes of play.</summary>
    public readonly record struct GapStats(int Count, double P50, double P90, double Max);

    /// <summary>Per level phase, the gaps between purchase decisions of every seed of the profile.</summary>
    public static GapStats[] PhaseGaps(ProfileRuns profile)
    {
        var byPhase = Enumerable.Range(0, Phases.Length).Select(_ => new List<double>()).ToArray();
        foreach (RunResult run in profile.Runs)
        {
            foreach (var (after, minutes) in Decisions.Gaps(run))
            {
                int phase = PhaseOf(LevelAt(run, after.PlayHours));
                if (phase >= 0)
                {
                    byPhase[phase].Add(minutes);
                }
            }
        }
        return byPhase.Select(g => g.Count == 0 ? new GapStats(0, 0, 0, 0) : new GapStats(g.Count, Percentile(g, 0.5), Percentile(g, 0.9), g.Max())).ToArray();
    }

    /// <summary>Minutes of play over which the affordability chart averages the income.</summary>
    public const double IncomeWindowMinutes = 10;

    /// <summary>
    /// Per profile, the price of its cheapest next purchase over its income per second from every
    /// source over the last <see cref="IncomeWindowMinutes"/> minutes of play, the seeds' median,
    /// broken where the player is away.
    /// </summary>
    public static string Affordability(IReadOnlyList<ProfileRuns> profiles, string folder)
    {
        var seconds = new Dictionary<RunResult, double?[]>(ReferenceEqualityComparer.Instance);
        double?[] Of(RunResult r) => seconds.TryGetValue(r, out double?[]? s) ? s : seconds[r] = SecondsToAfford(r);
        return OverTime(profiles, folder, "affordability.png", $"Seconds of income (all sources, {IncomeWindowMinutes:0}-min average) to afford the cheapest next purchase", "seconds (log scale)",
            (r, i) => Of(r)[i] is double v and > 0 ? Math.Log10(v) : double.NaN, log: true, breaks: true);
    }

    /// <summary>For each sample, the seconds of the income of the window of play before it that the cheapest purchase costs; null without income or purchase.</summary>
    public static double?[] SecondsToAfford(RunResult run)
    {
        IReadOnlyList<Sample> s = run.Samples;
        var points = new double?[s.Count];
        int from = 0;
        for (int i = 1; i < s.Count; i++)
        {
            while (from < i - 1 && (s[i].PlayHours - s[from + 1].PlayHours) * 60 >= IncomeWindowMinutes)
            {
                from++;
            }
            double seconds = (s[i].PlayHours - s[from].PlayHours) * 3600;
            double earned = Income(s[i]) - Income(s[from]);
            if (seconds > 0 && earned > 0 && s[i].CheapestPrice > 0)
            {
                points[i] = s[i].CheapestPrice / (earned / seconds);
            }
        }
        return points;
    }

    public static double Income(Sample s) => s.IncomeKills + s.IncomeClaims + s.IncomeOffline + s.IncomeAdverts;

    /// <summary>Per profile, the share of each income source over the whole run (median of the seeds; the buffs' and triplings' shares are the adverts').</summary>
    public static string IncomeSources(IReadOnlyList<ProfileRuns> profiles, string folder)
    {
        Plot plot = Charts.New("Income by source (median share of the seeds; what a buff or a tripling adds counts as the advert's)", "share of all coins earned", "");
        string[] names = { "kills", "level claims", "offline", "adverts" };
        Func<Sample, double>[] parts = { s => s.IncomeKills, s => s.IncomeClaims, s => s.IncomeOffline, s => s.IncomeAdverts };
        for (int p = 0; p < profiles.Count; p++)
        {
            double left = 0;
            for (int k = 0; k < parts.Length; k++)
            {
                double share = profiles[p].Of(r => r.Samples[^1] is { } l && Income(l) > 0 ? parts[k](l) / Income(l) : 0).Median;
                plot.Add.Bar(new Bar
                {
                    Position = profiles.Count - 1 - p,
                    ValueBase = left,
                    Value = left + share,
                    Size = 0.7,
                    FillColor = Charts.ColourOf(k),
                    Orientation = Orientation.Horizontal,
                });
                left += share;
            }
        }
        for (int k = 0; k < names.Length; k++)
        {
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = names[k], FillColor = Charts.ColourOf(k) });
        }
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            Enumerable.Range(0, profiles.Count).Select(i => (double)i).ToArray(), profiles.Select(p => p.Name).Reverse().ToArray());
        plot.Axes.SetLimitsX(0, 1);
        plot.Axes.SetLimitsY(-0.5, profiles.Count - 0.5);
        plot.ShowLegend(Edge.Right);
        return Charts.Save(plot, folder, "income.png");
    }

    /// <summary>
    /// Per colour, the damage per second a cube asks at each level (hit points over
    /// <see cref="KillSeconds"/> plus endless healing; dashed for an average boss), against the
    /// profile's best minute at that level without the triple-damage buff.
    /// </summary>
    public static string Damage(ProfileRuns profile, string folder)
    {
        Plot plot = Charts.New($"Damage needed (kill in {KillSeconds:0} s) against damage dealt: {profile.Name}", "player level", "damage per second (log scale)");
        int top = Math.Max(10, profile.Runs.Max(r => r.Samples.Count == 0 ? 10 : r.Samples.Max(s => s.Level)) + 5);
        double[] levels = Enumerable.Range(1, top).Select(l => (double)l).ToArray();
        GameTuning t = GameTuning.Current;
        double boss = (t.BossHpMin + t.BossHpMax - 1) / 2.0;
        NormalEnemyType[] colours = Enum.GetValues<NormalEnemyType>();
        for (int c = 0; c < colours.Length; c++)
        {
            EnemyTable.Row row = EnemyTable.Cube(colours[c]);
            double heal = row.Skill == EnemySkill.ResumeSelf ? t.HealShare / t.HealGap : 0;
            double[] need = levels.Select(l => Math.Log10(row.Hp * Formutils.GetHpLevel((int)l) * (1 / KillSeconds + heal))).ToArray();
            var s = plot.Add.Scatter(levels, need);
            s.LegendText = colours[c].ToString();
            s.Color = Shade(colours[c]);
            s.LineWidth = 2;
            s.MarkerSize = 0;
            var b = plot.Add.Scatter(levels, need.Select(v => v + Math.Log10(boss)).ToArray());
            b.LegendText = c == 0 ? $"dashed: a boss of the colour ({boss:0.#}x hp)" : "";
            b.Color = Shade(colours[c]);
            b.LinePattern = LinePattern.Dashed;
            b.LineWidth = 1;
            b.MarkerSize = 0;
        }
        Dealt(plot, profile, s => s.DamagePerSecond, "dealt, buffs included", Colors.Magenta, LinePattern.Solid);
        Dealt(plot, profile, s => s.PlainDamagePerSecond, "dealt without the triple-damage buff", Colors.DarkOrange, LinePattern.Dotted);
        Charts.LogLeft(plot);
        Charts.From(plot, 0, null);
        plot.ShowLegend(Edge.Right);
        return Charts.Save(plot, folder, $"damage-{profile.Name}.png");
    }

    static void Dealt(Plot plot, ProfileRuns profile, Func<Sample, double> dps, string name, Color colour, LinePattern pattern)
    {
        var best = profile.Runs.SelectMany(r => r.Samples.Where(s => dps(s) > 0).GroupBy(s => s.Level).Select(g => (Level: g.Key, Dps: g.Max(dps))))
            .GroupBy(x => x.Level).Select(g => (Level: (double)g.Key, Dps: Spread.Of(g.Select(x => x.Dps)).Median)).OrderBy(x => x.Level).ToArray();
        if (best.Length == 0)
        {
            return;
        }
        var h = plot.Add.Scatter(best.Select(p => p.Level).ToArray(), best.Select(p => Math.Log10(p.Dps)).ToArray());
        h.LegendText = name;
        h.Color = colour;
        h.LineWidth = 3;
        h.LinePattern = pattern;
        h.MarkerSize = 4;
    }

    /// <summary>The index in <see cref="Phases"/> of the phase holding the level.</summary>
    public static int PhaseOf(int level) => Array.FindIndex(Phases, p => level >= p.From && level <= p.To);

    public static bool IsPurchase(RunEvent e) => e.Kind == "buy" || (e.Kind == "gun" && e.Detail.StartsWith("bought", StringComparison.Ordinal));

    /// <summary>
    /// Takes the level of the last sample at or before the given time, or 1 if there is none. It
    /// stops at the first later sample, so the samples must be in order of play time.
    /// </summary>
    public static int LevelAt(RunResult run, double playHours)
    {
        int level = 1;
        foreach (Sample s in run.Samples)
        {
            if (s.PlayHours > playHours)
            {
                break;
            }
            level = s.Level;
        }
        return level;
    }

    /// <summary>The value below which the given share of the values lie (nearest rank).</summary>
    public static double Percentile(List<double> values, double share)
    {
        var v = values.Order().ToArray();
        int rank = (int)Math.Ceiling(share * v.Length) - 1;
        return v[Math.Clamp(rank, 0, v.Length - 1)];
    }

    static Color Shade(NormalEnemyType colour) => colour switch
    {
        NormalEnemyType.Green => Colors.Green,
        NormalEnemyType.Blue => Colors.Blue,
        NormalEnemyType.Purple => Colors.Purple,
        NormalEnemyType.Yellow => Colors.Gold,
        NormalEnemyType.Black => Colors.Black,
        NormalEnemyType.Red => Colors.Red,
        _ => Colors.DarkCyan,
    };

    static string PhaseName((int From, int To) p) => p.To == int.MaxValue ? $"{p.From}+" : $"{p.From}-{p.To}";
}
