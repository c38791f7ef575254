using System.Globalization;

namespace IdleRange.Balance.Output;

/// <summary>The runs of one profile, one per seed, that the report sums up by median and range.</summary>
public sealed record ProfileRuns(string Name, IReadOnlyList<RunResult> Runs)
{
    /// <summary>Every seed's run in the profile's folder (seed-N sub-folders holding a finished series).</summary>
    public static ProfileRuns Load(string name, string folder)
    {
        var runs = new List<RunResult>();
        if (Directory.Exists(folder))
        {
            foreach (string dir in Directory.GetDirectories(folder, "seed-*"))
            {
                if (File.Exists(Path.Combine(dir, RunResult.SeriesFile))
                    && int.TryParse(Path.GetFileName(dir)["seed-".Length..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                {
                    runs.Add(RunResult.Load(name, dir, seed));
                }
            }
        }
        return new ProfileRuns(name, runs.OrderBy(r => r.Seed).ToList());
    }

    /// <summary>The figure's median and range over the seeds.</summary>
    public Spread Of(Func<RunResult, double> figure) => Spread.Of(Runs.Select(figure));

    /// <summary>As <see cref="Of"/> for a figure some seeds may lack (null): the range of the seeds that have it, and how many do.</summary>
    public (Spread Spread, int Have) OfSome(Func<RunResult, double?> figure)
    {
        var have = Runs.Select(figure).OfType<double>().ToList();
        return (Spread.Of(have), have.Count);
    }
}
