/*
 * Checks SupportBehavior, the persistent hub that runs per-frame callbacks and delayed calls.
 * Callback lists are walked from newest to oldest, and the tests change a list during its own walk
 * to prove that entries are not skipped, repeated or run too early. Delayed calls sit in m_cbs and
 * are matched by their callback, so removing or firing one copy drops the others. The shared calls
 * list records the order in which things ran.
 */
namespace IdleRange.Framework.Tests;

public sealed class SupportBehaviorTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Created after the host, in field order. The null-forgiving mark is needed because inst is
    /// null once the application quits.
    /// </summary>
    readonly SupportBehavior hub = SupportBehavior.inst!;
    readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheHubIsOnePersistentObjectNamedSupBehavior()
    {
        Assert.Same(hub, SupportBehavior.inst);
        Assert.Equal("SupBehavior", hub.Name);
        Assert.Equal("DontDestroyOnLoad", hub.GameObject.Scene!.Name);
    }

    [Fact]
    public void TheFirstOfTwoDelayedCallsWithOneCallbackRunsItOnceAndCancelsTheOther()
    {
        int runs = 0;
        Action cb = () => runs++;
        // The later entry has the shorter delay, so it fires at 0.5 s and must take the 1.0 s copy
        // with it, leaving m_cbs empty.
        hub.AddCbAfter(1.0f, cb, true);
        hub.AddCbAfter(0.5f, cb, true);

        host.Step(0.6);
        Assert.Equal(1, runs);
        Assert.Empty(hub.m_cbs);

        host.Step(1);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void RemoveCbCancelsEveryPendingCallWithThatCallback()
    {
        int runs = 0;
        Action cb = () => runs++;
        hub.AddCbAfter(0.2f, cb, false);
        hub.AddCbAfter(0.3f, cb, true);

        hub.RemoveCb(cb);
        host.Step(1);

        Assert.Equal(0, runs);
    }

    [Fact]
    public void ScaledDelayedCallsWaitWhileGameTimeIsStoppedAndUnscaledOnesDoNot()
    {
        hub.AddCbAfter(0.5f, () => calls.Add("scaled"), false);
        hub.AddCbAfter(0.5f, () => calls.Add("unscaled"), true);
        // Stopped before any step, so the scaled call still has its full 0.5 s to wait when time
        // resumes, and the 0.6 s step then covers it.
        Time.TimeScale = 0;

        host.Step(1);
        Assert.Equal(new[] { "unscaled" }, calls);

        Time.TimeScale = 1;
        host.Step(0.6);
        Assert.Equal(new[] { "unscaled", "scaled" }, calls);
    }

    [Fact]
    public void ACallbackRemovingItselfDuringTheWalkNeitherSkipsNorRepeatsTheOthers()
    {
        // Declared first so that the lambda can refer to its own delegate when removing it.
        Action? b = null;
        b = () =>
        {
            calls.Add("B");
            hub.m_onUpdate.Remove(b!);
        };
        hub.m_onUpdate.Add(() => calls.Add("A"));
        hub.m_onUpdate.Add(b);
        hub.m_onUpdate.Add(() => calls.Add("C"));

        host.StepFrames(2);

        Assert.Equal(new[] { "C", "B", "A", "C", "A" }, calls);
    }

    [Fact]
    public void ACallbackRemovingAnEarlierOneRunsOnceAndTheRemovedOneNotAtAll()
    {
        Action a = () => calls.Add("A");
        // A sits at index 0, B at 1 and C at 2. C runs first and removes A, which shifts B to 0
        // and C to 1; a walk that only lowered its index would then run C again.
        hub.m_onUpdate.Add(a);
        hub.m_onUpdate.Add(() => calls.Add("B"));
        hub.m_onUpdate.Add(() =>
        {
            calls.Add("C");
            hub.m_onUpdate.Remove(a);
        });

        host.StepFrames(1);

        Assert.Equal(new[] { "C", "B" }, calls);
    }

    [Fact]
    public void ADelayedCallCancellingALowerCopyLeavesAnUnrelatedTaskAdvancedOnce()
    {
        Action twice = () => calls.Add("twice");
        // The entries are 5 s, 0.001 s and 1 s, walked from the last. The middle one fires and
        // drops both copies, moving the 1 s task from index 2 to 0, where a plain index walk would
        // advance it a second time.
        hub.AddCbAfter(5f, twice, true);
        hub.AddCbAfter(0.001f, twice, true);
        hub.AddCbAfter(1f, () => calls.Add("other"), true);
        // Taken before the step, because its index changes once the copies are dropped.
        SupportTask other = hub.m_cbs[2];

        host.StepFrames(1);

        Assert.Equal(new[] { "twice" }, calls);
        // Exactly one frame's time may be gone from the task, compared to five decimal places.
        Assert.Equal(1f - Time.UnscaledDeltaTime, other.m_duration, 5);
        Assert.Equal(new[] { other }, hub.m_cbs);
    }

    [Fact]
    public void ACallbackAddedDuringTheWalkFirstRunsOnTheNextWalk()
    {
        bool added = false;
        hub.m_onLateUpdate.Add(() =>
        {
            calls.Add("first");
            if (!added)
            {
                added = true;
                // Appended at the end, so it must not run in the current walk, but on the next one
                // it comes before "first".
                hub.m_onLateUpdate.Add(() => calls.Add("late"));
            }
        });

        host.StepFrames(1);
        Assert.Equal(new[] { "first" }, calls);

        host.StepFrames(1);
        Assert.Equal(new[] { "first", "late", "first" }, calls);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        hub.m_onFixedUpdate.Add(() => calls.Add("earlier"));
        // Added last, so it runs before "earlier"; finding "earlier" in the list shows that the
        // walk went on after the exception.
        hub.m_onFixedUpdate.Add(() => throw new InvalidOperationException("broken step"));

        host.Step(0.1);

        Assert.Contains("earlier", calls);
        Assert.Contains(log.Errors, e => e.Contains("broken step"));
    }

    [Fact]
    public void TheHubIsGoneOnceTheApplicationQuits()
    {
        host.StepFrames(1);
        host.Loop.Shutdown();

        Assert.True(SupportBehavior.appDestroyed);
        Assert.Null(SupportBehavior.inst);
    }
}
