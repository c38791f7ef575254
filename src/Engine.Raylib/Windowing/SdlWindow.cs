using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// The desktop window: SDL3 with an OpenGL 3.3 context that raylib's rlgl draws on, so every press and release
/// arrives as its own event.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    // raylib's own window folds a press and release within one poll together. Sizes are in window points (what the
    // mouse reports) and pixels (what GL draws).

    SDL_Window* window;
    SDL_GLContextState* context;

    SdlWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Without the keyboard focus, or fully covered by other windows.</summary>
    public bool IsInBackground
    {
        get
        {
            SDL_WindowFlags flags = SDL_GetWindowFlags(window);
            return (flags & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) == 0 || (flags & SDL_WindowFlags.SDL_WINDOW_OCCLUDED) != 0
                || X11Visibility.FullyCovered;
        }
    }

    public bool IsFullscreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>The refresh rate of the window's display, rounded to whole frames per second; 0 when the display does not say.</summary>
    public int RefreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode == null || !(mode->refresh_rate > 0) ? 0 : (int)MathF.Round(mode->refresh_rate);
        }
    }

    /// <summary>Opens the window (null size: a portrait size that fits the display, centred); null, logged, when no display or GL 3.3 context can be had.</summary>
    public static SdlWindow? Open(string title, (int Width, int Height)? size)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Log.Error($"Could not open a window: no display was found (set DISPLAY, or run under xvfb-run): {SDL_GetError()}");
            return null;
        }
        var (w, h) = size ?? FitDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // The window only receives the finished picture (3D is drawn into the picture target, which
        // has its own depth buffer): a depth buffer here would be a window-sized buffer never read.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        SDL_Window* window = SDL_CreateWindow(title, w, h, flags);
        SDL_GLContextState* context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            Log.Error($"Could not open a window with an OpenGL 3.3 context: {SDL_GetError()}");
            if (window != null)
            {
                SDL_DestroyWindow(window);
            }
            SDL_Quit();
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(0);
        SDL_SetWindowMinimumSize(window, WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        if (size == null)
        {
            SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        }
        SDL_StartTextInput(window);
        X11Visibility.Watch(window);
        var result = new SdlWindow(window, context);
        result.RefreshSize();
        delegate* unmanaged[Cdecl]<byte*, IntPtr> loader = &GetProcAddress;
        GlCallCounter.Reset();
        RL.Rlgl.LoadExtensions(loader);
        RL.Rlgl.GlInit(result.PixelWidth, result.PixelHeight);
        return result;
    }

    /// <summary>Gives the window the picture of an RGBA PNG as its icon (title bar, task bar, switcher); a missing or unreadable file is logged and leaves SDL's default.</summary>
    public void SetIcon(string pngPath)
    {
        StbImageSharp.ImageResult image;
        try
        {
            image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(pngPath), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"The window has no icon: {pngPath} cannot be read ({e.Message})");
            return;
        }
        fixed (byte* pixels = image.Data)
        {
            // RGBA32 names the bytes' order in memory, as the decoder writes them.
            SDL_Surface* surface = SDL_CreateSurfaceFrom(image.Width, image.Height, SDL_PIXELFORMAT_RGBA32, (IntPtr)pixels, image.Width * 4);
            if (surface == null || !SDL_SetWindowIcon(window, surface))
            {
                Log.Warning($"The window has no icon: {SDL_GetError()}");
            }
            if (surface != null)
            {
                SDL_DestroySurface(surface);
            }
        }
    }

    /// <summary>Takes the next queued event; false when the queue is empty.</summary>
    public bool Poll(out SDL_Event e)
    {
        fixed (SDL_Event* p = &e)
        {
            return SDL_PollEvent(p);
        }
    }

    /// <summary>Sleeps until an event is queued or <paramref name="milliseconds"/> have passed, leaving the event in the queue.</summary>
    public static void WaitForEvent(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);

    /// <summary>Reads the window's size again (after a resize or a change of display).</summary>
    public void RefreshSize()
    {
        int w, h, pw, ph;
        SDL_GetWindowSize(window, &w, &h);
        SDL_GetWindowSizeInPixels(window, &pw, &ph);
        (Width, Height, PixelWidth, PixelHeight) = (w, h, pw, ph);
    }

    /// <summary>Borderless full screen on the window's display, or back to the window.</summary>
    public void ToggleFullscreen() => SDL_SetWindowFullscreen(window, !IsFullscreen);

    public void Swap() => SDL_GL_SwapWindow(window);

    static (int Width, int Height) FitDisplay()
    {
        SDL_Rect bounds;
        if (!SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds))
        {
            return (WindowSizing.PreferredWidth, WindowSizing.PreferredHeight);
        }
        return WindowSizing.Fit(bounds.w, bounds.h);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static IntPtr GetProcAddress(byte* name) => GlCallCounter.Wrap(name, SDL_GL_GetProcAddress(name));

    public void Dispose()
    {
        if (window == null)
        {
            return;
        }
        RL.Rlgl.GlClose();
        X11Visibility.Stop();
        SDL_StopTextInput(window);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        window = null;
        context = null;
    }
}
