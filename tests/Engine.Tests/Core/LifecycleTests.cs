/*
 * Pins down when the frame loop calls a behaviour and when it stops. Tests attach Probe
 * components, which log each call as name@frame, then step the headless host and compare the log.
 * Frame 0 is the time before the first step, and anything done between steps carries the number of
 * the frame just run. Adding, enabling and disabling take effect at once, while Destroy is held
 * until the end of a frame. Code that must act in the middle of a frame goes into a probe's
 * OnUpdate.
 */
namespace IdleRange.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AwakeAndOnEnableRunAtOnceWhenAddedToAnActiveObject()
    {
        Probe p = new GameObject("a").AddComponent<Probe>();

        Assert.Equal(new[] { "Awake@0", "OnEnable@0" }, p.Calls);
    }

    [Fact]
    public void StartRunsOnceBeforeTheFirstUpdate()
    {
        Probe p = new GameObject("a").AddComponent<Probe>();

        host.StepFrames(3);

        Assert.Equal(new[] { "Start@1", "Update@1", "Update@2", "Update@3" }, p.Of("Start", "Update"));
    }

    [Fact]
    public void ABehaviourAddedDuringAnUpdateStartsAndUpdatesFromTheNextFrame()
    {
        Probe? added = null;
        Probe spawner = new GameObject("spawner").AddComponent<Probe>();
        spawner.OnUpdate = s =>
        {
            if (added == null)
            {
                added = new GameObject("late").AddComponent<Probe>();
            }
        };

        host.StepFrames(3);

        // Added in the middle of frame 1, the probe wakes at once but misses that frame's
        // LateUpdate too; Start waits for frame 2.
        Assert.Equal(
            new[] { "Awake@1", "OnEnable@1", "Start@2", "Update@2", "LateUpdate@2", "Update@3", "LateUpdate@3" },
            added!.Of("Awake", "OnEnable", "Start", "Update", "LateUpdate"));
    }

    [Fact]
    public void DestroyingDuringUpdatesWaitsForTheEndOfTheFrameAndEveryoneUpdatesOnce()
    {
        var errors = new List<Exception>();
        // The loop catches what an update throws, a failed Assert included, so the empty list
        // checked below is what makes the assertion inside OnUpdate count.
        host.Loop.Error += errors.Add;
        var probes = Enumerable.Range(0, 10).Select(i => new GameObject("p" + i).AddComponent<Probe>()).ToArray();
        for (int i = 0; i < probes.Length; i++)
        {
            // The ring makes each probe a target twice, by itself and by the one before it; p9
            // targets p0. Two requests must still give one OnDisable and one OnDestroy.
            Probe next = probes[(i + 1) % probes.Length];
            probes[i].OnUpdate = self =>
            {
                EngineObject.Destroy(self.GameObject);
                EngineObject.Destroy(next.GameObject);
                new GameObject("born").AddComponent<Probe>();
                Assert.True(next.IsAlive);
            };
        }

        host.StepFrames(2);

        Assert.Empty(errors);
        Assert.All(probes, p => Assert.Equal(new[] { "Update@1", "OnDisable@1", "OnDestroy@1" }, p.Of("Update", "OnDisable", "OnDestroy")));
        Assert.All(probes, p => Assert.False(EngineObject.Alive(p.GameObject)));
        // Each probe makes one object per update, so more than ten would mean that some probe
        // updated twice.
        Assert.Equal(10, host.Loop.Scenes.Active.RootObjects.Count(r => r.Name == "born"));
    }

    [Fact]
    public void DeadBehavioursAreNeverCalledAgainAndTheLiveOnesKeepTheirOrder()
    {
        var order = new List<string>();
        var live = Enumerable.Range(0, 40).Select(i => new GameObject("p" + i).AddComponent<Probe>()).ToList();
        foreach (Probe p in live)
        {
            p.OnUpdate = self => order.Add(self.Name);
        }
        host.StepFrames(1);
        // Behaviours in the loop that are not these probes, counted after a frame so that the
        // probes are listed by then.
        int others = host.Loop.Behaviours.Count - live.Count;
        // A copy of a listed behaviour made and destroyed within one update was never listed itself.
        live[5].OnUpdate = self =>
        {
            order.Add(self.Name);
            if (Time.FrameCount == 2)
            {
                EngineObject.Destroy(EngineObject.Instantiate(self.GameObject));
            }
        };
        var dead = new List<Probe>();

        // One death a frame stays under the share that sweeps the lists, then a wave goes over it.
        for (int frame = 0; frame < 20; frame++)
        {
            // 31 of the 40 die in all: 10 singly, then 12 of the remaining 30 at once, then 9
            // singly.
            int kills = frame == 10 ? 12 : 1;
            for (int k = 0; k < kills; k++)
            {
                // The strides spread the deaths through the list; when frame is 10 the first
                // victim is at 70 % 30 = 10.
                Probe victim = live[(frame * 7 + k * 3) % live.Count];
                EngineObject.Destroy(victim.GameObject);
                live.Remove(victim);
                dead.Add(victim);
            }
            host.StepFrames(1);
            // Victims still update in the frame that destroys them, so its order is dropped and
            // the next frame, with survivors only, is compared.
            order.Clear();
            host.StepFrames(1);

            Assert.Equal(live.Select(p => p.Name), order);
            // The count must leave out the dead even after a single death, which is too few to
            // sweep the lists.
            Assert.Equal(live.Count + others, host.Loop.Behaviours.Count);
        }
        // Cuts the last entry at the @ to get its name: nothing may be recorded after OnDestroy.
        Assert.All(dead, p => Assert.Equal("OnDestroy", p.Calls[^1][..p.Calls[^1].IndexOf('@')]));
    }

    [Fact]
    public void ADestroyedObjectReadsDeadEverywhere()
    {
        var go = new GameObject("doomed");
        var child = new GameObject("child", go.Transform);
        Probe p = child.AddComponent<Probe>();
        host.StepFrames(1);

        EngineObject.Destroy(go);
        Assert.True(go.IsAlive);
        host.StepFrames(1);

        Assert.False(EngineObject.Alive(go));
        Assert.False(EngineObject.Alive(child));
        Assert.False(p.IsAlive);
        Assert.False(go.Transform.IsAlive);
        Assert.Null(child.GetComponent<Probe>());
        Assert.Null(GameObject.Find("doomed"));
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.DoesNotContain(go, host.Loop.Scenes.Active.RootObjects);
        // Destroy was called after frame 1, so the probe lives through frame 2, gets one more
        // update and dies at its end.
        Assert.Equal(new[] { "OnDisable@2", "OnDestroy@2" }, p.Of("OnDisable", "OnDestroy"));
        host.StepFrames(1);
        Assert.Equal(new[] { "Update@1", "Update@2" }, p.Of("Update"));
    }

    [Fact]
    public void RemovingOneComponentRunsItsDisableAndDestroyNoticesAndKeepsTheObject()
    {
        var go = new GameObject("holder");
        Probe first = go.AddComponent<Probe>();
        Probe second = go.AddComponent<Probe>();
        host.StepFrames(1);

        EngineObject.Destroy(first);
        host.StepFrames(2);

        Assert.Equal(new[] { "OnDisable@2", "OnDestroy@2" }, first.Of("OnDisable", "OnDestroy"));
        // Destroyed at the end of frame 2, the first probe has updates 1 and 2; the second one
        // also has update 3.
        Assert.Equal(2, first.CountOf("Update"));
        Assert.True(go.IsAlive);
        Assert.Same(second, go.GetComponent<Probe>());
        Assert.DoesNotContain(first, go.Components);
        Assert.Equal(3, second.CountOf("Update"));
        Assert.Equal(0, second.CountOf("OnDisable"));
    }

    [Fact]
    public void AwakeWaitsForTheFirstActivationAndSetActiveCascadesToChildren()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        Probe p = child.AddComponent<Probe>();
        host.StepFrames(2);
        // Not even Awake has run: the child is active itself, but its parent is not.
        Assert.Empty(p.Calls);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "Awake@2", "OnEnable@2" }, p.Calls);
        host.StepFrames(1);
        parent.SetActive(false);
        parent.SetActive(true);
        host.StepFrames(1);

        // Awake and Start happen once; the second activation brings only OnEnable, stamped 3
        // because frame 4 has not begun.
        Assert.Equal(
            new[] { "Awake@2", "OnEnable@2", "Start@3", "Update@3", "OnDisable@3", "OnEnable@3", "Update@4" },
            p.Of("Awake", "OnEnable", "Start", "Update", "OnDisable"));
    }

    [Fact]
    public void ADisabledBehaviourGetsNoUpdatesAndKeepsItsAwakeAndStart()
    {
        Probe p = new GameObject("a").AddComponent<Probe>();
        host.StepFrames(1);

        p.Enabled = false;
        host.StepFrames(2);
        p.Enabled = true;
        host.StepFrames(1);

        // Frames 2 and 3 leave no trace while the probe is disabled, and OnEnable@3 leads to
        // Update@4 with no second Start.
        Assert.Equal(
            new[] { "Awake@0", "OnEnable@0", "Start@1", "Update@1", "OnDisable@1", "OnEnable@3", "Update@4" },
            p.Of("Awake", "OnEnable", "Start", "Update", "OnDisable"));
        Assert.True(p.IsActiveAndEnabled);
    }

    [Fact]
    public void TemplatesGetNoLifecycleAndTheirCopiesGetAll()
    {
        GameObject template = Templates.Build("T", t => new GameObject("inner", t.Transform).AddComponent<Probe>());
        Probe inTemplate = template.GetComponentInChildren<Probe>()!;
        host.StepFrames(2);
        Assert.Empty(inTemplate.Calls);
        Assert.False(template.ActiveInHierarchy);
        Assert.Null(GameObject.Find("T"));

        GameObject copy = EngineObject.Instantiate(template);
        host.StepFrames(1);

        // Making and running the copy must leave the template's own probe untouched.
        Assert.Empty(inTemplate.Calls);
        Probe live = copy.GetComponentInChildren<Probe>()!;
        Assert.Equal(new[] { "Awake@2", "OnEnable@2", "Start@3", "Update@3" }, live.Of("Awake", "OnEnable", "Start", "Update"));
        Assert.Same(copy, GameObject.Find("T"));
    }

    [Fact]
    public void AThrowingUpdateIsReportedAndTheOthersStillRun()
    {
        var errors = new List<Exception>();
        host.Loop.Error += errors.Add;
        Probe bad = new GameObject("bad").AddComponent<Probe>();
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        Probe good = new GameObject("good").AddComponent<Probe>();

        host.StepFrames(2);

        // One error per frame: a behaviour that throws is not switched off.
        Assert.Equal(2, errors.Count);
        Assert.Equal(2, good.CountOf("Update"));
        Assert.Equal(2, good.CountOf("LateUpdate"));
    }

    [Fact]
    public void ApplicationNoticesReachActiveBehaviours()
    {
        Probe p = new GameObject("a").AddComponent<Probe>();
        host.StepFrames(1);

        host.SetBackground(true);
        host.SetBackground(false);
        Application.Quit();
        host.StepFrames(3);

        Assert.Equal(new[] { "Pause@1", "FocusLost@1", "Focus@1", "Resume@1", "Quit@2" }, p.Of("Pause", "FocusLost", "Focus", "Resume", "Quit"));
        Assert.True(host.Loop.IsShutDown);
        // Quit is carried out in frame 2 and the loop shuts down, so the last two of the three
        // steps no longer advance the count.
        Assert.Equal(2, Time.FrameCount);
    }

    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(2f, 0.5f, 15)]
    [InlineData(0f, 0.5f, -1)]
    public void ADelayedDestroyWaitsForScaledSeconds(float timeScale, float delay, int expectedFrame)
    {
        Time.TimeScale = timeScale;
        Probe p = new GameObject("later").AddComponent<Probe>();

        EngineObject.Destroy(p.GameObject, delay);
        host.Step(2);

        string[] destroyed = p.Of("OnDestroy").ToArray();
        // Half a second at scale 1 is 30 frames of 1/60 s; at scale 2 it passes in 15, and at
        // scale 0 never, so -1 stands for no call.
        Assert.Equal(expectedFrame < 0 ? Array.Empty<string>() : new[] { $"OnDestroy@{expectedFrame}" }, destroyed);
    }
}
