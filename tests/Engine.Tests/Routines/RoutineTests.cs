/*
 * Checks when coroutines resume, what they can wait for and what ends them. WaitThenMark is the
 * usual body: it logs a mark, waits on the given object and logs another. Mark adds the frame
 * number to each entry, so the log shows on which frame a wait ended. The host runs at 60 frames a
 * second unless a test changes that, hence half a second is 30 frames. A routine runs up to its
 * first yield inside StartCoroutine, which is why first marks carry frame 0.
 */
using System.Collections;
using IdleRange.Engine.Tests.Core;

namespace IdleRange.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Probe owner;
    readonly List<string> log = new();

    public RoutineTests()
    {
        owner = new GameObject("owner").AddComponent<Probe>();
    }

    public void Dispose() => host.Dispose();

    void Mark(string what) => log.Add($"{what}@{Time.FrameCount}");

    /// <summary>
    /// A null wait resumes on the next frame. The second mark can be renamed when two routines
    /// share the log, which keeps DoneFrame to one of them.
    /// </summary>
    IEnumerator WaitThenMark(object wait, string name = "done")
    {
        Mark("begin");
        yield return wait;
        Mark(name);
    }

    /// <summary>The frame on which "done" was marked, or -1.</summary>
    int DoneFrame() => log.Where(l => l.StartsWith("done@")).Select(l => int.Parse(l[5..])).DefaultIfEmpty(-1).Single();

    /// <summary>
    /// Frames are seconds / scale * 60: a quarter second at half speed is 0.5 real seconds, or 30
    /// frames. A wait of zero still takes one frame, and at scale 0 the wait does not end.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(2f, 1f, 30)]
    [InlineData(0.5f, 0.25f, 30)]
    [InlineData(1f, 0f, 1)]
    [InlineData(0f, 1f, -1)]
    public void ScaledWaitsFollowTheTimeScale(float scale, float seconds, int expectedFrame)
    {
        Time.TimeScale = scale;

        owner.StartCoroutine(WaitThenMark(new WaitForSeconds(seconds)));
        host.Step(10);

        Assert.Equal("begin@0", log[0]);
        Assert.Equal(expectedFrame, DoneFrame());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void RealTimeWaitsIgnoreTheTimeScale(float scale)
    {
        Time.TimeScale = scale;

        owner.StartCoroutine(WaitThenMark(new WaitForSecondsRealtime(0.5f)));
        host.Step(2);

        Assert.Equal(30, DoneFrame());
    }

    [Fact]
    public void AStalledFrameFinishesARealTimeWaitButAdvancesScaledTimeOnlyByTheCap()
    {
        owner.StartCoroutine(WaitThenMark(new WaitForSecondsRealtime(1f), "real"));
        owner.StartCoroutine(WaitThenMark(new WaitForSeconds(1f), "scaled"));

        // One frame of five seconds. Unscaled time takes all of it and ends the real-time wait,
        // while scaled time moves by no more than MaximumDeltaTime, which is too little for the
        // one-second wait.
        host.Frame(5.0);

        Assert.Contains("real@1", log);
        Assert.DoesNotContain(log, l => l.StartsWith("scaled"));
        Assert.Equal(host.Loop.Time.MaximumDeltaTime, Time.DeltaTime);
        Assert.Equal(5f, Time.UnscaledDeltaTime);
    }

    [Fact]
    public void ConditionWaitsAreCheckedOnceAFrame()
    {
        int checks = 0;
        bool open = false;
        owner.StartCoroutine(WaitThenMark(new WaitUntil(() =>
        {
            checks++;
            return open;
        }), "until"));
        owner.StartCoroutine(WaitThenMark(new WaitWhile(() => !open), "while"));

        host.StepFrames(5);
        open = true;
        host.StepFrames(1);

        // Five checks while closed and one when open. None is made on frame 0, when the routine
        // starts.
        Assert.Equal(6, checks);
        Assert.Contains("until@6", log);
        Assert.Contains("while@6", log);
    }

    [Fact]
    public void AFixedStepWaitResumesInsideTheNextFixedStep()
    {
        float stepSeen = 0;
        IEnumerator Body()
        {
            yield return new WaitForFixedUpdate();
            stepSeen = Time.DeltaTime;
            Mark("done");
        }
        // At 100 frames a second a frame lasts 0.01 and a fixed step 0.02, so the first frame runs
        // no fixed step and the second runs one.
        host.FrameRate = 100;
        owner.StartCoroutine(Body());

        host.StepFrames(1);
        Assert.Equal(-1, DoneFrame());
        host.StepFrames(1);

        Assert.Equal(2, DoneFrame());
        // Inside a fixed step DeltaTime is the step's length, not the frame's 0.01.
        Assert.Equal(0.02f, stepSeen);
    }

    [Fact]
    public void NestedRoutinesRunInsideTheirParentAndAStartedOneIsWaitedFor()
    {
        IEnumerator Inner(string name)
        {
            Mark(name + "-in");
            yield return null;
            Mark(name + "-out");
        }
        IEnumerator Outer()
        {
            yield return Inner("nested");
            Mark("after-nested");
            yield return owner.StartCoroutine(Inner("started"));
            Mark("after-started");
        }

        owner.StartCoroutine(Outer());
        host.StepFrames(4);

        // A parent goes on in the same frame in which its child ends, so nesting adds no frames:
        // the nested body ends on frame 1, and the started one begins on that frame and ends on 2.
        Assert.Equal(
            new[] { "nested-in@0", "nested-out@1", "after-nested@1", "started-in@1", "started-out@2", "after-started@2" },
            log);
    }

    [Fact]
    public void ARoutineCanWaitForAnAsyncOperation()
    {
        SceneRegistry.Register("RoutineTests.Empty", _ => { });

        owner.StartCoroutine(WaitThenMark(host.Loop.Scenes.LoadAsync("RoutineTests.Empty", LoadSceneMode.Additive)));
        host.StepFrames(5);

        // The scene load takes two frames, and the routine resumes on the frame in which it
        // completes.
        Assert.Equal(2, DoneFrame());
    }

    [Fact]
    public void AStoppedRoutineNeverResumes()
    {
        Routine? r = owner.StartCoroutine(WaitThenMark(null!));
        // A second routine of the same owner shows that stopping one leaves the others running.
        owner.StartCoroutine(WaitThenMark(new WaitForSeconds(0.1f), "other"));

        owner.StopCoroutine(r);
        host.Step(1);

        Assert.Equal(-1, DoneFrame());
        Assert.True(r!.IsDone);
        Assert.Contains(log, l => l.StartsWith("other@"));
    }

    /// <summary>
    /// The ways in which an owner can end. The case that turns off the parent needs a probe whose
    /// object has one, which the test below provides.
    /// </summary>
    public static TheoryData<string, Action<Probe>> OwnerEndings => new()
    {
        { "disabled", p => p.Enabled = false },
        { "deactivated", p => p.GameObject.SetActive(false) },
        { "parent deactivated", p => p.Transform.Parent!.GameObject.SetActive(false) },
        { "destroyed", p => EngineObject.Destroy(p) },
        { "object destroyed", p => EngineObject.Destroy(p.GameObject) },
        { "all stopped", p => p.StopAllCoroutines() },
    };

    [Theory]
    [MemberData(nameof(OwnerEndings))]
    public void RoutinesEndWithTheirOwner(string how, Action<Probe> end)
    {
        var parent = new GameObject("parent");
        Probe p = new GameObject("child", parent.Transform).AddComponent<Probe>();
        Routine? r = p.StartCoroutine(WaitThenMark(new WaitForSeconds(0.5f)));
        host.StepFrames(1);

        end(p);
        host.StepFrames(1);
        // Whatever survived is switched on again, to show that ended routines do not come back
        // with their owner. A destroyed probe is skipped, since it can no longer be enabled.
        if (p.IsAlive)
        {
            p.Enabled = true;
            p.GameObject.SetActive(true);
            parent.SetActive(true);
        }
        host.Step(2);

        Assert.True(r!.IsDone, how);
        Assert.Equal(-1, DoneFrame());
        // The loop must also have dropped the routine from its count, not merely marked it as
        // done.
        Assert.Equal(0, host.Loop.Routines.Count);
    }

    [Fact]
    public void ARoutineOfADisabledBehaviourEndsWhenItsObjectIsDestroyed()
    {
        Probe p = new GameObject("quiet").AddComponent<Probe>();
        p.Enabled = false;
        Routine? r = p.StartCoroutine(WaitThenMark(new WaitForSeconds(0.5f)));

        EngineObject.Destroy(p.GameObject);
        host.Step(1);

        // Both a refused start and a routine that has ended are accepted; what counts is that
        // nothing resumes after the object is gone.
        Assert.True(r is null || r.IsDone);
        Assert.Equal(-1, DoneFrame());
    }

    [Fact]
    public void AThrowingRoutineEndsAndIsLogged()
    {
        var errors = new List<string>();
        Action<LogLevel, string> listen = (level, text) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(text);
            }
        };
        IEnumerator Bad()
        {
            // The yield moves the exception into a later frame, so it is thrown while the loop
            // steps its routines and not inside StartCoroutine.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        IDisposable listening = Log.Listen(listen);
        try
        {
            Routine? r = owner.StartCoroutine(Bad());
            owner.StartCoroutine(WaitThenMark(new WaitForSeconds(0.1f)));
            host.Step(1);

            Assert.True(r!.IsDone);
        }
        finally
        {
            listening.Dispose();
        }
        Assert.Contains(errors, e => e.Contains("routine broke"));
        // The other routine still finishes, so one failure does not stop the rest.
        Assert.NotEqual(-1, DoneFrame());
    }

    [Fact]
    public void AnInactiveObjectCannotStartARoutine()
    {
        owner.GameObject.SetActive(false);

        Assert.Null(owner.StartCoroutine(WaitThenMark(null!)));
        // The body must not have run even to its first yield, or "begin" would be in the log.
        Assert.Empty(log);
    }
}
