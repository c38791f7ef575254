/*
 * Checks the delivery that holds store results until a test advances its clock by hand. Schedule
 * queues a result with a delay, and Advance moves the clock, runs what has fallen due on another
 * thread and returns how many ran. The tests read their lists without a lock right after Advance,
 * so it must wait for the results to finish.
 */
using IdleRange.PlatformSdk.Store;

namespace IdleRange.PlatformSdk.Tests.Store;

public sealed class SteppedDeliveryTests
{
    [Fact]
    public void ResultsRunInDueOrderThenSchedulingOrderEachOnAnotherThread()
    {
        var delivery = new SteppedDelivery();
        var ran = new List<string>();
        var threads = new HashSet<int>();
        void Add(string name, double seconds) => delivery.Schedule(TimeSpan.FromSeconds(seconds), () =>
        {
            ran.Add(name);
            threads.Add(Environment.CurrentManagedThreadId);
        });
        // Queued first but due last, so due time has to outrank scheduling order; the two at 1 s
        // keep theirs.
        Add("late", 2);
        Add("first", 1);
        Add("second", 1);

        Assert.Equal(2, delivery.Advance(1.5));
        Assert.Equal(new[] { "first", "second" }, ran);
        Assert.Equal(1, delivery.Pending);
        // 1.5 and 0.5 make exactly 2 s, so a result due at the very end of an advance is included.
        Assert.Equal(1, delivery.Advance(0.5));

        Assert.Equal(new[] { "first", "second", "late" }, ran);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        Assert.Equal(TimeSpan.FromSeconds(2), delivery.Now);
    }

    [Fact]
    public void AResultScheduledByAnotherRunsInTheSameAdvanceWhenItFallsDueWithinIt()
    {
        var delivery = new SteppedDelivery();
        var ran = new List<string>();
        delivery.Schedule(TimeSpan.FromSeconds(1), () =>
        {
            ran.Add("outer");
            // Counted from the outer result's due time, this falls at 1.5 s, within the advance to
            // 2 s. Counted from the end of the advance it would be 2.5 s and would not run.
            delivery.Schedule(TimeSpan.FromSeconds(0.5), () => ran.Add("inner"));
            delivery.Schedule(TimeSpan.FromSeconds(5), () => ran.Add("later"));
        });

        delivery.Advance(2);

        Assert.Equal(new[] { "outer", "inner" }, ran);
        Assert.Equal(1, delivery.Pending);
    }

    [Fact]
    public void AThrowingResultDoesNotStopTheOthers()
    {
        var delivery = new SteppedDelivery();
        var ran = new List<int>();
        delivery.Schedule(TimeSpan.Zero, () => throw new InvalidOperationException("handler fault"));
        delivery.Schedule(TimeSpan.Zero, () => ran.Add(2));

        // The failed result counts as run, and its exception does not reach the caller. A zero
        // delay is due even when the clock does not move.
        Assert.Equal(2, delivery.Advance(0));
        Assert.Equal(new[] { 2 }, ran);
    }
}
