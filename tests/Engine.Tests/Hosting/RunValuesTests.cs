/*
 * Checks RunScope, which keeps values by type for the run in scope. HeadlessHosts open and close
 * the runs; Get and GetOrAdd create a missing value, Find only looks, and Set replaces or removes.
 */
namespace IdleRange.Engine.Tests.Hosting;

public sealed class RunValuesTests
{
    sealed class Box
    {
        public int Value;
        public bool Live = true;
    }

    [Fact]
    public void EachRunSeesItsOwnValueAndANewRunStartsWithoutOne()
    {
        using (new HeadlessHost())
        {
            RunScope.Get<Box>().Value = 7;
            Assert.Equal(7, RunScope.Find<Box>()!.Value);
        }
        using var next = new HeadlessHost();

        Assert.Null(RunScope.Find<Box>());
        // The new run builds a fresh Box, so the 7 written in the earlier run doesn't show.
        Assert.Equal(0, RunScope.Get<Box>().Value);
    }

    [Fact]
    public void AValueThatFailsItsLivenessTestCountsAsNoneAndIsMadeAgain()
    {
        using var host = new HeadlessHost();
        // The liveness test goes in with each call here, whereas LoopLocal takes it once in its
        // constructor.
        Box first = RunScope.GetOrAdd(() => new Box(), b => b.Live);

        first.Live = false;

        Assert.Null(RunScope.Find<Box>(b => b.Live));
        Assert.NotSame(first, RunScope.GetOrAdd(() => new Box(), b => b.Live));
    }

    [Fact]
    public void SettingNullRemovesTheRunsValue()
    {
        using var host = new HeadlessHost();
        RunScope.Get<Box>().Value = 5;

        // The type argument is spelled out because null gives the compiler nothing to infer it
        // from.
        RunScope.Set<Box>(null);

        Assert.Null(RunScope.Find<Box>());
        Assert.Equal(0, RunScope.Get<Box>().Value);
    }

    [Fact]
    public void WithNoRunInScopeEveryMemberThrowsAndSaysSo()
    {
        // Disposing the only host leaves the flow without a run.
        new HeadlessHost().Dispose();

        foreach (Action use in new Action[] { () => RunScope.Get<Box>(), () => RunScope.Find<Box>(), () => RunScope.Set(new Box()), () => RunScope.GetOrAdd(() => new Box()) })
        {
            var e = Assert.Throws<InvalidOperationException>(use);
            Assert.Contains("No run is in scope", e.Message);
        }
    }
}
