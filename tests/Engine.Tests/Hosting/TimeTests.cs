/*
 * Checks how frame time turns into scaled time, unscaled time and fixed steps. Each test sets the
 * frame rate or Time.TimeScale of a new host, steps it and reads the static Time values, which
 * follow the running host.
 */
namespace IdleRange.Engine.Tests.Hosting;

public sealed class TimeTests
{
    [Theory]
    [InlineData(50, 1f, 10, 10)]
    [InlineData(60, 1f, 60, 50)]
    [InlineData(60, 2f, 60, 100)]
    [InlineData(60, 0.5f, 60, 25)]
    [InlineData(60, 0f, 60, 0)]
    [InlineData(200, 1f, 200, 50)]
    public void FixedStepsFollowScaledTime(int frameRate, float timeScale, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost(frameRate: frameRate);
        int steps = 0;
        host.Loop.AddSystem(LoopPhase.FixedStep, () => steps++);
        Time.TimeScale = timeScale;

        // A fixed step covers 0.02 s of scaled time: 60 frames at 60 a second with scale 2 make 2
        // s, hence 100 steps. At 200 frames a second a step falls due in one frame out of four.
        host.StepFrames(frames);

        Assert.Equal(expectedSteps, steps);
        Assert.Equal(frames / (double)frameRate * timeScale, Time.SecondsAsDouble, 6);
        Assert.Equal(frames / (double)frameRate, Time.UnscaledSecondsAsDouble, 6);
    }

    [Fact]
    public void ALongStallRunsOnlyTheCappedNumberOfFixedSteps()
    {
        using var host = new HeadlessHost();
        int steps = 0;
        host.Loop.AddSystem(LoopPhase.FixedStep, () => steps++);

        host.Frame(30.0);

        // Uncapped, 30 s would need 1500 steps. Seventeen steps of 0.02 s make 0.34 s, which is
        // also the bound on scaled time below, while the real-time clocks still show the whole
        // stall.
        Assert.InRange(steps, 1, 17);
        Assert.Equal(30f, Time.RealtimeSinceStartup);
        Assert.Equal(30f, Time.UnscaledDeltaTime);
        Assert.True(Time.Seconds < 0.34f);
    }

    [Fact]
    public void ATimeScaleOfZeroStopsScaledTimeButNotUnscaledTime()
    {
        using var host = new HeadlessHost();
        host.Step(1);
        Time.TimeScale = 0f;

        // Step takes seconds, not frames: two calls of 1 s at 60 frames a second give the
        // FrameCount of 120.
        host.Step(1);

        Assert.Equal(1.0, Time.SecondsAsDouble, 5);
        Assert.Equal(2.0, Time.UnscaledSecondsAsDouble, 5);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 6);
        Assert.Equal(120, Time.FrameCount);
    }

    [Fact]
    public void ANegativeTimeScaleReadsAsZero()
    {
        using var host = new HeadlessHost();

        Time.TimeScale = -1f;

        Assert.Equal(0f, Time.TimeScale);
    }
}
