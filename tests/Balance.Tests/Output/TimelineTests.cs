/*
 * Checks how runs are put on a chart's time grid: Read takes the values, Present marks the hours
 * played, and Segments cuts the line into pieces.
 */
using IdleRange.Balance.Output;
using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Tests.Output;

public sealed class TimelineTests
{
    static readonly DateTime Day = new(2026, 1, 5, 9, 0, 0);

    static RunEvent At(double hours, string kind) => new(hours, hours, Day.AddHours(hours), kind, "");

    /// <summary>
    /// Segments are pairs of first and last grid index, both included. A single point is kept as
    /// (4, 4), and with Always only the NaN ends the line.
    /// </summary>
    [Fact]
    public void ALineBreaksWhereThePlayerIsAwayAndGoesOnFromTheReturn()
    {
        var run = new RunResult("a", new[] { new Sample { Hours = 0 } }, new[] { At(0.1, "away"), At(0.2, "back") });
        double[] grid = { 0, 0.05, 0.1, 0.15, 0.2, 0.25 };
        double[] values = { 1, 2, 3, 4, 5, double.NaN };

        var present = Timeline.Present(new[] { run }, grid);

        // 0.15 lies inside the absence and is not drawn; 0.2 starts a new piece, and NaN ends it.
        Assert.Equal(new[] { (0, 2), (4, 4) }, Timeline.Segments(present, values));
        Assert.Equal(new[] { (0, 4) }, Timeline.Segments(Timeline.Always(grid.Length), values));
    }

    /// <summary>
    /// The hour 0.0 comes before the first sample and reads NaN, 0.05 still reads level 2, and 0.1
    /// falls exactly on the second sample and reads 5.
    /// </summary>
    [Fact]
    public void EachRunIsReadAtTheGridFromItsLastSampleAtOrBeforeTheHour()
    {
        var run = new RunResult("a", new[] { new Sample { Hours = 0.02, Level = 2 }, new Sample { Hours = 0.1, Level = 5 } }, Array.Empty<RunEvent>());

        double[][] rows = Timeline.Read(new[] { run }, new[] { 0.0, 0.05, 0.1 }, (r, i) => r.Samples[i].Level);

        Assert.Equal(new[] { double.NaN, 2, 5 }, rows[0]);
    }
}
