using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Tells whether the window is fully covered on X11, where SDL3 reports no occlusion, from the X server's visibility
/// events.
/// </summary>
internal static unsafe partial class X11Visibility
{
    // Read through SDL's X11 event hook, on the thread that pumps SDL's events; other video drivers set SDL's own
    // occluded flag.

    const int VisibilityNotify = 15;
    const int VisibilityFullyObscured = 2;
    const long VisibilityChangeMask = 1L << 16;

    // The process has one game window; the hook is the process's too.
    static ulong watched;

    /// <summary>True while the watched window is fully covered.</summary>
    public static bool FullyCovered { get; private set; }

    /// <summary>Starts watching the window when SDL runs on X11; false (nothing to do) elsewhere.</summary>
    public static bool Watch(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return false;
        }
        SDL_PropertiesID props = SDL_GetWindowProperties(window);
        IntPtr display = SDL_GetPointerProperty(props, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        ulong xid = (ulong)SDL_GetNumberProperty(props, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == IntPtr.Zero || xid == 0)
        {
            return false;
        }
        try
        {
            WindowAttributes attributes;
            if (XGetWindowAttributes(display, xid, &attributes) == 0)
            {
                return false;
            }
            XSelectInput(display, xid, attributes.YourEventMask | VisibilityChangeMask);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Window: cannot ask X11 for visibility changes ({e.Message}); a covered window is not noticed");
            return false;
        }
        watched = xid;
        FullyCovered = false;
        SDL_SetX11EventHook(&OnEvent, IntPtr.Zero);
        return true;
    }

    /// <summary>Stops watching (the window is closing).</summary>
    public static void Stop()
    {
        if (watched != 0)
        {
            SDL_SetX11EventHook(null, IntPtr.Zero);
            watched = 0;
            FullyCovered = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static SDLBool OnEvent(IntPtr userdata, IntPtr e)
    {
        var visibility = (VisibilityEvent*)e;
        if (visibility->Type == VisibilityNotify && visibility->Window == watched)
        {
            FullyCovered = visibility->State == VisibilityFullyObscured;
        }
        return true;
    }

    // Xlib's XVisibilityEvent on 64-bit systems: type, serial, send_event, display, window, state.
    [StructLayout(LayoutKind.Explicit)]
    struct VisibilityEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public int State;
    }

    // Xlib's XWindowAttributes on 64-bit systems (136 bytes); only the window's own event mask is read.
    [StructLayout(LayoutKind.Explicit, Size = 136)]
    struct WindowAttributes
    {
        [FieldOffset(104)] public long YourEventMask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowAttributes(IntPtr display, ulong window, WindowAttributes* attributes);

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(IntPtr display, ulong window, long mask);
}
