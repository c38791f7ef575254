using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Output;

/// <summary>
/// A figure of one profile's runs read on a common grid of simulated hours (each run's last sample
/// at or before the hour), for the seeds' median and range, and the stretches the player was away,
/// where lines break.
/// </summary>
public static class Timeline
{
    /// <summary>Grid points per simulated hour.</summary>
    public const int PerHour = 60;

    public static double[] Grid(IEnumerable<RunResult> runs)
    {
        double end = runs.Select(r => r.Samples.Count == 0 ? 0 : r.Samples[^1].Hours).DefaultIfEmpty(0).Max();
        int n = (int)Math.Floor(end * PerHour) + 1;
        return Enumerable.Range(0, n).Select(i => (double)i / PerHour).ToArray();
    }

    /// <summary>The figure of each run at each grid hour; NaN before its first sample or where the figure says NaN.</summary>
    public static double[][] Read(IReadOnlyList<RunResult> runs, double[] grid, Func<RunResult, int, double> figure)
    {
        var rows = new double[runs.Count][];
        for (int r = 0; r < runs.Count; r++)
        {
            IReadOnlyList<Sample> s = runs[r].Samples;
            rows[r] = new double[grid.Length];
            int at = -1;
            for (int g = 0; g < grid.Length; g++)
            {
                while (at + 1 < s.Count && s[at + 1].Hours <= grid[g] + 1e-9)
                {
                    at++;
                }
                rows[r][g] = at < 0 ? double.NaN : figure(runs[r], at);
            }
        }
        return rows;
    }

    /// <summary>The median, lowest and highest over the runs at each grid point (NaN where no run has a value).</summary>
    public static (double[] Median, double[] Min, double[] Max) Spread(double[][] rows, int length)
    {
        var median = new double[length];
        var min = new double[length];
        var max = new double[length];
        for (int g = 0; g < length; g++)
        {
            Spread s = Output.Spread.Of(rows.Select(r => r[g]));
            (median[g], min[g], max[g]) = (s.Median, s.Min, s.Max);
        }
        return (median, min, max);
    }

    /// <summary>The stretches (simulated hours) a run's player was away, from its away and back events.</summary>
    public static List<(double From, double To)> Absences(RunResult run)
    {
        var list = new List<(double, double)>();
        double? from = null;
        foreach (RunEvent e in run.Events)
        {
            if (e.Kind == "away")
            {
                from ??= e.Hours;
            }
            else if (e.Kind == "back" && from is double f)
            {
                list.Add((f, e.Hours));
                from = null;
            }
        }
        if (from is double open)
        {
            list.Add((open, double.PositiveInfinity));
        }
        return list;
    }

    /// <summary>
    /// Per grid point whether it is drawn (no run's player is away at it) and joined to the point before
    /// (no run's player was away in between).
    /// </summary>
    public static (bool[] Drawn, bool[] Joined) Present(IReadOnlyList<RunResult> runs, double[] grid)
    {
        var drawn = Enumerable.Repeat(true, grid.Length).ToArray();
        var joined = Enumerable.Repeat(true, grid.Length).ToArray();
        foreach (RunResult r in runs)
        {
            foreach (var (from, to) in Absences(r))
            {
                for (int g = 0; g < grid.Length; g++)
                {
                    if (grid[g] > from && grid[g] < to)
                    {
                        drawn[g] = false;
                    }
                    if (g > 0 && grid[g] > from && grid[g - 1] < to)
                    {
                        joined[g] = false;
                    }
                }
            }
        }
        return (drawn, joined);
    }

    /// <summary>Every grid point drawn and joined: a line that does not break.</summary>
    public static (bool[] Drawn, bool[] Joined) Always(int length) => (Enumerable.Repeat(true, length).ToArray(), Enumerable.Repeat(true, length).ToArray());

    /// <summary>Runs of consecutive grid points to draw as one line: drawn, joined, and with a value.</summary>
    public static List<(int From, int To)> Segments((bool[] Drawn, bool[] Joined) present, double[] values)
    {
        var segments = new List<(int, int)>();
        int start = -1;
        for (int g = 0; g < values.Length; g++)
        {
            bool on = present.Drawn[g] && !double.IsNaN(values[g]);
            if (start >= 0 && (!on || !present.Joined[g]))
            {
                segments.Add((start, g - 1));
                start = -1;
            }
            if (on && start < 0)
            {
                start = g;
            }
        }
        if (start >= 0)
        {
            segments.Add((start, values.Length - 1));
        }
        return segments;
    }
}
