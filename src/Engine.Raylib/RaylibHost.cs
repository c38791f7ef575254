using System.Diagnostics;
using IdleRange.Engine.Raylib.Drawing;
using IdleRange.Engine.Raylib.Fonts;
using IdleRange.Engine.Raylib.Sound;
using IdleRange.Engine.Raylib.Windowing;
using IdleRange.Engine.UI;
using SDL;

namespace IdleRange.Engine.Raylib;

/// <summary>
/// Runs an engine loop in a desktop window (SDL3, raylib drawing on its GL context), all SDL and raylib calls on the
/// thread that calls <see cref="Run"/>.
/// </summary>
public sealed class RaylibHost
{
    // Per frame: take every queued window event, run one engine frame (drawing unless it rests), letterbox the
    // picture, present and wait for the frame's time; minimised, only sleep on the event queue. Shut down in reverse
    // order.

    /// <summary>The exit code when no window could be opened (the program's bad arguments are 2, its failures 1).</summary>
    public const int NoWindowExitCode = 3;

    /// <summary>Exit code when the picture asked for with a screenshot path cannot be written.</summary>
    public const int ScreenshotFailedExitCode = 5;

    /// <summary>The window's icon, in the assets folder (made by tools/icons).</summary>
    public const string IconFile = "icon.png";

    static readonly RL.Color barColour = new(12, 12, 18, 255);

    readonly EngineLoop loop;
    readonly HostOptions options;
    readonly FrameTimeOverlay overlay = new();
    bool closeRequested;
    bool wasAtRest;

    public RaylibHost(EngineLoop loop, HostOptions options)
    {
        this.loop = loop;
        this.options = options;
        overlay.Visible = options.ShowFrameTime;
    }

    /// <summary>Frames of game time run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames drawn and shown so far (fewer than <see cref="Frames"/> at rest).</summary>
    public int Presented { get; private set; }

    /// <summary>Times the host woke while minimised (an event, or its time-out).</summary>
    public int MinimisedWakes { get; private set; }

    /// <summary>The window's size in points while it is open (what fullscreen changes).</summary>
    public (int Width, int Height) WindowSize { get; private set; }

    /// <summary>The GL work of every frame drawn so far, added up.</summary>
    public GlFrameStats GlTotals { get; private set; }

    /// <summary>Milliseconds the frames drawn so far spent issuing their drawing on this thread, added up.</summary>
    public double DrawMsTotal { get; private set; }

    /// <summary>Opens the window and runs until it is closed or the game quits; the process exit code.</summary>
    public int Run()
    {
        Rl.SetTraceLogLevel(options.VerboseRaylib ? RL.TraceLogLevel.Info : RL.TraceLogLevel.Warning);
        using SdlWindow? window = SdlWindow.Open(options.Title, options.WindowSize);
        if (window == null)
        {
            return NoWindowExitCode;
        }
        window.SetIcon(Path.Combine(loop.App.AssetsPath, IconFile));
        IClipboard previousClipboard = loop.App.Clipboard;
        loop.App.Clipboard = new SdlClipboard();
        var lifecycle = new WindowLifecycle(loop);
        loop.App.DisplayRefreshRate = window.RefreshRate;
        WindowSize = (window.Width, window.Height);
        var pacer = new FramePacer();
        var pump = new InputPump(loop.Input);
        int exitCode = 0;
        ITextMeasurer previousMeasurer = TextMeasure.Current;
        BundledFont? font = BundledFont.Load(loop.App.AssetsPath);
        if (font != null)
        {
            TextMeasure.Current = font;
            overlay.Font = font.LoadAsciiFont(BundledFont.SizeFor(14));
        }
        var runClock = Stopwatch.StartNew();
        using (AudioDevice audio = options.Audio ? AudioDevice.Open() : AudioDevice.None)
        using (var target = new PictureTarget())
        using (var renderer = new FrameRenderer(font))
        {
            loop.Render = () => renderer.Draw(target);
            var watch = new Stopwatch();
            double lastFrame = runClock.Elapsed.TotalSeconds;
            while (!loop.IsShutDown)
            {
                var screen = Letterbox.Fit(window.Width, window.Height);
                PumpEvents(window, pump, screen);
                if (closeRequested || loop.QuitSignal != null)
                {
                    loop.Shutdown();
                    break;
                }
                bool running = lifecycle.Update(window.IsMinimised);
                if (options.QuitAfterSeconds is double limit && runClock.Elapsed.TotalSeconds >= limit)
                {
                    loop.Shutdown();
                    break;
                }
                if (!running)
                {
                    // Minimised: nothing is stepped or drawn; sleep until the window manager says something.
                    MinimisedWakes++;
                    SdlWindow.WaitForEvent(FramePacer.MinimisedWakeMilliseconds);
                    lastFrame = runClock.Elapsed.TotalSeconds;
                    continue;
                }
                loop.Drawing.InBackground = window.IsInBackground;
                if (options.ScreenshotPath != null && Frames + 1 >= options.ScreenshotFrames)
                {
                    loop.Drawing.Wake();
                }
                target.Ensure(Letterbox.Fit(window.PixelWidth, window.PixelHeight));
                double now = runClock.Elapsed.TotalSeconds;
                float frameSeconds = (float)(now - lastFrame);
                lastFrame = now;
                watch.Restart();
                loop.RunFrame(frameSeconds);
                float drawMs = loop.Drawing.DrewLastFrame ? renderer.LastDrawMs : 0f;
                overlay.LogicMs = (float)watch.Elapsed.TotalMilliseconds - drawMs;
                overlay.DrawMs = drawMs;
                overlay.Record(frameSeconds);
                Frames++;
                ReportRest(loop.Drawing.AtRest);
                if (loop.Drawing.DrewLastFrame)
                {
                    DrawMsTotal += drawMs;
                    Present(window, target, Letterbox.Fit(window.PixelWidth, window.PixelHeight));
                    Presented++;
                    GlFrameStats gl = GlCallCounter.Take();
                    overlay.Gl = gl;
                    GlTotals += gl;
                }
                if (options.ScreenshotPath != null && Frames >= options.ScreenshotFrames)
                {
                    if (target.SavePng(options.ScreenshotPath))
                    {
                        Log.Info($"Screenshot of frame {Frames} written to {options.ScreenshotPath} ({target.Width} x {target.Height})");
                    }
                    else
                    {
                        exitCode = ScreenshotFailedExitCode;
                    }
                    loop.Shutdown();
                }
                pacer.Wait(loop.Time.TargetFrameRate);
            }
            loop.Render = null;
        }
        double seconds = runClock.Elapsed.TotalSeconds;
        Log.Info($"Window closed after {Frames} frames in {seconds:0.0} s ({Frames / Math.Max(seconds, 1e-3):0} frames per second)");
        TextMeasure.Current = previousMeasurer;
        loop.App.Clipboard = previousClipboard;
        font?.Dispose();
        return exitCode != 0 ? exitCode : loop.App.ExitCode;
    }

