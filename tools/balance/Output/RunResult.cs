using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Output;

/// <summary>What one run left behind: its profile's name, its seed, its time series and events.</summary>
public sealed record RunResult(string Name, IReadOnlyList<Sample> Samples, IReadOnlyList<RunEvent> Events, int Seed = 0)
{
    public const string SeriesFile = "series.csv";
    public const string EventsFile = "events.csv";

    /// <summary>The run as warnings and tables name it: the profile, and the seed when it has one.</summary>
    public string Label => Seed > 0 ? $"{Name} seed {Seed}" : Name;

    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        CsvSeries.Write(Path.Combine(folder, SeriesFile), Samples);
        EventList.Write(Path.Combine(folder, EventsFile), Events);
    }

    public static RunResult Load(string name, string folder, int seed = 0) =>
        new(name, CsvSeries.Read(Path.Combine(folder, SeriesFile)), EventList.Read(Path.Combine(folder, EventsFile)), seed);
}
