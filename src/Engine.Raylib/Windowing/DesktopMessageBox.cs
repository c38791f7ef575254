using SDL;
using static SDL.SDL3;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// A small modal message box from the desktop (SDL's own, which needs no window of the game's and no
/// initialised video), for what a player who started the game from a desktop entry must read: a
/// refused start or a crash. It blocks until the player closes it.
/// </summary>
public static unsafe class DesktopMessageBox
{
    /// <summary>Shows the box; false, with SDL's reason logged, when the desktop could not show one (no display).</summary>
    public static bool ShowError(string title, string text)
    {
        if (SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null))
        {
            return true;
        }
        Log.Warning($"No message box could be shown: {SDL_GetError()}");
        return false;
    }
}
