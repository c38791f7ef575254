/*
 * Drives SceneManager.ChangeScene through a headless loop and watches its callbacks: progress
 * reports, the finish call and the failure call. Scenes are small builders in the static
 * SceneRegistry, each leaving a named object that host.Find can look up. Time passes only through
 * host.Step, so the minimum duration of a change can be checked from either side.
 */
namespace IdleRange.Framework.Tests;

public sealed class SceneManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// managers are built.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly SceneManager scenes;
    readonly List<float> progress = new();
    /// <summary>
    /// Stays -1 until Finished runs, which is how the tests tell that a change is still open.
    /// </summary>
    float finishedAt = -1;

    /// <summary>
    /// Runs once for the class, since the registry is static and the names need registering only
    /// once. The half-built scene creates an object before it throws, to show that a failed load
    /// leaves nothing behind.
    /// </summary>
    static SceneManagerTests()
    {
        SceneRegistry.Register("FwSceneA", _ => new GameObject("InA"));
        SceneRegistry.Register("FwSceneB", _ => new GameObject("InB"));
        SceneRegistry.Register("FwThrowingScene", _ => throw new InvalidOperationException("no builder today"));
        SceneRegistry.Register("FwHalfBuiltScene", _ =>
        {
            new GameObject("HalfBuilt");
            throw new InvalidOperationException("stopped half-way");
        });
    }

    public SceneManagerTests()
    {
        var assets = new AssetManager(new LoadManager());
        scenes = new SceneManager(new CacheManager(assets));
    }

    public void Dispose() => host.Dispose();

    void Finished() => finishedAt = IdleRange.Engine.Time.Seconds;

    [Fact]
    public void ASingleSceneFinishesNoEarlierThanTheMinimumTime()
    {
        float start = IdleRange.Engine.Time.Seconds;
        scenes.ChangeScene("FwSceneA", progress.Add, Finished, 0.5f);
        Assert.True(scenes.IsLoadingScene());

        // 0.45 s is short of the 0.5 s minimum; the next 0.2 s brings the total to 0.65 s.
        host.Step(0.45);
        Assert.Equal(-1, finishedAt);

        host.Step(0.2);
        Assert.True(finishedAt - start >= 0.5f, $"finished after {finishedAt - start} s");
        Assert.False(scenes.IsLoadingScene());
        Assert.NotNull(host.Find("InA"));
    }

    [Fact]
    public void TwoScenesShareTheSceneShareOfTheProgressInOrder()
    {
        scenes.ChangeScene(new List<string> { "FwSceneA", "FwSceneB" }, progress.Add, Finished, 0f);

        host.Step(1);

        Assert.NotEqual(-1, finishedAt);
        // Equal to its own sorted copy means that progress never falls; repeated values are
        // allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.All(progress, p => Assert.InRange(p, 0f, SceneManager.SCENE_PERCENT));
        Assert.Contains(progress, p => p > 0.35f);
        Assert.NotNull(host.Find("InA"));
        Assert.NotNull(host.Find("InB"));
    }

    [Fact]
    public void TheMinimumTimeCountsGameTimeSoAStoppedClockHoldsTheChange()
    {
        scenes.ChangeScene("FwSceneA", null, Finished, 0.5f);
        host.Step(0.2);
        IdleRange.Engine.Time.TimeScale = 0;

        // Two seconds pass with the scale at 0 and add nothing to the 0.2 s already counted. The
        // later 0.5 s brings the count to 0.7 s, past the minimum.
        host.Step(2);
        Assert.Equal(-1, finishedAt);

        IdleRange.Engine.Time.TimeScale = 1;
        host.Step(0.5);
        Assert.NotEqual(-1, finishedAt);
    }

    [Fact]
    public void WithoutCallbacksTheChangeStillCompletes()
    {
        scenes.ChangeScene("FwSceneB", null, null, 0f);

        host.Step(0.5);

        Assert.False(scenes.IsLoadingScene());
        Assert.NotNull(host.Find("InB"));
    }

    [Theory]
    [InlineData("FwNoSuchScene")]
    [InlineData("FwThrowingScene")]
    [InlineData("FwHalfBuiltScene")]
    public void ASceneThatFailsToLoadEndsTheChangeWithItsErrorAndNoFinish(string failing)
    {
        using var log = new LogCapture();
        string? error = null;
        int failures = 0;
        // The failing scene stands in the middle, so one scene has its turn before the error and
        // FwSceneB must never be built after it.
        scenes.ChangeScene(new List<string> { "FwSceneA", failing, "FwSceneB" }, progress.Add, Finished, 0.5f, e =>
        {
            error = e;
            failures++;
        });

        // Longer than the 0.5 s minimum, so a missing finish call cannot be put down to waiting.
        host.Step(1);

        Assert.Equal(-1, finishedAt);
        Assert.Equal(1, failures);
        Assert.Contains(failing, error);
        Assert.False(scenes.IsLoadingScene());
        Assert.False(host.Loop.Scenes.IsLoaded(failing));
        Assert.Null(host.Find("HalfBuilt"));
        Assert.Null(host.Find("InB"));
        Assert.Contains(log.Errors, e => e.Contains("Scene change failed"));
    }
}
