/*
 * Exercises LoopLocal, which keeps a separate value per running loop. Existing is the read that
 * creates nothing, while GetOrCreate and ForRun call the factory when there is no value. Hosts are
 * opened one after another so that a value leaking from one loop into the next would show as a
 * number other than Box's default 0.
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

        // The predicate is asked again on later reads, so changing the stored box is enough to
        // make Existing null.
        first.Live = false;

        Assert.Null(local.Existing);
        Assert.NotSame(first, local.GetOrCreate(() => new Box()));
    }

    [Fact]
    public void StateSetUpBetweenRunsBelongsToTheNextHostAndOnlyToIt()
    {
        var local = new LoopLocal<Box>();
        // No host is open yet, so this box waits and the first host takes it over; the second
        // host's factory runs again and gives 0.
        local.ForRun(() => new Box()).Value = 3;

        using (var host = new HeadlessHost())
        {
            Assert.Equal(3, local.ForRun(() => new Box()).Value);
        }
        using var next = new HeadlessHost();

        Assert.Equal(0, local.ForRun(() => new Box()).Value);
    }

    [Fact]
    public void UnsettingBetweenRunsDropsTheWaitingStateAndWithinARunUnbindsTheLoopsValue()
    {
        var local = new LoopLocal<Box>();
        local.ForRun(() => new Box()).Value = 3;
        local.Set(null);
        using var host = new HeadlessHost();
        Assert.Equal(0, local.ForRun(() => new Box()).Value);

        local.ForRun(() => new Box()).Value = 5;
        local.Set(null);

        Assert.Null(local.Existing);
    }
}
