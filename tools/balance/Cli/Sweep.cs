/*
 * Plays a grid of tunings and compares the outcomes. `Run` writes one tuning file per value or
 * pair, `RunCells` starts a child process for each folder and seed, and the results come back only
 * through files that `ProfileRuns.Load` reads. The tuning files must therefore exist before the
 * children start, and the children must have ended before loading begins. The resulting list of
 * `Cell` feeds both `Chart` and `Markdown`, which asks `Baseline` and `Verdict` about each row. A
 * failing child does not stop the others; it makes the exit code 1.
 */
using System.Globalization;
using System.Text;
using IdleRange.Balance.Output;
using IdleRange.Balance.Sim;
using IdleRange.Game.Model;
using ScottPlot;

namespace IdleRange.Balance.Cli;

/// <summary>
/// Plays one profile over every value of one balance value (or pair of two) on several seeds, one
/// process per run, charting end level and hours to a target level and marking effects larger than
/// the seeds' spread.
/// </summary>
public static class Sweep
{
    public const string FileName = "sweep.md";

    /// <summary>One value (or pair) of the sweep and what its seeds reached.</summary>
    public sealed record Cell(double A, double B, string Folder, Spread Level, Spread Hours, int Reached, int Seeds);

    /// <summary>
    /// Returns 0 when each child exited with 0, else 1. A missing profile, parameter name or value
    /// list throws before any folder is made.
    /// </summary>
    public static int Run(LabOptions o)
    {
        string profileFile = Path.GetFullPath(o.Text("--profile") ?? throw new FormatException("sweep needs --profile FILE"));
        string name = o.Text("--param") ?? throw new FormatException("sweep needs --param NAME");
        double[] values = Numbers(o, "--values");
        string? name2 = o.Text("--param2");
        // A lone NaN stands for "no second value", so the outer loop below still runs once and
        // both kinds of sweep share one path.
        double[] values2 = name2 != null ? Numbers(o, "--values2") : new[] { double.NaN };
        int target = (int)Commands.Positive(o, "--target-level", 50);
        double hours = Commands.Positive(o, "--hours", 24);
        IReadOnlyList<int> seeds = Commands.Seeds(o);
        string output = Path.GetFullPath(o.Text("--out") ?? "balance-sweep");
        GameTuning start = o.Text("--tuning") is { } t ? TuningFile.Load(t) : new GameTuning();
        // The result is dropped: the call is there so that a profile `Load` rejects stops the
        // sweep here instead of in each child.
        Profiles.PlayerProfile.Load(profileFile);

        var folders = new List<(double A, double B, string Folder)>();
        // The second value varies slowest, so report rows sharing it stay together: values 1,2
        // with second values 5,6 give (1,5), (2,5), (1,6), (2,6).
        foreach (double b in values2)
        {
            foreach (double a in values)
            {
                GameTuning tuning = TuningFile.With(start, name, a);
                // Becomes the folder name, such as `a=0.5,b=2`, and later the name handed to
                // `ProfileRuns.Load`.
                string label = $"{name}={TuningFile.Label(a)}" + (name2 != null ? $",{name2}={TuningFile.Label(b)}" : "");
                if (name2 != null)
                {
                    // Applied to the copy that already holds the first value; `start` itself stays
                    // unchanged for the next cell.
                    tuning = TuningFile.With(tuning, name2, b);
                }
                string folder = Path.Combine(output, "cells", label);
                Directory.CreateDirectory(folder);
                File.WriteAllText(Path.Combine(folder, "tuning.json"), TuningFile.Write(tuning));
                folders.Add((a, b, folder));
            }
        }
        // Blocks until the last child has exited, which the loading below relies on.
        int failed = RunCells(folders, seeds, profileFile, o);

        var cells = new List<Cell>();
        foreach (var c in folders)
        {
            ProfileRuns runs = ProfileRuns.Load(Path.GetFileName(c.Folder), c.Folder);
            // A cell with no loaded runs gets no point in the chart and no row in the table.
            if (runs.Runs.Count == 0)
            {
                continue;
            }
            // Takes the hours of the first sample at or above the target, or null for a run that
            // never got there. With target 50 and samples at level 48 after 3 h and 51 after 4 h,
            // the result is 4.
            var (h, reached) = runs.OfSome(r => r.Samples.FirstOrDefault(s => s.Level >= target)?.Hours);
            // `Samples[^1]` needs at least one sample in each loaded run. The last argument counts
            // the runs loaded, not the seeds asked for.
            cells.Add(new Cell(c.A, c.B, c.Folder, runs.Of(r => r.Samples[^1].Level), h, reached, runs.Runs.Count));
        }
        Directory.CreateDirectory(output);
        string chart = Chart(cells, name, name2, target, output);
        File.WriteAllText(Path.Combine(output, FileName), Markdown(cells, name, name2, target, hours, seeds, Path.GetFileName(profileFile), chart));
        // The page is built from the Markdown file on disk, so that file has to be written first.
        File.WriteAllText(Path.Combine(output, "sweep.html"), HtmlPage.FromMarkdown(File.ReadAllText(Path.Combine(output, FileName))));
        Console.WriteLine($"sweep: {Path.Combine(output, FileName)}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The cell each value is weighed against: the one at the shipped value (with the same second value), else the first.</summary>
    public static Cell Baseline(IReadOnlyList<Cell> cells, string name, double b)
    {
        // `Equals` treats NaN as equal to NaN, where `==` would not, so a sweep of one value finds
        // its row too. At least one cell must have this `b`, or `row[0]` throws; `Markdown`
        // ensures that by passing a cell's own B.
        var row = cells.Where(c => c.B.Equals(b)).ToList();
        double? shipped = TuningFile.Shipped(name);
        // The tolerance is relative above 1 and absolute below it: 0.0002 for a shipped 200,
        // 0.000001 for a shipped 0.5. A null shipped value matches nothing and leaves the first
        // cell of the row.
        return row.FirstOrDefault(c => shipped is double s && Math.Abs(c.A - s) <= 1e-6 * Math.Max(1, Math.Abs(s))) ?? row[0];
    }

    /// <summary>Whether the cell's effect is larger than the seeds' spread: its range of levels or of hours clear of the baseline's.</summary>
    public static string Verdict(Cell cell, Cell baseline)
    {
        // Identity is enough because `Baseline` returns an element of the list itself, not a copy.
        if (ReferenceEquals(cell, baseline))
        {
            return "baseline";
        }
        bool level = cell.Level.ApartFrom(baseline.Level);
        // Hours cover just the runs that reached the target, so they are compared only when all
        // runs on both sides did; 2 of 3 on either side rules the comparison out.
        bool hours = cell.Reached == cell.Seeds && baseline.Reached == baseline.Seeds && cell.Hours.ApartFrom(baseline.Hours);
        // True when one side has runs at the target and the other has none: 0 of 3 against 1 of 3
        // counts, 1 of 3 against 3 of 3 does not.
        bool reach = (cell.Reached == 0) != (baseline.Reached == 0);
        return level || hours || reach ? "yes" : "no (within the seeds' band)";
    }

    static string Markdown(List<Cell> cells, string name, string? name2, int target, double hours, IReadOnlyList<int> seeds, string profile, string chart)
    {
        var md = new StringBuilder($"# Sweep of {name}{(name2 != null ? " and " + name2 : "")}\n\n");
        md.AppendLine(CultureInfo.InvariantCulture, $"Profile `{profile}`, {hours:G} simulated hours per run, seeds {string.Join(", ", seeds)}. ")
            .AppendLine("Each figure is the median of the seeds with their range in brackets. A value's effect is larger than the seeds' band when its range of levels at the end, or of hours to the target level, lies clear of the baseline's (the shipped value where swept, else the first value).").AppendLine();
        // `chart` is a bare file name, so the link works as long as the picture lies beside the
        // report.
        md.AppendLine($"![sensitivity]({chart})").AppendLine();
        // The optional column brings its own closing bar here, in the separator and in each row;
        // all three must change together to keep the columns aligned.
        md.AppendLine($"| {name} |{(name2 != null ? $" {name2} |" : "")} level at the end | hours to level {target} | larger than the seeds' band |");
        md.AppendLine($"|---:|{(name2 != null ? "---:|" : "")}---:|---:|---|");
        foreach (Cell c in cells)
        {
            Cell baseline = Baseline(cells, name, c.B);
            // Shows "-" when no run reached the target, and adds for example "[2 of 3]" when some
            // did not.
            string h = c.Reached == 0 ? "-" : c.Hours.Format("F2") + (c.Reached < c.Seeds ? $" [{c.Reached} of {c.Seeds}]" : "");
            md.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0} |{1} {2} | {3} | {4} |", TuningFile.Label(c.A),
                name2 != null ? $" {TuningFile.Label(c.B)} |" : "", c.Level.Format("F0"), h, Verdict(c, baseline)));
        }
        return md.ToString();
    }

    /// <summary>
    /// Returns how many children exited with a code other than 0.
    /// </summary>
    static int RunCells(List<(double A, double B, string Folder)> cells, IReadOnlyList<int> seeds, string profileFile, LabOptions o)
    {
        // Defaults to one fewer than the processor count, but at least 1.
        int jobs = (int)Commands.Positive(o, "--jobs", Math.Max(1, Environment.ProcessorCount - 1));
        int failed = 0;
        // Flattens cells and seeds into one list, so the job limit spans the whole sweep: 4 values
        // on 3 seeds make 12 runs.
        var runs = cells.SelectMany(c => seeds.Select(s => (c.Folder, Seed: s))).ToList();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = jobs }, r =>
        {
            var child = new List<string>
            {
                "one", "--profile", profileFile, "--out", Path.Combine(r.Folder, $"seed-{r.Seed}"), "--tuning", Path.Combine(r.Folder, "tuning.json"),
                "--seed", r.Seed.ToString(CultureInfo.InvariantCulture),
            };
            // Forwarded only when given, so otherwise the child falls back on its own defaults.
            // The hours `Run` parses are used for the report text alone.
            foreach (string n in new[] { "--hours", "--fps" })
            {
                if (o.Text(n) is { } v)
                {
                    child.Add(n);
                    child.Add(v);
                }
            }
            if (ChildProcess.Run(child) != 0)
            {
                // The lambda runs on several threads that share `failed`, so a plain increment
                // could lose counts.
                Interlocked.Increment(ref failed);
            }
        });
        return failed;
    }

    static string Chart(List<Cell> cells, string name, string? name2, int target, string folder)
    {
        Plot plot = Charts.New($"Sensitivity: level at the end against {name} (median of the seeds, bars: their range)", name, "level at the end");
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        // The marker is left out when the shipped value is not a plain number.
        if (TuningFile.Shipped(name) is double shipped)
        {
            var line = plot.Add.VerticalLine(shipped);
            line.Color = Colors.Black.WithAlpha(0.5);
            line.LinePattern = LinePattern.Dotted;
            line.LegendText = $"shipped {name} = {TuningFile.Label(shipped)}";
        }
        int i = 0;
        // Grouping also treats NaN as equal to itself, so a sweep of one value forms a single
        // group. Groups come in order of first appearance, which fixes their colours.
        foreach (var group in cells.GroupBy(r => r.B))
        {
            // The scatter joins points in array order, and the values may have been given in any
            // order.
            var ordered = group.OrderBy(r => r.A).ToArray();
            Color colour = Charts.ColourOf(i++);
            foreach (Cell c in ordered)
            {
                // Both ends share the same x, which makes a vertical bar from the lowest to the
                // highest level.
                var bar = plot.Add.Line(c.A, c.Level.Min, c.A, c.Level.Max);
                bar.Color = colour;
                bar.LineWidth = 2;
            }
            var s = plot.Add.Scatter(ordered.Select(r => r.A).ToArray(), ordered.Select(r => r.Level.Median).ToArray());
            s.Color = colour;
            s.LineWidth = 2;
            s.MarkerSize = 7;
            s.LegendText = name2 != null ? $"{name2} = {TuningFile.Label(group.Key)}" : "level at the end";
        }
        var reached = cells.Where(r => r.Reached > 0).OrderBy(r => r.A).ToArray();
        // `reached` is not split by B, so with a second value a single line would jump between its
        // rows.
        if (name2 == null && reached.Length > 0)
        {
            var right = plot.Add.Scatter(reached.Select(r => r.A).ToArray(), reached.Select(r => r.Hours.Median).ToArray());
            // Without this the hours would be drawn against the level axis.
            right.Axes.YAxis = plot.Axes.Right;
            right.Color = Colors.Gray;
            right.LinePattern = LinePattern.Dashed;
            right.LineWidth = 2;
            right.MarkerSize = 6;
            right.LegendText = $"hours to level {target} (right)";
            plot.Axes.Right.Label.Text = $"hours to level {target}";
            foreach (Cell c in reached)
            {
                var bar = plot.Add.Line(c.A, c.Hours.Min, c.A, c.Hours.Max);
                bar.Axes.YAxis = plot.Axes.Right;
                bar.Color = Colors.Gray;
                bar.LineWidth = 1.5f;
            }
        }
        // Must come before the limits are read, and after the last plottable is added.
        plot.Axes.AutoScale();
        AxisLimits l = plot.Axes.GetLimits();
        // Keeps zero in view and pads the right: limits of 0 and 100 become 0 and 105.05.
        // Vertically, a top of 50 becomes 54.
        plot.Axes.SetLimitsX(Math.Min(0, l.Left), l.Right + 0.05 * (l.Right - l.Left + 1));
        plot.Axes.SetLimitsY(0, Math.Max(1, l.Top * 1.08));
        if (name2 == null && reached.Length > 0)
        {
            // Set after `AutoScale`, which would otherwise replace these limits.
            plot.Axes.Right.Min = 0;
            plot.Axes.Right.Max = reached.Max(r => r.Hours.Max) * 1.1;
        }
        plot.ShowLegend(Edge.Right);
        return Charts.Save(plot, folder, "sensitivity.png");
    }

    static double[] Numbers(LabOptions o, string option)
    {
        IReadOnlyList<string> texts = o.All(option);
        if (texts.Count == 0)
        {
            throw new FormatException($"sweep needs {option} A B ...");
        }
        // Each argument may itself be a comma list, so `1,2 3` gives 1, 2 and 3, in that order and
        // with duplicates kept. The decimal mark is a point whatever the machine's culture.
        return texts.SelectMany(t => t.Split(',', StringSplitOptions.RemoveEmptyEntries)).Select(t =>
            double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : throw new FormatException($"{option}: '{t}' is not a number")).ToArray();
    }
}
