using IdleRange.Engine.Raylib;

namespace IdleRange.App;

/// <summary>Runs the loop in a desktop window with the options of the command line.</summary>
public static class WindowRunner
{
    public static int Run(EngineLoop loop, AppOptions options)
    {
        var host = new RaylibHost(loop, new HostOptions
        {
            WindowSize = options.WindowSize,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotFrames = options.Frames,
            QuitAfterSeconds = options.Seconds,
        });
        return host.Run();
    }
}
