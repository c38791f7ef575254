using IdleRange.Game.Services;

namespace IdleRange.Game.Tests.Services.Store;

public sealed class MainLoopTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly int mainThread = Environment.CurrentManagedThreadId;
    readonly List<(string What, int Thread, double At)> ran = new();

    public MainLoopTests()
    {
        MainLoop.Initialize();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void PostRunsAtOnceOnTheMainThreadAndAtTheNextFrameFromAWorker()
    {
        MainLoop.Post(() => Record("here"));
        Assert.Single(ran);

        // OnWorker returns only after the post was made, so the count staying at one shows the
        // work is waiting for a frame and not merely late.
        OnWorker(() => MainLoop.Post(() => Record("from worker")));
        Assert.Single(ran);
        host.StepFrames(1);

        Assert.Equal(new[] { "here", "from worker" }, ran.Select(r => r.What));
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
    }

    [Fact]
    public void PostDelayedWaitsTheSpanOnTheLoopsClockThenRunsOnTheMainThread()
    {
        OnWorker(() => MainLoop.PostDelayed(() => Record("late"), TimeSpan.FromSeconds(2)));

        // 1.9 s falls short of the 2 s span; the next 0.2 s passes it, so the action must run
        // between 2.0 and 2.1.
        host.Step(1.9);
        Assert.Empty(ran);
        host.Step(0.2);

        var (_, thread, at) = Assert.Single(ran);
        Assert.Equal(mainThread, thread);
        Assert.InRange(at, 2.0, 2.1);
    }

    [Fact]
    public void PostDelayedWithAConditionTestsItOnceASecondAndRunsOnceItHolds()
    {
        bool ready = false;
        var tests = new List<double>();
        OnWorker(() => MainLoop.PostDelayed(() => Record("ready"), () =>
        {
            tests.Add(Time.UnscaledSecondsAsDouble);
            return ready;
        }));

        // The condition is tested near 0, 1 and 2 s and fails, then near 3 s and holds. The last 3
        // s add no test, which gives four.
        host.Step(2.5);
        ready = true;
        host.Step(1.0);
        host.Step(3.0);

        Assert.Equal(4, tests.Count);
        // Pairs each test time with the one before it; the upper bound leaves room for waiting
        // until the next frame.
        Assert.All(tests.Skip(1).Zip(tests, (b, a) => b - a), gap => Assert.InRange(gap, 0.999, 1.02));
        var (_, thread, at) = Assert.Single(ran);
        Assert.Equal(mainThread, thread);
        // Equal times mean the action runs in the same frame as the test that passed.
        Assert.Equal(tests[^1], at);
    }

    [Fact]
    public void AFailingDelayedActionIsLoggedAndLaterWorkStillRuns()
    {
        var errors = new List<string>();
        void OnLog(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        }
        IDisposable listening = Log.Listen(OnLog);
        try
        {
            MainLoop.PostDelayed(() => throw new InvalidOperationException("delayed fault"), TimeSpan.FromSeconds(0.5));
            MainLoop.PostDelayed(() => Record("after"), TimeSpan.FromSeconds(1));

            host.Step(1.5);
        }
        finally
        {
            listening.Dispose();
        }

        Assert.Contains(errors, e => e.Contains("delayed fault"));
        Assert.Equal("after", Assert.Single(ran).What);
    }

    [Fact]
    public void WorkPostedBeforeInitializeFailsLoudly()
    {
        using var fresh = new HeadlessHost();

        Assert.Throws<InvalidOperationException>(() => MainLoop.Post(() => Record("never")));
        Assert.Throws<InvalidOperationException>(() => MainLoop.PostDelayed(() => Record("never"), TimeSpan.Zero));
    }

    /// <summary>
    /// Runs inside the posted action, so thread and time are those of the execution, not of the
    /// post.
    /// </summary>
    void Record(string what) => ran.Add((what, Environment.CurrentManagedThreadId, Time.UnscaledSecondsAsDouble));

    static void OnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        worker.Join();
    }
}
