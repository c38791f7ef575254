/*
 * Checks which loop EngineLoop.Current and Time resolve to when several HeadlessHosts are alive on
 * different threads, tasks and execution flows. Creating a host puts its loop in scope for the
 * creating flow and stepping a host does so again, so the order of creation and steps decides each
 * expected answer. Behaviours record the loop they see during a frame, while OnThread probes from
 * a fresh thread with or without the caller's execution context.
 */
namespace IdleRange.Engine.Tests.Hosting;

public sealed class CurrentLoopTests
{
    sealed class Watcher : Behaviour
    {
        public readonly List<(EngineLoop Loop, int Frame)> Seen = new();

        protected override void Update() => Seen.Add((EngineLoop.Current, Time.FrameCount));
    }

    /// <summary>
    /// Join comes before the locals are read, so they need no lock. An exception left uncaught on a
    /// raw thread would end the test process, so it is carried back and thrown here as the inner
    /// exception of an InvalidOperationException.
    /// </summary>
    static T OnThread<T>(Func<T> work, bool flow = true)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        if (flow)
        {
            thread.Start();
        }
        else
        {
            // Start captures the execution context, so the suppression has to surround Start
            // itself; disposing it restores the flow on this same thread.
            using (ExecutionContext.SuppressFlow())
            {
                thread.Start();
            }
        }
        thread.Join();
        return failure == null ? result : throw new InvalidOperationException("the thread failed", failure);
    }

    [Fact]
    public async Task LoopsSteppedSideBySideOnTwoThreadsEachSeeOnlyTheirOwn()
    {
        using var turns = new Barrier(2);
        (EngineLoop, List<(EngineLoop, int)>) Run(int frames)
        {
            using var host = new HeadlessHost();
            var watcher = new GameObject("watcher").AddComponent<Watcher>();
            for (int i = 0; i < frames; i++)
            {
                // Both threads meet here before each step, so their frames interleave for as long
                // as both take part.
                turns.SignalAndWait();
                host.StepFrames(1);
            }
            // Leaving the barrier lets the longer run go on alone; otherwise it would block for
            // good at its 21st frame.
            turns.RemoveParticipant();
            return (host.Loop, watcher.Seen);
        }
        // Started before this flow makes a host, so the task inherits no loop from here.
        var other = Task.Factory.StartNew(() => Run(30), TaskCreationOptions.LongRunning);
        (EngineLoop mine, List<(EngineLoop Loop, int Frame)> seen) = Run(20);
        (EngineLoop theirs, List<(EngineLoop Loop, int Frame)> theirSeen) = await other;

        Assert.NotSame(mine, theirs);
        Assert.Equal(Enumerable.Range(1, 20).Select(f => (mine, f)), seen);
        Assert.Equal(Enumerable.Range(1, 30).Select(f => (theirs, f)), theirSeen);
    }

    [Fact]
    public void WithTwoLiveHostsInOneFlowTheRunInScopeIsTheOneSteppedLast()
    {
        using var first = new HeadlessHost();
        // The object joins the loop in scope when it is made, so this line has to stay ahead of
        // the second host.
        var watcher = new GameObject("watcher").AddComponent<Watcher>();
        using var second = new HeadlessHost();
        Assert.Same(second.Loop, EngineLoop.Current);

        // The scope stays on the stepped host after the call returns, which moves Current from
        // second to first.
        first.StepFrames(1);

        Assert.Same(first.Loop, Assert.Single(watcher.Seen).Loop);
        Assert.Same(first.Loop, EngineLoop.Current);
        second.StepFrames(1);
        Assert.Same(second.Loop, EngineLoop.Current);
    }

    sealed class Starter : Behaviour
    {
        public Task<EngineLoop>? Started;

        protected override void Update() => Started ??= Task.Run(() => EngineLoop.Current);
    }

    [Fact]
    public async Task WorkAFrameStartsBelongsToThatFramesLoopEvenWhenTheFlowMadeAnother()
    {
        using var first = new HeadlessHost();
        var starter = new GameObject("starter").AddComponent<Starter>();
        using var second = new HeadlessHost();

        first.StepFrames(1);
        // Moves this flow's scope to second before the task is awaited; the task still answers
        // first because it captured its context inside first's frame.
        second.StepFrames(1);

        Assert.Same(first.Loop, await starter.Started!);
    }

    [Fact]
    public async Task TheLoopFlowsIntoTheTasksAndThreadsItsFlowStarts()
    {
        using var host = new HeadlessHost();

        Assert.Same(host.Loop, await Task.Run(() => EngineLoop.Current));
        Assert.Same(host.Loop, OnThread(() => EngineLoop.Current));
    }

    [Fact]
    public async Task AFlowWhoseLoopWasDisposedOrThatNeverHadOneSeesNoHeadlessLoopOfAnother()
    {
        using var elsewhere = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var other = Task.Factory.StartNew(() =>
        {
            using var host = new HeadlessHost();
            elsewhere.Set();
            release.Wait();
        }, TaskCreationOptions.LongRunning);
        elsewhere.Wait();
        try
        {
            // Leaves this flow with a disposed loop while the other thread's host is still alive.
            new HeadlessHost().Dispose();

            Assert.False(EngineLoop.HasCurrent);
            Assert.False(OnThread(() => EngineLoop.HasCurrent, flow: false));
        }
        finally
        {
            // Runs even when an assertion fails, so the other task can't stay blocked, and it ends
            // before the events are disposed.
            release.Set();
            await other;
        }
    }

    [Fact]
    public void AValueWrittenBetweenTwoRunsThrowsInsteadOfReachingTheNextHost()
    {
        new HeadlessHost().Dispose();

        // Get itself throws, so the 3 is never added and the next host starts with an empty list.
        var e = Assert.Throws<InvalidOperationException>(() => RunScope.Get<List<int>>().Add(3));
        using var next = new HeadlessHost();

        Assert.Contains("No run is in scope", e.Message);
        Assert.Empty(RunScope.Get<List<int>>());
    }

    [Fact]
    public void AThreadTheFlowDoesNotReachHasNoRunEvenWhileAHostLives()
    {
        using var host = new HeadlessHost();

        Assert.False(OnThread(() => EngineLoop.HasCurrent, flow: false));
        Assert.Throws<InvalidOperationException>(() => OnThread(() => Time.FrameCount, flow: false));
    }
}
