using System.Diagnostics;
using IdleRange.Engine.UI;
using IdleRange.Tests;

namespace IdleRange.Engine.Raylib.Tests.Windowing;

/// <summary>
/// A real window on a display of its own under a real window manager (openbox), its loop drawing a
/// plain green picture, while a script on another thread drives the window with xdotool and reads
/// the loop and the host. The window runs on the test's thread, as the game's does on its main one.
/// </summary>
sealed class WindowManagerSession
{
    public static readonly Color Picture = new(0.1f, 0.8f, 0.3f);

    WindowManagerSession(string display, EngineLoop loop)
    {
        Display = display;
        Loop = loop;
    }

    public string Display { get; }

    public EngineLoop Loop { get; }

    public RaylibHost Host { get; private set; } = null!;

    public string Window { get; private set; } = "";

    /// <summary>Opens a 540 x 960 window, runs <paramref name="script"/> against it, then closes it; the script's failure fails the test.</summary>
    public static void Run(Action<WindowManagerSession> script)
    {
        using PrivateDisplay display = PrivateDisplay.Start();
        using WindowManager manager = WindowManager.Start(display.Name);
        using var headless = new HeadlessHost();
        headless.Loop.Time.TargetFrameRate = 120;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Picture;
        var session = new WindowManagerSession(display.Name, headless.Loop);
        session.Host = new RaylibHost(headless.Loop, new HostOptions { WindowSize = (540, 960), Audio = false, QuitAfterSeconds = 90 });
        Exception? failure = null;
        var driver = new Thread(() =>
        {
            try
            {
                session.Window = session.Xdotool("search", "--sync", "--onlyvisible", "--pid", Environment.ProcessId.ToString()).Trim().Split('\n')[0];
                session.WaitUntil("the window has the focus", () => !session.Loop.Drawing.InBackground && session.Host.Frames > 30);
                script(session);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                headless.Loop.RequestQuitFromAnyThread("test done");
            }
        });
        driver.Start();
        int code = session.Host.Run();
        driver.Join();
        if (failure != null)
        {
            throw new Xunit.Sdk.XunitException($"{failure.Message}\n{failure.StackTrace}");
        }
        Assert.Equal(0, code);
    }

    public string Xdotool(params string[] args) => ToolRun.OnDisplay(Display, 30, "xdotool", args);

    public void WaitUntil(string what, Func<bool> condition, double seconds = 15)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                Assert.Fail($"waited {seconds} s for: {what}");
            }
            Thread.Sleep(20);
        }
    }

    /// <summary>What the window and the game did over <paramref name="seconds"/> of real time.</summary>
    public Span Watch(double seconds)
    {
        var before = Snapshot.Take(this);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var after = Snapshot.Take(this);
        return new Span(after.Wall - before.Wall, after.Frames - before.Frames, after.Presented - before.Presented,
            after.MinimisedWakes - before.MinimisedWakes, after.GameSeconds - before.GameSeconds);
    }

    /// <summary>The whole display as a picture.</summary>
    public Texture2D Screenshot()
    {
        string file = Path.Combine(Path.GetTempPath(), $"idlerange-wm-{Guid.NewGuid():N}.png");
        try
        {
            ToolRun.OnDisplay(Display, 30, "import", "-window", "root", "PNG24:" + file);
            return PngDecoder.Load(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    public readonly record struct Span(double WallSeconds, int Frames, int Presented, int MinimisedWakes, double GameSeconds);

    readonly record struct Snapshot(double Wall, int Frames, int Presented, int MinimisedWakes, double GameSeconds)
    {
        static readonly Stopwatch clock = Stopwatch.StartNew();

        public static Snapshot Take(WindowManagerSession s) =>
            new(clock.Elapsed.TotalSeconds, s.Host.Frames, s.Host.Presented, s.Host.MinimisedWakes, s.Loop.Time.Time);
    }
}
