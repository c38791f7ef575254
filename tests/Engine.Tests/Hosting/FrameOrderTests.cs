/*
 * Pins the order of work inside one frame, the order of the engine's own systems within a phase,
 * and the time step seen by fixed updates. Loop hooks, coroutines and a Probe write into one
 * shared list, so their relative order can be read directly.
 */
using System.Collections;
using IdleRange.Engine.Tests.Core;

namespace IdleRange.Engine.Tests.Hosting;

public sealed class FrameOrderTests : IDisposable
{
    /// <summary>
    /// At 50 frames a second a frame lasts 0.02 s, the length of one fixed step, so each frame
    /// holds exactly one.
    /// </summary>
    readonly HeadlessHost host = new(frameRate: 50);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFrameRunsFixedStepsUpdatesRoutinesLateUpdatesEndOfFrameAndThenDestruction()
    {
        var order = new List<string>();
        Probe p = new GameObject("p").AddComponent<Probe>();
        // Probe now records into the same list as the routines.
        p.Calls = order;
        p.StartCoroutine(Every(null, "Routine", order));
        p.StartCoroutine(Every(new WaitForFixedUpdate(), "FixedRoutine", order));
        p.StartCoroutine(Every(new WaitForEndOfFrame(), "EndOfFrameRoutine", order));
        host.Loop.AddSystem(LoopPhase.EarlyUpdate, () => p.Record("EarlyUpdate"));
        host.Loop.AddSystem(LoopPhase.FixedStep, () => p.Record("FixedStep"));
        host.Loop.AddSystem(LoopPhase.AfterRoutines, () => p.Record("AfterRoutines"));
        host.Loop.AddSystem(LoopPhase.PreRender, () => p.Record("PreRender"));
        host.Loop.Render = () => p.Record("Render");
        host.StepFrames(1);
        // The first frame gets Awake, OnEnable and Start out of the way, so the list holds only a
        // regular frame.
        order.Clear();

        // Destroyed during Update, the probe still gets LateUpdate and its routines still resume;
        // its notices come after the end-of-frame routine.
        p.OnUpdate = self => EngineObject.Destroy(self);
        host.StepFrames(1);

        Assert.Equal(
            new[]
            {
                "EarlyUpdate@2", "FixedUpdate@2", "FixedRoutine@2", "FixedStep@2", "Update@2", "Routine@2",
                "AfterRoutines@2", "LateUpdate@2", "PreRender@2", "Render@2", "EndOfFrameRoutine@2",
                "OnDisable@2", "OnDestroy@2",
            },
            order);
    }

    [Fact]
    public void TheEnginesSystemsRunInTheirNamedOrderWhateverIsUsedFirstAndHooksRunAfterThem()
    {
        // The canvas is created before the listener, yet Audio must come before UI, so creation
        // order does not decide.
        new GameObject("ui").AddComponent<IdleRange.Engine.UI.Canvas>();
        new GameObject("sound").AddComponent<AudioListener>();
        host.Loop.AddSystem(LoopPhase.EarlyUpdate, () => { }, "Probe");

        Assert.Equal(new[] { "Audio", "UI", "Probe" }, host.Loop.SystemOrder(LoopPhase.EarlyUpdate));
        Assert.Equal(new[] { "Physics" }, host.Loop.SystemOrder(LoopPhase.FixedStep));
        Assert.Equal(new[] { "Tweens" }, host.Loop.SystemOrder(LoopPhase.AfterRoutines));
        Assert.Empty(host.Loop.SystemOrder(LoopPhase.PreRender));
    }

    [Fact]
    public void InsideAFixedUpdateTheStepReadsAsTheFixedStep()
    {
        var steps = new List<float>();
        // A frame of 0.1 s holds five fixed steps of 0.02 s, and DeltaTime returns to 0.1 once
        // they are over.
        host.FrameRate = 10;
        host.Loop.AddSystem(LoopPhase.FixedStep, () => steps.Add(Time.DeltaTime));
        float frameStep = 0;
        host.Loop.AddSystem(LoopPhase.PreRender, () => frameStep = Time.DeltaTime);

        host.StepFrames(1);

        Assert.Equal(5, steps.Count);
        Assert.All(steps, s => Assert.Equal(0.02f, s));
        Assert.Equal(0.1f, frameStep, 5);
    }

    /// <summary>
    /// Never ends by itself. The entry is added after the yield, so it marks the moment the routine
    /// resumes, not when it begins to wait.
    /// </summary>
    static IEnumerator Every(object? wait, string name, List<string> into)
    {
        while (true)
        {
            yield return wait;
            into.Add($"{name}@{Time.FrameCount}");
        }
    }
}
