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
