using ScottPlot;
using ScottPlot.TickGenerators;

namespace IdleRange.Balance.Output;

/// <summary>The look shared by the lab's charts: size, colours, legends, log axes.</summary>
public static class Charts
{
    public const int Width = 1000;
    public const int Height = 600;

    static readonly IPalette palette = new ScottPlot.Palettes.Category10();

    public static Color ColourOf(int i) => palette.GetColor(i);

    public static Plot New(string title, string x, string y)
    {
        var plot = new Plot();
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        return plot;
    }

    /// <summary>Marks the left axis as powers of ten: the values plotted must be log10 of the real ones.</summary>
    public static void LogLeft(Plot plot)
    {
        plot.Axes.Left.TickGenerator = new NumericAutomatic
        {
            MinorTickGenerator = new LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = PowerOfTen,
        };
    }

    /// <summary>A log10 tick as the number it stands for: plain from 0.001 to 100,000, else as 1eN.</summary>
    public static string PowerOfTen(double exponent)
    {
        int e = (int)Math.Round(exponent);
        return e is >= -3 and <= 5 ? Math.Pow(10, e).ToString("#,0.###", System.Globalization.CultureInfo.InvariantCulture) : $"1e{e}";
    }

    /// <summary>
    /// Styles the i-th of n lines drawn over each other: its own colour, and the earlier the line the
    /// wider, so a run that follows another exactly still shows as a coloured edge around it.
    /// </summary>
    public static void Line(ScottPlot.Plottables.Scatter s, string name, int i, int n)
    {
        s.LegendText = name;
        s.Color = ColourOf(i);
        s.LineWidth = 1.5f + 0.6f * (n - 1 - i);
        s.MarkerSize = 0;
        // Every other line dashed, so one drawn over another leaves gaps to see the first through.
        s.LinePattern = i % 2 == 1 ? LinePattern.Dashed : LinePattern.Solid;
    }

    /// <summary>
    /// Draws one profile's median as a line and the seeds' range as a band around it, a piece for each
    /// stretch the player is there (the line breaks where they are away); the legend names it once.
    /// </summary>
    public static void Band(Plot plot, double[] xs, double[] median, double[] min, double[] max, (bool[] Drawn, bool[] Joined) present, string name, int i, int n)
    {
        bool named = false;
        foreach (var (from, to) in Timeline.Segments(present, median))
        {
            int count = to - from + 1;
            double[] x = xs[from..(to + 1)];
            if (min[from..(to + 1)].Zip(max[from..(to + 1)]).Any(p => p.First != p.Second))
            {
                var fill = plot.Add.FillY(x, min[from..(to + 1)], max[from..(to + 1)]);
                fill.FillColor = ColourOf(i).WithAlpha(0.18);
                fill.LineWidth = 0;
            }
            var line = plot.Add.Scatter(x, median[from..(to + 1)]);
            Line(line, named ? "" : name, i, n);
            if (count <= 2)
            {
                // A short visit is a point or two: marked, so it shows.
                line.MarkerSize = 7;
                line.MarkerShape = MarkerShape.FilledCircle;
            }
            named = true;
        }
    }

    /// <summary>The legend name of a profile whose line lies on an earlier one's: it says so, since the wider line under it is all that shows.</summary>
    public static string NameBeside(string name, double[] median, IEnumerable<(string Name, double[] Median)> drawn)
    {
        foreach (var (other, m) in drawn)
        {
            if (m.Length == median.Length && m.Zip(median).All(p => (double.IsNaN(p.First) && double.IsNaN(p.Second)) || Math.Abs(p.First - p.Second) <= 1e-9 * Math.Max(1, Math.Abs(p.First))))
            {
                return $"{name} (same as {other})";
            }
        }
        return name;
    }

    /// <summary>Fits the axes to the data, then starts the bottom axis at <paramref name="left"/> and the left axis at <paramref name="bottom"/> where given.</summary>
    public static void From(Plot plot, double? left, double? bottom)
    {
        plot.Axes.AutoScale();
        AxisLimits l = plot.Axes.GetLimits();
        if (left is double x)
        {
            plot.Axes.SetLimitsX(x, Math.Max(l.Right, x + 1));
        }
        if (bottom is double y)
        {
            plot.Axes.SetLimitsY(y, Math.Max(l.Top, y + 1));
        }
    }

    public static string Save(Plot plot, string folder, string file)
    {
        string path = Path.Combine(folder, file);
        plot.SavePng(path, Width, Height);
        return file;
    }
}
