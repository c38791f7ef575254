using IdleRange.Balance.Sim;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;
using ScottPlot;

namespace IdleRange.Balance.Output;

/// <summary>The report's charts over every run: each returns the PNG's file name in the folder.</summary>
public static class Plots
{
    /// <summary>The kill time the damage chart asks of the player: a target should fall within this many seconds.</summary>
    public const double KillSeconds = 30;

    public static readonly (int From, int To)[] Phases = { (1, 9), (10, 19), (20, 49), (50, 99), (100, 149), (150, int.MaxValue) };

    public static string Level(IReadOnlyList<RunResult> runs, string folder)
    {
        Plot plot = Charts.New("Player level over time", "simulated hours", "level");
        for (int i = 0; i < runs.Count; i++)
        {
            var s = plot.Add.Scatter(runs[i].Samples.Select(r => r.Hours).ToArray(), runs[i].Samples.Select(r => (double)r.Level).ToArray());
            Charts.Line(s, runs[i].Name, i, runs.Count);
        }
        Charts.From(plot, 0, 0);
        plot.ShowLegend(Alignment.UpperLeft);
        return Charts.Save(plot, folder, "level.png");
    }

    public static string Coins(IReadOnlyList<RunResult> runs, string folder)
    {
        Plot plot = Charts.New("Coins held", "simulated hours", "coins (log scale)");
        for (int i = 0; i < runs.Count; i++)
        {
            Sample[] rows = runs[i].Samples.Where(r => r.Coins > 0).ToArray();
            var s = plot.Add.Scatter(rows.Select(r => r.Hours).ToArray(), rows.Select(r => Math.Log10(r.Coins)).ToArray());
            Charts.Line(s, runs[i].Name, i, runs.Count);
        }
        Charts.LogLeft(plot);
        Charts.From(plot, 0, null);
        plot.ShowLegend(Alignment.UpperLeft);
        return Charts.Save(plot, folder, "coins.png");
    }

    public static string Guns(IReadOnlyList<RunResult> runs, string folder)
    {
        Plot plot = Charts.New("Time to each gun", "guns owned (the first is given)", "simulated hours when bought");
        for (int i = 0; i < runs.Count; i++)
        {
            RunEvent[] bought = runs[i].Events.Where(e => e.Kind == "gun" && e.Detail.StartsWith("bought", StringComparison.Ordinal)).ToArray();
            var s = plot.Add.Scatter(
                new[] { 1.0 }.Concat(Enumerable.Range(2, bought.Length).Select(n => (double)n)).ToArray(),
                new[] { 0.0 }.Concat(bought.Select(e => e.Hours)).ToArray());
            Charts.Line(s, bought.Length == 0 ? $"{runs[i].Name} (none bought)" : runs[i].Name, i, runs.Count);
            s.MarkerSize = 6;
        }
        Charts.From(plot, 1, 0);
        plot.ShowLegend(Alignment.UpperLeft);
        return Charts.Save(plot, folder, "guns.png");
    }

