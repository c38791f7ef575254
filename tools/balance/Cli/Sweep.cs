using System.Globalization;
using System.Text;
using IdleRange.Balance.Output;
using IdleRange.Balance.Sim;
using IdleRange.Game.Model;
using ScottPlot;

namespace IdleRange.Balance.Cli;

/// <summary>
/// Plays one profile over every value of one balance value (or every pair of two), each run in its own
/// process, and charts how the level at the end and the hours to a target level follow the values.
/// </summary>
public static class Sweep
{
    public const string FileName = "sweep.md";

    public static int Run(LabOptions o)
    {
        string profileFile = Path.GetFullPath(o.Text("--profile") ?? throw new FormatException("sweep needs --profile FILE"));
        string name = o.Text("--param") ?? throw new FormatException("sweep needs --param NAME");
        double[] values = Numbers(o, "--values");
        string? name2 = o.Text("--param2");
        double[] values2 = name2 != null ? Numbers(o, "--values2") : new[] { double.NaN };
        int target = o.Integer("--target-level", 50);
        string output = Path.GetFullPath(o.Text("--out") ?? "balance-sweep");
        GameTuning start = o.Text("--tuning") is { } t ? TuningFile.Load(t) : new GameTuning();

        var cells = new List<(double A, double B, string Folder)>();
        foreach (double b in values2)
        {
            foreach (double a in values)
            {
                GameTuning tuning = TuningFile.With(start, name, a);
                string label = $"{name}={TuningFile.Label(a)}" + (name2 != null ? $",{name2}={TuningFile.Label(b)}" : "");
                if (name2 != null)
                {
                    tuning = TuningFile.With(tuning, name2, b);
                }
                string folder = Path.Combine(output, "cells", label);
                Directory.CreateDirectory(folder);
                File.WriteAllText(Path.Combine(folder, "tuning.json"), TuningFile.Write(tuning));
                cells.Add((a, b, folder));
            }
        }
        int failed = RunCells(cells, profileFile, o);

        var rows = new List<(double A, double B, int Level, double? Hours)>();
        foreach (var c in cells)
        {
            if (!File.Exists(Path.Combine(c.Folder, RunResult.SeriesFile)))
            {
                continue;
            }
            RunResult r = RunResult.Load(Path.GetFileName(c.Folder), c.Folder);
            Sample? reached = r.Samples.FirstOrDefault(s => s.Level >= target);
            rows.Add((c.A, c.B, r.Samples[^1].Level, reached?.Hours));
        }
        Directory.CreateDirectory(output);
        string chart = Chart(rows, name, name2, target, output);
        var md = new StringBuilder($"# Sweep of {name}{(name2 != null ? " and " + name2 : "")}\n\n");
        md.AppendLine($"Profile `{Path.GetFileName(profileFile)}`, {o.Number("--hours", 24):G} simulated hours per run.").AppendLine();
        md.AppendLine($"![sensitivity]({chart})").AppendLine();
        md.AppendLine($"| {name} |{(name2 != null ? $" {name2} |" : "")} level at the end | hours to level {target} |");
        md.AppendLine($"|---:|{(name2 != null ? "---:|" : "")}---:|---:|");
        foreach (var r in rows)
        {
            md.AppendLine(string.Format(CultureInfo.InvariantCulture, "| {0} |{1} {2} | {3} |", TuningFile.Label(r.A),
                name2 != null ? $" {TuningFile.Label(r.B)} |" : "", r.Level, r.Hours is double h ? h.ToString("F2", CultureInfo.InvariantCulture) : "-"));
        }
        File.WriteAllText(Path.Combine(output, FileName), md.ToString());
        File.WriteAllText(Path.Combine(output, "sweep.html"), HtmlPage.FromMarkdown(md.ToString()));
        Console.WriteLine($"sweep: {Path.Combine(output, FileName)}");
        return failed == 0 ? 0 : 1;
    }

    static int RunCells(List<(double A, double B, string Folder)> cells, string profileFile, LabOptions o)
    {
        int jobs = o.Integer("--jobs", Math.Max(1, Environment.ProcessorCount - 1));
        int failed = 0;
        Parallel.ForEach(cells, new ParallelOptions { MaxDegreeOfParallelism = jobs }, c =>
        {
            var child = new List<string> { "one", "--profile", profileFile, "--out", c.Folder, "--tuning", Path.Combine(c.Folder, "tuning.json") };
            foreach (string n in new[] { "--hours", "--fps", "--seed" })
            {
                if (o.Text(n) is { } v)
                {
                    child.Add(n);
                    child.Add(v);
                }
            }
            if (ChildProcess.Run(child) != 0)
            {
                Interlocked.Increment(ref failed);
            }
        });
        return failed;
    }

    static string Chart(List<(double A, double B, int Level, double? Hours)> rows, string name, string? name2, int target, string folder)
    {
        Plot plot = Charts.New($"Sensitivity: level at the end against {name}", name, "level at the end");
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        if (TuningFile.Shipped(name) is double shipped)
        {
            var line = plot.Add.VerticalLine(shipped);
            line.Color = Colors.Black.WithAlpha(0.5);
            line.LinePattern = LinePattern.Dotted;
            line.LegendText = $"shipped {name} = {TuningFile.Label(shipped)}";
        }
        int i = 0;
        foreach (var group in rows.GroupBy(r => r.B))
        {
            var ordered = group.OrderBy(r => r.A).ToArray();
            var s = plot.Add.Scatter(ordered.Select(r => r.A).ToArray(), ordered.Select(r => (double)r.Level).ToArray());
            s.Color = Charts.ColourOf(i++);
            s.LineWidth = 2;
            s.MarkerSize = 7;
            s.LegendText = name2 != null ? $"{name2} = {TuningFile.Label(group.Key)}" : "level at the end";
        }
        var reached = rows.Where(r => r.Hours != null).ToArray();
        if (name2 == null && reached.Length > 0)
        {
            var right = plot.Add.Scatter(reached.Select(r => r.A).ToArray(), reached.Select(r => r.Hours!.Value).ToArray());
            right.Axes.YAxis = plot.Axes.Right;
            right.Color = Colors.Gray;
            right.LinePattern = LinePattern.Dashed;
            right.LineWidth = 2;
            right.MarkerSize = 6;
            right.LegendText = $"hours to level {target} (right)";
            plot.Axes.Right.Label.Text = $"hours to level {target}";
        }
        plot.ShowLegend(Alignment.UpperLeft);
        return Charts.Save(plot, folder, "sensitivity.png");
    }

    static double[] Numbers(LabOptions o, string option)
    {
        IReadOnlyList<string> texts = o.All(option);
        if (texts.Count == 0)
        {
            throw new FormatException($"sweep needs {option} A B ...");
        }
        return texts.SelectMany(t => t.Split(',', StringSplitOptions.RemoveEmptyEntries)).Select(t =>
            double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : throw new FormatException($"{option}: '{t}' is not a number")).ToArray();
    }
}
