/*
 * Checks that the headless host is repeatable, turns seconds into whole frames and cleans up its
 * data folder. Each test creates and disposes its own host, since the frame count and clock are
 * read through static members.
 */
namespace IdleRange.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    static string Run(int? seed)
    {
        using var host = new HeadlessHost(new EngineOptions { Seed = seed });
        new GameObject("first").AddComponent<Wanderer>();
        host.Step(5);
        // The positions are read before using disposes the host, which ends this run before the
        // next begins.
        return string.Join(";", EngineObject.FindObjectsOfType<Wanderer>().Select(w => w.Transform.LocalPosition.ToString()));
    }

    [Fact]
    public void TheSameScriptGivesTheSameResult()
    {
        // A null seed must still give a repeatable run.
        string first = Run(null);

        Assert.Equal(first, Run(null));
        Assert.NotEqual(first, Run(7));
    }

    [Theory]
    [InlineData(60, 1.0, 60)]
    [InlineData(30, 2.0, 60)]
    [InlineData(60, 0.001, 1)]
    public void StepRunsWholeFramesAtTheFrameRate(int frameRate, double seconds, int frames)
    {
        using var host = new HeadlessHost(frameRate: frameRate);

        host.Step(seconds);

        Assert.Equal(frames, Time.FrameCount);
        Assert.Equal(frames / (double)frameRate, Time.UnscaledSecondsAsDouble, 9);
    }

    [Fact]
    public void StepUntilStopsAsSoonAsTheConditionHolds()
    {
        using var host = new HeadlessHost();

        Assert.True(host.StepUntil(() => Time.FrameCount == 7));
        Assert.Equal(7, Time.FrameCount);
        // A condition that never holds ends at the 0.5 s limit and returns false.
        Assert.False(host.StepUntil(() => false, 0.5));
    }

    [Fact]
    public void AHostThatMadeItsOwnDataFolderRemovesIt()
    {
        string data;
        using (var host = new HeadlessHost())
        {
            data = host.DataPath;
            Prefs.SetInt("x", 1);
            Assert.True(Directory.Exists(data));
        }

        Assert.False(Directory.Exists(data));
    }
}
