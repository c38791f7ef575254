/*
 * Checks loading and unloading of scenes: which objects survive, which scenes are listed and
 * active, and what remains after a failed build. The constructor registers two small scenes, and
 * Load starts an operation and steps the host until it is done. Loads take some frames, so a test
 * has to step before it looks for the objects. Find and the other static lookups work on the loop
 * that is current, which matters when a test runs two hosts.
 */
using IdleRange.Engine.Tests.Core;

namespace IdleRange.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    const string A = "SceneLoadingTests.A";
    const string B = "SceneLoadingTests.B";

    readonly HeadlessHost host = new();

    public SceneLoadingTests()
    {
        SceneRegistry.Register(A, s => new GameObject("RootA").AddComponent<Probe>());
        // The child is inactive before it gets its component, so searches for Links find nothing
        // unless they include inactive objects.
        SceneRegistry.Register(B, s =>
        {
            var root = new GameObject("RootB");
            var hidden = new GameObject("Hidden", root.Transform);
            hidden.SetActive(false);
            hidden.AddComponent<Links>();
        });
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Steps for at most one second of game time and fails if the operation is not done by then. It
    /// does not look at Error, because the tests of failing loads use it too.
    /// </summary>
    SceneOperation Load(string name, LoadSceneMode mode)
    {
        SceneOperation op = host.Loop.Scenes.LoadAsync(name, mode);
        Assert.True(host.StepUntil(() => op.IsDone, 1));
        return op;
    }

    [Fact]
    public void ALoopsReplacedBuilderServesThatLoopAloneAndTheOthersKeepTheRegisteredOne()
    {
        host.Loop.Scenes.Replace(A, _ => new GameObject("Stand-in"));
        Load(A, LoadSceneMode.Single);
        // The new host becomes the current one, so the lookups that follow search its objects
        // until the first loop is entered again.
        using var other = new HeadlessHost();
        SceneOperation op = other.Loop.Scenes.LoadAsync(A);
        Assert.True(other.StepUntil(() => op.IsDone, 1));
        Assert.NotNull(GameObject.Find("RootA"));
        Assert.Null(GameObject.Find("Stand-in"));

        // Makes the first loop current again; its objects are still there, built by the replaced
        // builder.
        host.Loop.Enter();
        Assert.NotNull(GameObject.Find("Stand-in"));
        Assert.Null(GameObject.Find("RootA"));
    }

    [Fact]
    public void ASingleLoadKeepsObjectsKeptAcrossLoadsAndDestroysTheRest()
    {
        Load(A, LoadSceneMode.Single);
        Probe inA = GameObject.Find("RootA")!.GetComponent<Probe>()!;
        var kept = new GameObject("Kept");
        var keptChild = new GameObject("KeptChild", kept.Transform);
        // Asked for the child, yet the parent must survive as well: the whole tree is kept.
        EngineObject.DontDestroyOnLoad(keptChild);
        var loose = new GameObject("Loose");

        Load(B, LoadSceneMode.Single);

        Assert.False(inA.IsAlive);
        Assert.Equal(1, inA.CountOf("OnDestroy"));
        Assert.False(loose.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.True(keptChild.IsAlive);
        // The place where kept objects live is not listed as a loaded scene.
        Assert.Equal(new[] { B }, host.Loop.Scenes.Loaded.Select(s => s.Name));
        Assert.Equal(B, host.Loop.Scenes.Active.Name);
        Assert.Same(kept, GameObject.Find("Kept"));
        Assert.NotNull(GameObject.Find("RootB"));
    }

    [Fact]
    public void AnAdditiveLoadKeepsTheLoadedScenesAndUnloadDestroysOnlyItsOwn()
    {
        Load(A, LoadSceneMode.Single);
        Load(B, LoadSceneMode.Additive);
        GameObject rootA = GameObject.Find("RootA")!;
        GameObject rootB = GameObject.Find("RootB")!;

        Assert.Equal(new[] { A, B }, host.Loop.Scenes.Loaded.Select(s => s.Name));
        // An additive load leaves the active scene as it was, so objects made afterwards still go
        // to the first one.
        Assert.Equal(A, host.Loop.Scenes.Active.Name);
        Assert.Equal(B, rootB.Scene!.Name);

        SceneOperation unload = host.Loop.Scenes.UnloadAsync(B);
        Assert.True(host.StepUntil(() => unload.IsDone, 1));

        Assert.Null(unload.Error);
        Assert.False(rootB.IsAlive);
        Assert.True(rootA.IsAlive);
        Assert.Equal(new[] { A }, host.Loop.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void LoadProgressRisesToOneAndTheSceneIsThereWhenItIsDone()
    {
        SceneOperation op = host.Loop.Scenes.LoadAsync(A, LoadSceneMode.Single);
        var seen = new List<(float Progress, bool Done, bool Built)>();
        // The handler adds to the same list as the loop below, so its entry falls in time order
        // between two samples and is held to the same checks.
        op.Completed += o => seen.Add((o.Progress, o.IsDone, GameObject.Find("RootA") != null));

        for (int i = 0; i < 4; i++)
        {
            // Sampled before each step, so the first entry shows the operation before any frame
            // has run.
            seen.Add((op.Progress, op.IsDone, GameObject.Find("RootA") != null));
            host.StepFrames(1);
        }

        Assert.Equal(0f, seen[0].Progress);
        for (int i = 1; i < seen.Count; i++)
        {
            Assert.True(seen[i].Progress >= seen[i - 1].Progress);
        }
        // Progress reaches exactly 1 when the operation is done and not before, and the line below
        // ties the scene's objects to that same moment.
        Assert.All(seen, s => Assert.Equal(s.Done, s.Progress == 1f));
        Assert.All(seen, s => Assert.Equal(s.Done, s.Built));
        Assert.Equal(1f, op.Progress);
        // At least one sample must lie strictly between the ends, so progress may not jump from 0
        // to 1.
        Assert.Contains(seen, s => s.Progress is > 0f and < 1f);
    }

    [Fact]
    public void AnUnknownSceneFinishesWithAnErrorAndLeavesTheLoadedOnes()
    {
        var stay = new GameObject("Stay");

        // Even a single load destroys nothing here: the unknown name fails before the loaded
        // scenes are touched.
        SceneOperation op = Load("SceneLoadingTests.Missing", LoadSceneMode.Single);

        Assert.NotNull(op.Error);
        Assert.True(stay.IsAlive);
    }

    const string Throwing = "SceneLoadingTests.Throwing";
    const string HalfBuilt = "SceneLoadingTests.HalfBuilt";

    /// <summary>
    /// Leaves three kinds of leftovers before it throws: a root, a child with a component, and an
    /// object already moved among the kept ones. The last would escape a clean-up that looked
    /// through the failed scene alone.
    /// </summary>
    static void BuildHalf(Scene s)
    {
        var root = new GameObject("Half");
        new GameObject("HalfChild", root.Transform).AddComponent<Probe>();
        EngineObject.DontDestroyOnLoad(new GameObject("HalfKept"));
        throw new InvalidOperationException("the builder broke half-way");
    }

    [Theory]
    [InlineData(Throwing, LoadSceneMode.Single)]
    [InlineData(Throwing, LoadSceneMode.Additive)]
    [InlineData(HalfBuilt, LoadSceneMode.Single)]
    [InlineData(HalfBuilt, LoadSceneMode.Additive)]
    public void ASceneWhoseBuilderThrowsFinishesWithAnErrorAndNothingOfItStaysLoaded(string name, LoadSceneMode mode)
    {
        SceneRegistry.Register(Throwing, _ => throw new InvalidOperationException("the builder broke at once"));
        SceneRegistry.Register(HalfBuilt, BuildHalf);
        Load(A, LoadSceneMode.Single);
        // Kept before the failing load, so clearing away the builder's own kept object must not
        // sweep out older ones.
        var keptBefore = new GameObject("KeptBefore");
        EngineObject.DontDestroyOnLoad(keptBefore);

        SceneOperation op = Load(name, mode);
        // Gives destroyed objects time to go before the searches below.
        host.StepFrames(2);

        // The error names the scene and carries the exception's message; both builders' messages
        // contain "broke".
        Assert.Contains(name, op.Error);
        Assert.Contains("broke", op.Error);
        Assert.False(host.Loop.Scenes.IsLoaded(name));
        Assert.DoesNotContain(host.Loop.Scenes.Loaded, s => s.Name == name);
        Assert.NotEqual(name, host.Loop.Scenes.Active.Name);
        Assert.Null(GameObject.Find("Half"));
        Assert.Null(GameObject.Find("HalfKept"));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Probe>(), p => p.Name == "HalfChild");
        Assert.True(keptBefore.IsAlive);
        // A builder that fails in single mode has already cost the old scene its objects, unlike
        // an unknown name. In additive mode the old scene stays.
        Assert.Equal(mode == LoadSceneMode.Additive, GameObject.Find("RootA") != null);
        // A new object must not land in the failed scene, which would happen if that were still
        // the active one.
        var after = new GameObject("After");
        Assert.NotEqual(name, after.Scene!.Name);
    }

    [Fact]
    public void FindingAComponentByTypeLooksThroughEveryLoadedScene()
    {
        Load(A, LoadSceneMode.Single);
        Load(B, LoadSceneMode.Additive);

        Assert.Null(EngineObject.FindObjectOfType<Links>());
        Links hidden = EngineObject.FindObjectOfType<Links>(includeInactive: true)!;
        Assert.Equal("Hidden", hidden.Name);
        Assert.NotNull(EngineObject.FindObjectOfType<Probe>());
        hidden.GameObject.SetActive(true);
        // Once active, the same component is found without the flag.
        Assert.Same(hidden, EngineObject.FindObjectOfType<Links>());
        Assert.Single(EngineObject.FindObjectsOfType<Links>());
    }

    [Fact]
    public void ObjectsMadeDuringASceneBuildStartInTheFrameTheSceneArrives()
    {
        SceneOperation op = host.Loop.Scenes.LoadAsync(A, LoadSceneMode.Single);
        host.StepUntil(() => op.IsDone, 1);

        Probe p = GameObject.Find("RootA")!.GetComponent<Probe>()!;

        // The load completes on frame 2, and the whole start of the object's life, up to its first
        // Update, falls into that frame.
        Assert.Equal(new[] { "Awake@2", "OnEnable@2", "Start@2", "Update@2" }, p.Of("Awake", "OnEnable", "Start", "Update"));
    }

    [Fact]
    public void AnObjectMovedUnderAnotherScenesObjectLeavesWithThatScene()
    {
        Load(A, LoadSceneMode.Single);
        Load(B, LoadSceneMode.Additive);
        var traveller = new GameObject("Traveller");
        Assert.Equal(A, traveller.Scene!.Name);

        // The new parent takes the object into its own scene at once, so unloading that scene
        // destroys it although it was made in the other.
        traveller.Transform.SetParent(GameObject.Find("RootB")!.Transform);
        Assert.Equal(B, traveller.Scene!.Name);
        SceneOperation unload = host.Loop.Scenes.UnloadAsync(B);
        host.StepUntil(() => unload.IsDone, 1);

        Assert.False(traveller.IsAlive);
        Assert.True(GameObject.Find("RootA")!.IsAlive);
    }
}
