using System.Diagnostics;

namespace IdleRange.App;

/// <summary>
/// Runs the loop without a window on the real clock at a steady frame rate, until the game quits,
/// the time given with --seconds has passed, or Ctrl+C is pressed.
/// </summary>
public static class HeadlessRunner
{
    public const int FrameRate = 60;

    public static int Run(EngineLoop loop, double? seconds)
    {
        using (var ctrlC = new CtrlC())
        {
            RunFrames(loop, seconds, () => ctrlC.Pressed);
        }
        return loop.App.ExitCode;
    }

    static void RunFrames(EngineLoop loop, double? seconds, Func<bool> interrupted)
    {
        double step = 1.0 / FrameRate;
        var clock = Stopwatch.StartNew();
        double last = 0;
        double nextFrame = 0;
        while (!loop.IsShutDown)
        {
            double now = clock.Elapsed.TotalSeconds;
            if (interrupted() || loop.QuitSignal != null || now >= seconds)
            {
                loop.Shutdown();
                break;
            }
            loop.RunFrame(now - last);
            last = now;
            nextFrame += step;
            double wait = nextFrame - clock.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
            else if (wait < -0.25)
            {
                // Far behind (a stall or a debugger): pace from now instead of racing to catch up.
                nextFrame = clock.Elapsed.TotalSeconds;
            }
        }
        Log.Info($"Headless run ended after {Time.FrameCount} frames, {clock.Elapsed.TotalSeconds:F1} s");
    }
}
