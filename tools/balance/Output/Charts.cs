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
            LabelFormatter = y => $"1e{y:0}",
        };
    }

    public static string Save(Plot plot, string folder, string file)
    {
        string path = Path.Combine(folder, file);
        plot.SavePng(path, Width, Height);
        return file;
    }
}
