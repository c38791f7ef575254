using System.Diagnostics;
using IdleRange.Engine.Raylib.Drawing;
using IdleRange.Engine.Raylib.Fonts;
using IdleRange.Engine.Raylib.Sound;
using IdleRange.Engine.Raylib.Windowing;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib;

/// <summary>
/// Runs an engine loop in a desktop window: initialise the window, then per frame read the
/// window's state and input, run one engine frame (which draws the picture into the target),
/// letterbox the target into the window, and shut down in reverse order. Every raylib call
/// happens on the thread that calls <see cref="Run"/>.
/// </summary>
public sealed class RaylibHost
{
    /// <summary>The exit code when no window could be opened (the program's bad arguments are 2, its failures 1).</summary>
    public const int NoWindowExitCode = 3;

    static readonly RL.Color barColour = new(12, 12, 18, 255);

    readonly EngineLoop loop;
    readonly HostOptions options;
    readonly FrameTimeOverlay overlay = new();

    public RaylibHost(EngineLoop loop, HostOptions options)
    {
        this.loop = loop;
        this.options = options;
        overlay.Visible = options.ShowFrameTime;
    }

    /// <summary>Frames of game time run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Opens the window and runs until it is closed or the game quits; the process exit code.</summary>
    public int Run()
    {
        if (!OpenWindow())
        {
            return NoWindowExitCode;
        }
        var lifecycle = new WindowLifecycle(loop);
        var pacer = new FramePacer();
        var pump = new InputPump(loop.Input);
        int exitCode = 0;
        ITextMeasurer previousMeasurer = TextMeasure.Current;
        BundledFont? font = BundledFont.Load(loop.App.AssetsPath);
        if (font != null)
        {
            TextMeasure.Current = font;
        }
        using (AudioDevice audio = options.Audio ? AudioDevice.Open() : AudioDevice.None)
        using (var target = new PictureTarget())
        using (var renderer = new FrameRenderer(font))
        {
            loop.Render = () => renderer.Draw(target);
            var watch = new Stopwatch();
            while (!loop.IsShutDown)
            {
                if (Rl.WindowShouldClose())
                {
                    loop.Shutdown();
                    break;
                }
                bool running = lifecycle.Update(Rl.IsWindowMinimized());
                pacer.Apply(loop.Time.TargetFrameRate, !running);
                HandleWindowKeys();
                var screen = Letterbox.Fit(Rl.GetScreenWidth(), Rl.GetScreenHeight());
                target.Ensure(Letterbox.Fit(Rl.GetRenderWidth(), Rl.GetRenderHeight()));
                if (running)
                {
                    pump.Pump(screen);
                    watch.Restart();
                    loop.RunFrame(Rl.GetFrameTime());
                    overlay.LogicMs = (float)watch.Elapsed.TotalMilliseconds - renderer.LastDrawMs;
                    overlay.DrawMs = renderer.LastDrawMs;
                    overlay.Record(Rl.GetFrameTime());
                    Frames++;
                }
                Present(target, screen);
                if (options.QuitAfterSeconds is double limit && Rl.GetTime() >= limit)
                {
                    loop.Shutdown();
                }
                else if (options.ScreenshotPath != null && Frames >= options.ScreenshotFrames)
                {
                    exitCode = target.SavePng(options.ScreenshotPath) ? 0 : 1;
                    Log.Info($"Screenshot of frame {Frames} written to {options.ScreenshotPath} ({target.Width} x {target.Height})");
                    loop.Shutdown();
                }
            }
            loop.Render = null;
        }
        double seconds = Rl.GetTime();
        Log.Info($"Window closed after {Frames} frames in {seconds:0.0} s ({Frames / Math.Max(seconds, 1e-3):0} frames per second)");
        TextMeasure.Current = previousMeasurer;
        font?.Dispose();
        Rl.CloseWindow();
        return exitCode != 0 ? exitCode : loop.App.ExitCode;
    }

    bool OpenWindow()
    {
        Rl.SetTraceLogLevel(options.VerboseRaylib ? RL.TraceLogLevel.Info : RL.TraceLogLevel.Warning);
        Rl.SetConfigFlags(RL.ConfigFlags.ResizableWindow | RL.ConfigFlags.HighDpiWindow);
        var (w, h) = options.WindowSize ?? (WindowSizing.PreferredWidth, WindowSizing.PreferredHeight);
        Rl.InitWindow(w, h, options.Title);
        if (!Rl.IsWindowReady())
        {
            Log.Error("Could not open a window: no display was found (set DISPLAY, or run under xvfb-run)");
            return false;
        }
        if (options.WindowSize == null)
        {
            int monitor = Rl.GetCurrentMonitor();
            int mw = Rl.GetMonitorWidth(monitor), mh = Rl.GetMonitorHeight(monitor);
            var (fw, fh) = WindowSizing.Fit(mw, mh);
            if (fw != w || fh != h)
            {
                Rl.SetWindowSize(fw, fh);
            }
            if (mw > 0 && mh > 0)
            {
                Rl.SetWindowPosition((mw - fw) / 2, (mh - fh) / 2);
            }
        }
        Rl.SetWindowMinSize(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        Rl.SetExitKey(RL.KeyboardKey.Null);
        return true;
    }

    void HandleWindowKeys()
    {
        bool alt = Rl.IsKeyDown(RL.KeyboardKey.LeftAlt) || Rl.IsKeyDown(RL.KeyboardKey.RightAlt);
        if (Rl.IsKeyPressed(RL.KeyboardKey.F11) || (alt && Rl.IsKeyPressed(RL.KeyboardKey.Enter)))
        {
            Rl.ToggleBorderlessWindowed();
        }
        if (Rl.IsKeyPressed(RL.KeyboardKey.F3))
        {
            overlay.Visible = !overlay.Visible;
        }
    }

    void Present(PictureTarget target, Letterbox screen)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(barColour);
        if (!screen.IsEmpty)
        {
            var source = new RL.Rectangle(0, 0, target.Width, -target.Height);
            var dest = new RL.Rectangle(screen.X, screen.Y, screen.Width, screen.Height);
            Rl.DrawTexturePro(target.Texture.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, RL.Color.White);
        }
        overlay.Draw();
        Rl.EndDrawing();
    }
}
