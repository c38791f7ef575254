/*
 * Checks that delays and posted work come back to the thread that steps the loop, and in which
 * frame. Each test queues something, steps the headless host by hand and compares frame numbers
 * and thread ids; the test's own thread plays the main thread. Nothing resumes unless the host is
 * stepped, so the step counts are part of what is asserted.
 */
namespace IdleRange.Engine.Tests.Routines;

public sealed class MainThreadTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 60 frames a second, 0.5 s is 30 frames; counted from the start in frame 1 it is due in
    /// frame 31. Time scales of 0 and 3 change nothing, and a delay of zero or less than a frame
    /// still waits for frame 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 31)]
    [InlineData(0.5f, 0f, 31)]
    [InlineData(1f, 3f, 61)]
    [InlineData(0f, 1f, 2)]
    [InlineData(0.001f, 1f, 2)]
    public void AnAwaitedDelayResumesOnTheMainThreadAtTheFrameItIsDue(float delay, float timeScale, int expectedFrame)
    {
        Time.TimeScale = timeScale;
        var go = new GameObject("worker");
        // Kept inactive while the component is added, so DelaySeconds is set before Start can read
        // it.
        go.SetActive(false);
        AsyncWorker w = go.AddComponent<AsyncWorker>();
        w.DelaySeconds = delay;
        go.SetActive(true);

        // Stops one frame short to prove that the delay does not end early.
        host.StepFrames(expectedFrame - 1);
        Assert.Equal(-1, w.ResumedFrame);
        host.StepFrames(1);

        Assert.Equal(1, w.StartedFrame);
        Assert.Equal(expectedFrame, w.ResumedFrame);
        Assert.True(w.ResumedOnMain);
        Assert.Equal(Environment.CurrentManagedThreadId, w.ResumedThread);
    }

    [Fact]
    public void WorkPostedFromAWorkerThreadRunsOnTheMainThreadNextFrame()
    {
        host.StepFrames(3);
        int ranAt = -1;
        int ranOn = -1;
        var worker = new Thread(() => MainThread.Post(() =>
        {
            ranAt = Time.FrameCount;
            ranOn = Environment.CurrentManagedThreadId;
        }));
        worker.Start();
        // Joining guarantees the work is queued, and as no frame has run since, it must still be
        // pending.
        worker.Join();
        Assert.Equal(-1, ranAt);

        host.StepFrames(2);

        Assert.Equal(4, ranAt);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void WorkPostedWhileTheQueueIsPumpedWaitsForTheNextFrame()
    {
        var frames = new List<int>();
        MainThread.Post(() =>
        {
            frames.Add(Time.FrameCount);
            // Posted from within frame 1 and run in frame 2. A pump that drained until empty would
            // record 1 twice, and a task that posts itself again would never let the frame end.
            MainThread.Post(() => frames.Add(Time.FrameCount));
        });

        host.StepFrames(3);

        Assert.Equal(new[] { 1, 2 }, frames);
    }

    [Fact]
    public void ACancelledDelayEndsAsCancelled()
    {
        using var cancel = new CancellationTokenSource();
        Task delay = MainThread.Delay(5f, cancel.Token);

        cancel.Cancel();
        host.StepFrames(1);

        Assert.True(delay.IsCanceled);
    }

    public static TheoryData<string> ForeignContexts => new() { "none", "a context of its own" };

    [Theory]
    [MemberData(nameof(ForeignContexts))]
    public void ADelayAwaitedBetweenFramesStillResumesOnTheMainThreadInsideAFrame(string context)
    {
        host.StepFrames(2);
        SynchronizationContext? previous = SynchronizationContext.Current;
        // A script pressing a button between frames: whatever context it runs under, the awaits it starts
        // must come back to the loop, not to the thread pool or to that context.
        SynchronizationContext.SetSynchronizationContext(context == "none" ? null : new SynchronizationContext());
        var resumed = new List<(int Thread, bool InFrame)>();
        try
        {
            // Runs synchronously up to its first await, so that await sees the foreign context;
            // the previous one is restored before any frame is stepped.
            FlyCoins(resumed);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        host.StepFrames(30);

        // Three delays plus one NextFrame.
        Assert.Equal(4, resumed.Count);
        Assert.All(resumed, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        Assert.All(resumed, r => Assert.True(r.InFrame));
    }

    [Fact]
    public void ADelayCancelledBeforeItIsDueThrowsAtTheAwait()
    {
        using var cancel = new CancellationTokenSource();
        Exception? caught = null;
        async void Wait()
        {
            try
            {
                await MainThread.Delay(5f, cancel.Token);
            }
            catch (OperationCanceledException e)
            {
                caught = e;
            }
        }

        Wait();
        cancel.Cancel();
        host.StepFrames(2);

        Assert.IsAssignableFrom<OperationCanceledException>(caught);
    }

    static async void FlyCoins(List<(int Thread, bool InFrame)> resumed)
    {
        for (int i = 0; i < 3; i++)
        {
            await MainThread.Delay(0.02f);
            // The current context being a MainThreadContext is what counts as running inside a
            // frame.
            resumed.Add((Environment.CurrentManagedThreadId, SynchronizationContext.Current is MainThreadContext));
        }
        await MainThread.NextFrame();
        resumed.Add((Environment.CurrentManagedThreadId, SynchronizationContext.Current is MainThreadContext));
    }
}
