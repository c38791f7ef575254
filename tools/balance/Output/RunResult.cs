/*
 * Holds one run in memory and moves it to and from a folder of two CSV files, leaving the formats
 * to CsvSeries and EventList.
 */
using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Output;

/// <summary>What one run left behind: its name, time series and events.</summary>
public sealed record RunResult(string Name, IReadOnlyList<Sample> Samples, IReadOnlyList<RunEvent> Events)
{
    /// <summary>
    /// The report builds its links from these names too.
    /// </summary>
    public const string SeriesFile = "series.csv";
    public const string EventsFile = "events.csv";

    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        CsvSeries.Write(Path.Combine(folder, SeriesFile), Samples);
        EventList.Write(Path.Combine(folder, EventsFile), Events);
    }

    /// <summary>
    /// The name is not stored in either file, so the caller supplies it.
    /// </summary>
    public static RunResult Load(string name, string folder) =>
        new(name, CsvSeries.Read(Path.Combine(folder, SeriesFile)), EventList.Read(Path.Combine(folder, EventsFile)));
}
