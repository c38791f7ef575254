/*
 * Measures the three clocks of TimeScaleStatic (application, game and enemy) over single frames of
 * known length, under a pause and under different scales. Advance is the common tool: it reads the
 * clocks, runs one frame and returns how far each moved. The tests also watch the engine's
 * TimeScale, because some of the setters change it and others must not.
 */
namespace IdleRange.Framework.Tests;

public sealed class TimeScaleStaticTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Declared after host, so the first access to inst happens with a host already running.
    /// </summary>
    readonly TimeScaleStatic clocks = TimeScaleStatic.inst;

    public TimeScaleStaticTests()
    {
        host.StepFrames(1);
    }

    public void Dispose() => host.Dispose();

    (float App, float Game, float Enemy) Advance(double seconds)
    {
        float app = clocks.GetAppTime(), game = clocks.GetGameTime(), enemy = clocks.GetEnemyTime();
        host.Frame(seconds);
        return (clocks.GetAppTime() - app, clocks.GetGameTime() - game, clocks.GetEnemyTime() - enemy);
    }

    [Fact]
    public void TheFirstAccessCreatesOnePersistentObjectNamedAfterTheType()
    {
        Assert.Same(clocks, TimeScaleStatic.inst);
        Assert.Equal("TORVENFramework.TimeScaleStatic", clocks.Name);
        Assert.Equal("DontDestroyOnLoad", clocks.GameObject.Scene!.Name);
    }

    [Fact]
    public void WithTheGameStoppedTheGameAndEnemyClocksStopWhileTheApplicationClockRuns()
    {
        TimeScaleStatic.PauseGame();

        var step = Advance(0.5);

        Assert.True(TimeScaleStatic.IsGamePause());
        Assert.Equal(0f, IdleRange.Engine.Time.TimeScale);
        Assert.Equal(0.5f, step.App, 4);
        Assert.Equal(0f, step.Game);
        Assert.Equal(0f, step.Enemy);

        TimeScaleStatic.ResumeGame();
        Assert.False(TimeScaleStatic.IsGamePause());
        // After resuming, this holds the 0 that was in force during the stop, not the scale
        // running now.
        Assert.Equal(0f, clocks.lastGameTimeScale);
    }

    [Fact]
    public void ALongFrameReportsAClampedStepButTheClockAdvancesFully()
    {
        var step = Advance(0.1);

        // The frame lasts 0.1 s, but the game and enemy steps are capped at 0.03 s. Code that sums
        // these steps would fall 0.07 s behind the game clock in this frame.
        Assert.Equal(0.03f, clocks.GetGameTimeDeltaTime(), 5);
        Assert.Equal(0.03f, clocks.GetEnemyTimeDeltaTime(), 5);
        Assert.Equal(0.1f, clocks.GetAppTimeDeltaTime(), 5);
        Assert.Equal(0.1f, step.Game, 4);
    }

    [Fact]
    public void TheApplicationScaleSpeedsEveryClockWithoutTouchingTheEngineScale()
    {
        clocks.SetAppTimeScale(2);

        var step = Advance(0.25);

        // 0.25 s at scale 2 is 0.5 s. The values are rounded because a tuple comparison has no
        // tolerance.
        Assert.Equal((0.5f, 0.5f, 0.5f), (MathF.Round(step.App, 4), MathF.Round(step.Game, 4), MathF.Round(step.Enemy, 4)));
        Assert.Equal(1f, IdleRange.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheEnemyScaleSlowsTheEnemyClockAndAlsoSetsTheEngineScale()
    {
        clocks.SetEnemyTimeScale(0.5f);

        var step = Advance(0.2);

        // The engine scale now reads 0.5, yet the game clock still moves the full 0.2 s, so game
        // time cannot be worked out from the engine scale here.
        Assert.Equal(0.2f, step.Game, 4);
        Assert.Equal(0.1f, step.Enemy, 4);
        Assert.Equal(0.5f, IdleRange.Engine.Time.TimeScale);
        Assert.False(TimeScaleStatic.IsGamePause());
    }
}