    public static string Gaps(IReadOnlyList<RunResult> runs, string folder)
    {
        Plot plot = Charts.New("Median gap between purchases, by level phase", "level phase (the level at the purchase)", "minutes of play (log scale)");
        double width = 0.8 / Math.Max(1, runs.Count);
        double[][] medians = runs.Select(PhaseGaps).ToArray();
        double[] all = medians.SelectMany(m => m).Where(v => !double.IsNaN(v) && v > 0).ToArray();
        // The bars rise from a power of ten under the shortest gap, so each shows its size on the log axis.
        double floor = all.Length == 0 ? -1 : Math.Max(-4, Math.Floor(Math.Log10(all.Min())));
        for (int i = 0; i < runs.Count; i++)
        {
            for (int p = 0; p < Phases.Length; p++)
            {
                if (double.IsNaN(medians[i][p]))
                {
                    continue;
                }
                plot.Add.Bar(new Bar
                {
                    Position = p - 0.4 + width * (i + 0.5),
                    Value = Math.Max(floor, Math.Log10(Math.Max(1e-9, medians[i][p]))),
                    ValueBase = floor,
                    Size = width,
                    FillColor = Charts.ColourOf(i),
                });
            }
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = runs[i].Name, FillColor = Charts.ColourOf(i) });
        }
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            Enumerable.Range(0, Phases.Length).Select(p => (double)p).ToArray(),
            Phases.Select(PhaseName).ToArray());
        Charts.LogLeft(plot);
        plot.Axes.SetLimitsX(-0.5, Phases.Length - 0.5);
        plot.Axes.SetLimitsY(floor, Math.Max(floor + 1, Math.Ceiling(all.Length == 0 ? 0 : Math.Log10(all.Max()) + 0.3)));
        plot.ShowLegend(Alignment.UpperLeft);
        return Charts.Save(plot, folder, "gaps.png");
    }

    /// <summary>Minutes of play over which the affordability chart averages the kill income.</summary>
    public const double IncomeWindowMinutes = 10;

    /// <summary>
    /// Per run, the price of the cheapest next purchase the profile makes over the kill income per second
    /// of the last <see cref="IncomeWindowMinutes"/> minutes of play (a boss fight or a shop visit leaves
    /// single minutes without kills).
    /// </summary>
    public static string Affordability(IReadOnlyList<RunResult> runs, string folder)
    {
        Plot plot = Charts.New($"Seconds of kill income ({IncomeWindowMinutes:0}-minute average) needed for the cheapest next purchase", "simulated hours", "seconds (log scale)");
        for (int i = 0; i < runs.Count; i++)
        {
            var points = SecondsToAfford(runs[i]);
            var s = plot.Add.Scatter(points.Select(p => p.Hours).ToArray(), points.Select(p => Math.Log10(p.Seconds)).ToArray());
            Charts.Line(s, runs[i].Name, i, runs.Count);
        }
        Charts.LogLeft(plot);
        Charts.From(plot, 0, null);
        plot.ShowLegend(Alignment.UpperLeft);
        return Charts.Save(plot, folder, "affordability.png");
    }

    /// <summary>For each sample with kill income in the window before it: its hours and the seconds of that income the cheapest purchase costs.</summary>
    public static List<(double Hours, double Seconds)> SecondsToAfford(RunResult run)
    {
        var points = new List<(double, double)>();
        IReadOnlyList<Sample> s = run.Samples;
        int from = 0;
        for (int i = 1; i < s.Count; i++)
        {
            while (from < i - 1 && (s[i].PlayHours - s[from + 1].PlayHours) * 60 >= IncomeWindowMinutes)
            {
                from++;
            }
            double seconds = (s[i].PlayHours - s[from].PlayHours) * 3600;
            double earned = s[i].IncomeKills - s[from].IncomeKills;
            if (seconds > 0 && earned > 0 && s[i].CheapestPrice > 0)
            {
                points.Add((s[i].Hours, s[i].CheapestPrice / (earned / seconds)));
            }
        }
        return points;
    }

    /// <summary>
    /// Per colour, the damage per second a cube of that colour asks at each level (its hit points over
    /// <see cref="KillSeconds"/>, plus its healing where it heals without end; dashed for an average
    /// boss), against the damage per second the run dealt at that level.
    /// </summary>
    public static string Damage(RunResult run, string folder)
    {
        Plot plot = Charts.New($"Damage needed (kill in {KillSeconds:0} s) against damage had: {run.Name}", "player level", "damage per second (log scale)");
        int top = Math.Max(10, run.Samples.Count == 0 ? 10 : run.Samples.Max(r => r.Level) + 5);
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
            Style(s, colours[c].ToString(), 0);
            s.Color = Shade(colours[c]);
            var b = plot.Add.Scatter(levels, need.Select(v => v + Math.Log10(boss)).ToArray());
            Style(b, c == 0 ? $"dashed: a boss of the colour ({boss:0.#}x hp)" : "", 0);
            b.Color = Shade(colours[c]);
            b.LinePattern = LinePattern.Dashed;
            b.LineWidth = 1;
        }
        var had = run.Samples.Where(r => r.DamagePerSecond > 0).GroupBy(r => r.Level)
            .Select(g => (Level: (double)g.Key, Dps: g.Max(r => r.DamagePerSecond))).OrderBy(p => p.Level).ToArray();
        if (had.Length > 0)
        {
            var h = plot.Add.Scatter(had.Select(p => p.Level).ToArray(), had.Select(p => Math.Log10(p.Dps)).ToArray());
            h.LegendText = "dealt (best at the level)";
            h.Color = Colors.Magenta;
            h.LineWidth = 3;
            h.MarkerSize = 5;
        }
        Charts.LogLeft(plot);
        Charts.From(plot, 1, null);
        plot.ShowLegend(Edge.Right);
        return Charts.Save(plot, folder, $"damage-{run.Name}.png");
    }

    /// <summary>The median gap in minutes of play between purchases (upgrades and guns) made in each level phase; NaN where none.</summary>
    public static double[] PhaseGaps(RunResult run)
    {
        var result = new double[Phases.Length];
        RunEvent[] buys = run.Events.Where(IsPurchase).ToArray();
        for (int p = 0; p < Phases.Length; p++)
        {
            var gaps = new List<double>();
            for (int i = 1; i < buys.Length; i++)
            {
                int level = LevelAt(run, buys[i].PlayHours);
                if (level >= Phases[p].From && level <= Phases[p].To)
                {
                    gaps.Add((buys[i].PlayHours - buys[i - 1].PlayHours) * 60);
                }
            }
            result[p] = gaps.Count == 0 ? double.NaN : Median(gaps);
        }
        return result;
    }

    /// <summary>The index in <see cref="Phases"/> of the phase holding the level.</summary>
    public static int PhaseOf(int level) => Array.FindIndex(Phases, p => level >= p.From && level <= p.To);

    public static bool IsPurchase(RunEvent e) => e.Kind == "buy" || (e.Kind == "gun" && e.Detail.StartsWith("bought", StringComparison.Ordinal));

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

    static double Median(List<double> values)
    {
        values.Sort();
        int n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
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

    static void Style(ScottPlot.Plottables.Scatter s, string name, int i)
    {
        s.LegendText = name;
        s.Color = Charts.ColourOf(i);
        s.LineWidth = 2;
        s.MarkerSize = 0;
    }
}
