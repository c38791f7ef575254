/*
 * Checks the start-up chain in Mgr, which initialises managers one after another in the order they
 * were added and then calls the completion callback. FakeMgr records when and how often Init ran,
 * and its ready and skip flags let a test decide when the chain may go on. Time moves only through
 * the host, so the frame counts and the five second limit can be checked exactly.
 */
namespace IdleRange.Framework.Tests;

public sealed class MgrChainTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LogCapture log = new();
    readonly Mgr mgr = new();
    /// <summary>
    /// Stays at -1 until the completion callback runs, so tests can tell "not called" from a real
    /// frame number.
    /// </summary>
    int onInitedFrame = -1;

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    sealed class FakeMgr : IMgr
    {
        public int initFrame = -1;
        public int initCalls;
        public bool ready;
        public bool skip;

        public void Init()
        {
            initCalls++;
            initFrame = Time.FrameCount;
        }

        public bool IsInited() => ready;

        public bool CanSkip() => skip;

        public void Dispose()
        {
        }
    }

    void Start() => mgr.StartChain(() => onInitedFrame = Time.FrameCount);

    [Fact]
    public void ManagersReadyAtOnceStillTakeOneFrameEachAndOnInitedRunsOnTheFrameAfterTheLast()
    {
        var managers = Enumerable.Range(0, 4).Select(_ => new FakeMgr { ready = true }).ToList();
        managers.ForEach(mgr.Add);
        Start();

        host.StepFrames(10);

        // If the first Init runs on frame f, the four run on f to f+3 and the callback on f+4.
        int first = managers[0].initFrame;
        Assert.Equal(Enumerable.Range(first, 4), managers.Select(m => m.initFrame));
        Assert.All(managers, m => Assert.Equal(1, m.initCalls));
        Assert.Equal(first + 4, onInitedFrame);
    }

    [Fact]
    public void AManagerNeverReadyStopsTheChainAtFiveSecondsWithTheExactMessage()
    {
        var stuck = new FakeMgr();
        var after = new FakeMgr { ready = true };
        mgr.Add(new FakeMgr { ready = true });
        mgr.Add(stuck);
        mgr.Add(after);
        Start();

        // The total is 4.9 s here and 5.1 s after the next step, on either side of the limit.
        host.Step(4.9);
        Assert.Empty(log.Errors);

        host.Step(0.2);
        Assert.Contains("FakeMgr Init cost too much time!(5s)", log.Errors);
        Assert.Equal(1, stuck.initCalls);

        // Ten more seconds show that the chain has stopped for good: no later Init, no completion
        // and no second copy of the message.
        host.Step(10);
        Assert.Equal(0, after.initCalls);
        Assert.Equal(-1, onInitedFrame);
        Assert.Single(log.Errors, e => e == "FakeMgr Init cost too much time!(5s)");
    }

    [Fact]
    public void ASkippableManagerThatIsNeverReadyDoesNotHoldTheChain()
    {
        // With ready left false, only the skip flag can let the chain past this manager.
        mgr.Add(new FakeMgr { skip = true });
        mgr.Add(new FakeMgr { ready = true });
        Start();

        host.StepFrames(4);

        Assert.NotEqual(-1, onInitedFrame);
    }

    [Fact]
    public void TheChainWaitsForASlowManagerAndGivesTheNextOneAFullFiveSeconds()
    {
        var slow = new FakeMgr();
        var slower = new FakeMgr();
        mgr.Add(slow);
        mgr.Add(slower);
        Start();

        // The two waits add up to about 8 s, but neither manager takes 5 s alone, so the limit has
        // to restart for each one.
        host.Step(4);
        slow.ready = true;
        host.Step(4);
        Assert.Equal(1, slower.initCalls);
        Assert.Empty(log.Errors);

        slower.ready = true;
        host.StepFrames(3);
        Assert.NotEqual(-1, onInitedFrame);
    }

    [Fact]
    public void NoChainStepIsRegisteredWhileTheApplicationQuits()
    {
        var m = new FakeMgr { ready = true };
        mgr.Add(m);
        // The hub is created before the quit flag is set, so the null below comes from the flag
        // and not from a hub that was not made yet.
        _ = SupportBehavior.inst;
        SupportBehavior.appDestroyed = true;
        Start();

        Assert.Null(SupportBehavior.inst);
        Assert.Equal(0, m.initCalls);
    }
}
