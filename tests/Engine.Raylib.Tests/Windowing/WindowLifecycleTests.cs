/*
 * Checks how WindowLifecycle turns a per-frame minimised flag into pause and focus notices and
 * decides whether the game runs that frame. Drive plays a list of flags against a headless loop,
 * stepping the game only when Update returns true, and hands back the notices in order together
 * with the game time that passed.
 */
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

public class WindowLifecycleTests
{
    sealed class NoticeRecorder : Behaviour
    {
        public List<string> Notices { get; } = new();

        protected override void OnApplicationFocus(bool hasFocus) => Notices.Add(hasFocus ? "focus" : "blur");

        protected override void OnApplicationPause(bool paused) => Notices.Add(paused ? "pause" : "resume");
    }

    static (List<string> Notices, double GameSeconds) Drive(params bool[] minimisedPerFrame)
    {
        using var host = new HeadlessHost();
        var recorder = new GameObject("Recorder").AddComponent<NoticeRecorder>();
        host.StepFrames(1);
        // The clock is read after the first frame, so only the frames let through by Update count.
        double start = host.Loop.Time.Time;
        var lifecycle = new WindowLifecycle(host.Loop);
        foreach (bool minimised in minimisedPerFrame)
        {
            if (lifecycle.Update(minimised))
            {
                host.Frame(0.1);
            }
        }
        return (recorder.Notices, host.Loop.Time.Time - start);
    }

    [Fact]
    public void MinimisingPausesThenLosesFocusAndRestoringRegainsFocusThenResumes()
    {
        var (notices, _) = Drive(false, true, true, true, false, false);

        Assert.Equal(new[] { "pause", "blur", "focus", "resume" }, notices);
    }

    [Fact]
    public void GameTimeStandsStillWhileMinimised()
    {
        var (_, seconds) = Drive(false, true, true, true, true, false, false);

        // Three of the seven flags are open and each runs one 0.1 s frame, the restoring one
        // included.
        Assert.Equal(0.3, seconds, 6);
    }

    [Fact]
    public void AWindowThatStaysOpenGetsNoNotices()
    {
        var (notices, seconds) = Drive(false, false, false);

        Assert.Empty(notices);
        Assert.Equal(0.3, seconds, 6);
    }

    [Fact]
    public void EveryMinimiseAndRestoreIsReportedOnce()
    {
        // Starting out minimised counts as a change, so the first flag already brings pause and
        // blur.
        var (notices, _) = Drive(true, false, true, false);

        Assert.Equal(new[] { "pause", "blur", "focus", "resume", "pause", "blur", "focus", "resume" }, notices);
    }
}
