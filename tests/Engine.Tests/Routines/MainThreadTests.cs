namespace IdleRange.Engine.Tests.Routines;

public sealed class MainThreadTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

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
        go.SetActive(false);
        AsyncWorker w = go.AddComponent<AsyncWorker>();
        w.DelaySeconds = delay;
        go.SetActive(true);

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
}
