using System.Globalization;

namespace IdleRange.Balance.Output;

/// <summary>The median and the range (lowest and highest) of a figure over several seeds.</summary>
public readonly record struct Spread(double Median, double Min, double Max, int Count)
{
    public static Spread Of(IEnumerable<double> values)
    {
        double[] v = values.Where(x => !double.IsNaN(x)).Order().ToArray();
        if (v.Length == 0)
        {
            return new Spread(double.NaN, double.NaN, double.NaN, 0);
        }
        double median = v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
        return new Spread(median, v[0], v[^1], v.Length);
    }

    /// <summary>The other's range lies wholly above or below this one's: a difference larger than the seeds' own spread.</summary>
    public bool ApartFrom(Spread other) => Count > 0 && other.Count > 0 && (Min > other.Max || Max < other.Min);

    /// <summary>"1.73 (1.61-1.77)", or the one value when the seeds agree or there is one; "-" when there is none.</summary>
    public string Format(string format)
    {
        if (Count == 0)
        {
            return "-";
        }
        string m = Median.ToString(format, CultureInfo.InvariantCulture);
        string lo = Min.ToString(format, CultureInfo.InvariantCulture);
        string hi = Max.ToString(format, CultureInfo.InvariantCulture);
        return lo == hi ? m : $"{m} ({lo}-{hi})";
    }
}
