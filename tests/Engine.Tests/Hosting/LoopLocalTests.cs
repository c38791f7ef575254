/*
 * Checks LoopLocal, a holder whose value belongs to the run in scope and not to the holder itself.
 * Each test makes one holder, then uses HeadlessHosts to open and close runs around it, and reads
 * Existing to see what is bound without creating anything.
 */
namespace IdleRange.Engine.Tests.Hosting;

public sealed class LoopLocalTests
{
    sealed class Box
    {
        public int Value;
        public bool Live = true;
    }

    [Fact]
    public void EachLoopSeesItsOwnValueAndANewLoopStartsWithoutOne()
    {
        var local = new LoopLocal<Box>();
        using (new HeadlessHost())
        {
            // Writes through the returned instance, so reading 7 back from Existing proves that
            // GetOrCreate stored that same box.
            local.GetOrCreate(() => new Box()).Value = 7;
            Assert.Equal(7, local.Existing!.Value);
        }
        using var next = new HeadlessHost();

        Assert.Null(local.Existing);
        Assert.Equal(0, local.GetOrCreate(() => new Box()).Value);
    }

    [Fact]
    public void AValueThatFailsTheLivenessTestCountsAsNoneAndIsMadeAgain()
    {
        var local = new LoopLocal<Box>(b => b.Live);
        using var host = new HeadlessHost();
        Box first = local.GetOrCreate(() => new Box());

        first.Live = false;

        // The predicate is applied on reading, so flipping Live is enough to hide the box.
        Assert.Null(local.Existing);
        Assert.NotSame(first, local.GetOrCreate(() => new Box()));
    }

    [Fact]
    public void WithNoRunInScopeEveryMemberThrowsAndSaysSo()
    {
        var local = new LoopLocal<Box>();
        new HeadlessHost().Dispose();

        // Each use sits in its own Action, so one throw can't hide another.
        foreach (Action use in new Action[] { () => local.GetOrCreate(() => new Box()), () => _ = local.Existing, () => local.Set(new Box()) })
        {
            var e = Assert.Throws<InvalidOperationException>(use);
            Assert.Contains("No run is in scope", e.Message);
        }
    }

    [Fact]
    public void UnsettingWithinARunUnbindsTheRunsValue()
    {
        var local = new LoopLocal<Box>();
        using var host = new HeadlessHost();
        local.GetOrCreate(() => new Box()).Value = 5;

        local.Set(null);

        Assert.Null(local.Existing);
        // A 0 instead of 5 shows that the factory ran again after the unset.
        Assert.Equal(0, local.GetOrCreate(() => new Box()).Value);
    }
}
