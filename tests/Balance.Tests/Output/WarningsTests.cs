/*
 * Feeds hand-made event lists to the warning finders and checks what each reports. At places an
 * event by minutes of play after a fixed 09:00 start, and Run wraps the events with a single
 * sample.
 */
using IdleRange.Balance.Output;
using IdleRange.Balance.Sim;

namespace IdleRange.Balance.Tests.Output;

public sealed class WarningsTests
{
    static readonly DateTime Day = new(2026, 1, 5, 9, 0, 0);

    static RunEvent At(double playMinutes, string kind, string detail) =>
        new(playMinutes / 60, playMinutes / 60, Day.AddMinutes(playMinutes), kind, detail);

    static RunResult Run(params RunEvent[] events) =>
        new("test", new[] { new Sample { Level = 12 } }, events);

    [Fact]
    public void AGapLongerThanTheLimitBetweenTwoPurchasesIsReportedOnce()
    {
        // The gaps are 5, 40 and 5 minutes. The gun counts as a purchase; without it the long gap
        // would be 45.
        RunResult run = Run(At(0, "buy", "profit 2"), At(5, "buy", "exp 2"), At(45, "gun", "bought 1"), At(50, "buy", "profit 3"));

        Warning gap = Assert.Single(Warnings.Gaps(run, new WarningRules { GapMinutes = 30 }));

        Assert.Contains("40 minutes", gap.Text);
        Assert.Contains("exp 2", gap.Text);
    }

    [Theory]
    [InlineData(16, 1)]
    [InlineData(15, 0)]
    public void MorePurchasesThanTheBurstCountWithinAMinuteIsABurst(int purchases, int bursts)
    {
        // Purchases come 3 seconds apart, so 16 of them span 45 seconds; 15 only equals the limit
        // and is no burst.
        RunResult run = Run(Enumerable.Range(0, purchases).Select(i => At(i * 0.05, "buy", $"profit {i + 2}")).ToArray());

        Assert.Equal(bursts, Warnings.Bursts(run, new WarningRules { BurstCount = 15, BurstSeconds = 60 }).Count());
    }

    [Fact]
    public void AdvertsAreCountedPerCalendarDayWithTheTimeTheyTook()
    {
        // 24 × 60 minutes on is 09:00 the next day.
        RunResult run = Run(At(0, "advert", "a"), At(8, "advert", "b"), At(24 * 60, "advert", "c"));

        List<Warning> days = Warnings.AdvertDays(run).ToList();

        Assert.Equal(2, days.Count);
        Assert.Contains("2026-01-05: 2 adverts, the first at 09:00, the last 8 minutes later", days[0].Text);
        Assert.Contains("2026-01-06: 1 adverts", days[1].Text);
    }
}
