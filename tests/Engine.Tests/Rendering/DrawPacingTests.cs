/*
 * Checks how often the loop draws compared with how often it updates. Start hooks the Render
 * callback and records the frame number of each draw, so tests can count pictures and measure the
 * gaps between them. Drawing slows to about thirty a second in the background, or after thirty
 * seconds without input when power saving is on. Updates, fixed steps and game time must carry on
 * at full rate meanwhile.
 */
namespace IdleRange.Engine.Tests.Rendering;

public sealed class DrawPacingTests
{
    sealed class Drawn
    {
        public readonly List<long> Frames = new();
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    static (HeadlessHost Host, Drawn Drawn) Start(int frameRate)
    {
        var host = new HeadlessHost(frameRate: frameRate);
        var drawn = new Drawn();
        host.Loop.Render = () => drawn.Frames.Add(host.Loop.Time.FrameCount);
        return (host, drawn);
    }

    static int DrawnIn(Drawn drawn, Action step)
    {
        int before = drawn.Frames.Count;
        step();
        return drawn.Frames.Count - before;
    }

    /// <summary>
    /// The second number is the rate expected at each frame rate. At 144 a draw on each fifth frame
    /// gives 28.8, hence 29; at 240 each eighth gives 30.
    /// </summary>
    [Theory]
    [InlineData(120, 30)]
    [InlineData(60, 30)]
    [InlineData(30, 30)]
    [InlineData(144, 29)]
    [InlineData(240, 30)]
    public void InTheBackgroundAboutThirtyFramesASecondAreDrawnAtAnEvenPaceWhateverTheGameRuns(int frameRate, int perSecond)
    {
        var (host, drawn) = Start(frameRate);
        using (host)
        {
            host.Loop.Drawing.InBackground = true;
            host.Step(1);

            int count = DrawnIn(drawn, () => host.Step(1));

            Assert.InRange(count, perSecond - 1, perSecond + 1);
            // Gaps are counted in frames. The first two are skipped because they belong to the
            // start of the run, before the pace has settled.
            long[] gaps = drawn.Frames.Zip(drawn.Frames.Skip(1), (a, b) => b - a).Skip(2).Distinct().ToArray();
            Assert.True(gaps.Max() - gaps.Min() <= 1, $"uneven gaps between drawn frames: {string.Join(", ", gaps)}");
        }
    }

    /// <summary>
    /// At 120 frames a second, 40 idle seconds give 30 * 120 = 3600 draws at full rate and 10 * 30
    /// = 300 at rest. At 29.5 seconds the rest has not begun yet.
    /// </summary>
    [Theory]
    [InlineData(true, 29.5, 29.5 * 120)]
    [InlineData(true, 40, 30 * 120 + 10 * 30)]
    [InlineData(false, 40, 40 * 120)]
    public void WithoutInputTheDrawingRestsAfterThirtySecondsOnlyWhenPowerSavingIsOn(bool powerSaving, double seconds, double expectedDrawn)
    {
        var (host, drawn) = Start(120);
        using (host)
        {
            host.Loop.Drawing.PowerSaving = powerSaving;

            host.Step(seconds);

            Assert.InRange(drawn.Frames.Count, expectedDrawn - 3, expectedDrawn + 3);
            Assert.Equal(powerSaving && seconds > DrawPacing.DefaultRestAfterSeconds, host.Loop.Drawing.AtRest);
        }
    }

    public static TheoryData<string, Action<HeadlessHost>> Wakers => new()
    {
        { "a pointer move", h => h.MovePointer(10, 10) },
        { "a key press", h => h.KeyDown(KeyCode.Space) },
        { "a typed character", h => h.Type("a") },
        { "a screen opening", h => h.Loop.Drawing.Wake() },
        { "focus coming back", h => h.SetFocus(true) },
    };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void InputAndScreensOpeningEndTheRestOnTheFrameTheyHappenAndTheIdleTimeStartsAgain(string what, Action<HeadlessHost> wake)
    {
        var (host, drawn) = Start(120);
        using (host)
        {
            // Focus is taken away first, so that the waker which gives it back makes a real
            // change.
            host.SetFocus(false);
            host.Step(40);
            Assert.True(host.Loop.Drawing.AtRest, what);
            long last = drawn.Frames[^1];
            host.StepFrames(1);
            // The frame just before the waking is one the slow pace leaves out. A draw on the next
            // frame is therefore due to the waker and not to the pace.
            Assert.Equal(last, drawn.Frames[^1]);

            wake(host);
            host.StepFrames(1);

            Assert.Equal(host.Loop.Time.FrameCount, drawn.Frames[^1]);
            Assert.False(host.Loop.Drawing.AtRest, what);
            Assert.Equal(120, DrawnIn(drawn, () => host.Step(1)));
            // With the second stepped above, the idle time is now 31 seconds, past the limit
            // again.
            host.Step(DrawPacing.DefaultRestAfterSeconds);
            Assert.True(host.Loop.Drawing.AtRest, $"{what}: no rest again after another idle spell");
        }
    }

    [Fact]
    public void ComingBackToTheForegroundDrawsThatFrameAndEveryFrameAfter()
    {
        var (host, drawn) = Start(120);
        using (host)
        {
            host.Loop.Drawing.InBackground = true;
            host.Step(1);
            // The second before this one lets the pace settle, so the count is of steady
            // background drawing.
            Assert.InRange(DrawnIn(drawn, () => host.Step(1)), 29, 31);

            host.Loop.Drawing.InBackground = false;
            host.StepFrames(1);

            Assert.Equal(host.Loop.Time.FrameCount, drawn.Frames[^1]);
            Assert.Equal(120, DrawnIn(drawn, () => host.Step(1)));
        }
    }

    [Fact]
    public void GameTimeFixedStepsAndUpdatesGoOnAtFullRateWhileTheDrawingRests()
    {
        var (host, drawn) = Start(120);
        using (host)
        {
            int updates = 0, fixedSteps = 0;
            host.Loop.AddSystem(LoopPhase.AfterRoutines, () => updates++);
            host.Loop.AddSystem(LoopPhase.FixedStep, () => fixedSteps++);
            host.Loop.Drawing.InBackground = true;

            host.Step(10);

            Assert.Equal(1200, updates);
            // Ten seconds at a fixed step of 0.02 make 500 steps, while 120 frames a second make
            // the 1200 updates.
            Assert.Equal(500, fixedSteps);
            Assert.Equal(10, host.Loop.Time.Time, 6);
            Assert.InRange(drawn.Frames.Count, 299, 301);
        }
    }
}
