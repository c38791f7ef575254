/*
 * Checks how a figure over several seeds is summed up and when a sweep value counts as different
 * from the baseline.
 */
using IdleRange.Balance.Cli;
using IdleRange.Balance.Output;

namespace IdleRange.Balance.Tests.Output;

public sealed class SpreadTests
{
    /// <summary>
    /// An even count takes the mean of the middle two: 1, 2, 3, 4 gives 2.50. The range is left out
    /// when all values are equal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.77, 1.61, 1.73 }, "1.73 (1.61-1.77)")]
    [InlineData(new[] { 2.0, 1.0, 4.0, 3.0 }, "2.50 (1.00-4.00)")]
    [InlineData(new[] { 1.5, 1.5 }, "1.50")]
    [InlineData(new double[0], "-")]
    public void AFigureOverSeedsReadsAsItsMedianAndRange(double[] values, string text)
    {
        Assert.Equal(text, Spread.Of(values).Format("F2"));
    }

    [Theory]
    // The README's old sweep example: 1.73, 1.62 and 1.60 h all lie inside the band of seeds 1-5 (1.61-1.77).
    [InlineData(1.58, 1.62, "no (within the seeds' band)")]
    [InlineData(1.40, 1.55, "yes")]
    public void ASweepValueIsLargerThanTheSeedBandOnlyWhenItsRangeClearsTheBaselines(double low, double high, string verdict)
    {
        // The first spread is the same in both cells, so only the second can decide the verdict. A
        // range of 1.58-1.62 overlaps 1.61-1.77, while 1.40-1.55 ends below it.
        var shipped = new Sweep.Cell(0.15, double.NaN, "a", Spread.Of(new[] { 50.0, 50, 51 }), Spread.Of(new[] { 1.61, 1.7, 1.77 }), 3, 3);
        var tried = new Sweep.Cell(0.16, double.NaN, "b", Spread.Of(new[] { 50.0, 50, 51 }), Spread.Of(new[] { low, (low + high) / 2, high }), 3, 3);

        Assert.Equal(verdict, Sweep.Verdict(tried, shipped));
        Assert.Equal("baseline", Sweep.Verdict(shipped, shipped));
        Assert.Same(shipped, Sweep.Baseline(new[] { tried, shipped }, "ProfitPriceB", double.NaN));
    }
}
