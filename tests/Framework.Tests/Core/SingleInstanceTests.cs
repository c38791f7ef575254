/*
 * Checks how single instances are created, looked up and replaced: plain singletons, component
 * singletons, the advert manager and the HoldOnTool wrapper. Singletons belong to a run, so two
 * hosts on two threads must each get their own, while repeated use within one run gives the same
 * object. The nested types record how often, or in which run, they were made.
 */
namespace IdleRange.Framework.Tests;

public sealed class SingleInstanceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public sealed class Probe : ComponentSingleton<Probe>
    {
        public int inits;

        protected override void OnInit() => inits++;
    }

    public sealed class Reentrant : Singleton<Reentrant>
    {
        /// <summary>
        /// Static, so it counts over the whole process and not per run; the expected value of 1
        /// holds because a single test uses this type.
        /// </summary>
        public static int made;
        public Reentrant? seenInInit;

        public Reentrant() => made++;

        /// <summary>
        /// Reads inst while the instance is still being set up. The lookup must return this same
        /// object, not start another creation.
        /// </summary>
        protected override void OnInit() => seenInInit = inst;
    }

    public sealed class SlowToMake : Singleton<SlowToMake>
    {
        /// <summary>
        /// Two participants, one per run, so both creations overlap. The wait has a time limit, so
        /// if creations were made to take turns the test would go on instead of hanging.
        /// </summary>
        public static readonly Barrier BothCreating = new(2);
        public EngineLoop? madeIn;

        protected override void OnInit()
        {
            madeIn = RunScope.Current;
            // The other run's first use arrives while this one is still being made.
            BothCreating.SignalAndWait(TimeSpan.FromMilliseconds(200));
        }
    }

    sealed class CountingMgr : IMgr
    {
        public int inits;
        public bool ready;

        public void Init() => inits++;

        public bool IsInited() => ready;

        public bool CanSkip() => false;

        public void Dispose()
        {
        }
    }

    [Fact]
    public void ASingletonUsedFromItsOwnInitIsMadeOnceAndHandsOutItself()
    {
        Reentrant first = Reentrant.inst;

        Assert.Same(first, first.seenInInit);
        Assert.Same(first, Reentrant.inst);
        Assert.Equal(1, Reentrant.made);
    }

    [Fact]
    public async Task RunsOnTwoThreadsMakingTheSameSingletonAtOnceEachGetTheirOwn()
    {
        static (EngineLoop Run, SlowToMake Made) Use()
        {
            // The loop and the singleton are read before the host is disposed on return, which
            // lets the test compare them afterwards.
            using var other = new HeadlessHost();
            return (other.Loop, SlowToMake.inst);
        }
        // LongRunning asks for a thread outside the pool's normal workers, so both runs can wait
        // at the barrier at the same time.
        Task<(EngineLoop, SlowToMake)> a = Task.Factory.StartNew(Use, TaskCreationOptions.LongRunning);
        Task<(EngineLoop, SlowToMake)> b = Task.Factory.StartNew(Use, TaskCreationOptions.LongRunning);

        var (runA, madeA) = await a;
        var (runB, madeB) = await b;

        Assert.NotSame(madeA, madeB);
        Assert.Same(runA, madeA.madeIn);
        Assert.Same(runB, madeB.madeIn);
    }

    [Fact]
    public void ADestroyedComponentSingletonIsCreatedAgainOnNextUse()
    {
        Probe first = Probe.inst;
        Assert.Same(first, Probe.inst);
        Assert.Equal(1, first.inits);

        EngineObject.Destroy(first.GameObject);
        // The frame lets the destruction take effect before inst is read again.
        host.StepFrames(1);
        Probe second = Probe.inst;

        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
        Assert.Equal(typeof(Probe).FullName, second.Name);
    }

    [Fact]
    public void TheAdvertManagerIsCreatedAndStartedOnceThroughItsFactory()
    {
        var ad = new CountingMgr();
        int built = 0;
        // The factory has to be set before the first call. The second call must neither build nor
        // initialise again, so both counters stay at 1.
        MgrFactory.AD = () =>
        {
            built++;
            return ad;
        };

        Mgr.PreLoadADManager();
        Mgr.PreLoadADManager();

        Assert.Equal(1, built);
        Assert.Equal(1, ad.inits);
        Assert.Same(ad, Mgr.adMgr);
        Assert.True(Mgr.isInitAdMgr);
    }

    [Fact]
    public void WithoutAnAdvertFactoryNothingIsCreatedAndALaterCallStillCan()
    {
        // An attempt without a factory must leave isInitAdMgr false, otherwise the later call
        // would do nothing.
        Mgr.PreLoadADManager();
        Assert.False(Mgr.isInitAdMgr);

        var ad = new CountingMgr();
        MgrFactory.AD = () => ad;
        Mgr.PreLoadADManager();
        Assert.Same(ad, Mgr.adMgr);
    }

    [Fact]
    public void HoldOnToolIsReadyAfterItsHoldTimeOrWhenItsTargetIs()
    {
        var slow = new CountingMgr();
        // The target is not ready at any point, so only the hold time counts: 0.5 s is short of 1
        // s, and 0.5 + 0.6 = 1.1 s is past it.
        var held = new HoldOnTool(1f, slow);
        held.Init();

        host.Step(0.5);
        Assert.False(held.IsInited());
        host.Step(0.6);
        Assert.True(held.IsInited());

        var quick = new CountingMgr { ready = true };
        // A ready target answers at once, even with a 100 s hold and no Init call.
        Assert.True(new HoldOnTool(100f, quick).IsInited());
    }
}