    void ReportRest(bool atRest)
    {
        if (atRest != wasAtRest)
        {
            wasAtRest = atRest;
            Log.Info(atRest
                ? $"Drawing at rest: {DrawPacing.RestFrameRate} frames a second drawn, the game stepping at its own rate"
                : "Drawing at full rate");
        }
    }

    /// <summary>Takes every event queued since the last frame, in order: input goes to the engine, window events to the window.</summary>
    void PumpEvents(SdlWindow window, InputPump pump, Letterbox screen)
    {
        while (window.Poll(out SDL_Event e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    closeRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                    window.RefreshSize();
                    WindowSize = (window.Width, window.Height);
                    loop.App.DisplayRefreshRate = window.RefreshRate;
                    screen = Letterbox.Fit(window.Width, window.Height);
                    loop.Drawing.Wake();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    loop.Drawing.Wake();
                    break;
                default:
                    HandleWindowKey(window, pump.Handle(e, screen));
                    break;
            }
        }
    }

    void HandleWindowKey(SdlWindow window, (KeyCode Key, bool Alt) pressed)
    {
        if (pressed.Key == KeyCode.F11 || (pressed.Alt && pressed.Key == KeyCode.Return))
        {
            window.ToggleFullscreen();
        }
        else if (pressed.Key == KeyCode.F3)
        {
            overlay.Visible = !overlay.Visible;
        }
    }

    /// <summary>Draws the target letterboxed into the window's pixels, then the overlay, and shows the frame.</summary>
    void Present(SdlWindow window, PictureTarget target, Letterbox pixels)
    {
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.DisableFramebuffer();
        RL.Rlgl.Viewport(0, 0, window.PixelWidth, window.PixelHeight);
        RL.Rlgl.MatrixMode(RL.MatrixMode.Projection);
        RL.Rlgl.LoadIdentity();
        RL.Rlgl.Ortho(0, window.PixelWidth, window.PixelHeight, 0, 0, 1);
        RL.Rlgl.MatrixMode(RL.MatrixMode.ModelView);
        RL.Rlgl.LoadIdentity();
        Rl.ClearBackground(barColour);
        if (!pixels.IsEmpty)
        {
            var source = new RL.Rectangle(0, 0, target.Width, -target.Height);
            var dest = new RL.Rectangle(pixels.X, pixels.Y, pixels.Width, pixels.Height);
            // The picture is opaque: copying it unblended spares reading and mixing every window pixel.
            RL.Rlgl.DisableColorBlend();
            Rl.DrawTexturePro(target.Texture.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, RL.Color.White);
            RL.Rlgl.DrawRenderBatchActive();
            RL.Rlgl.EnableColorBlend();
        }
        overlay.Draw();
        RL.Rlgl.DrawRenderBatchActive();
        window.Swap();
    }
}
