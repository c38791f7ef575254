/*
 * Builds one table of key pairs on first use and derives from it the dictionary that InputPump's
 * key events are looked up in.
 */
using SDL;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>The SDL key codes (layout-aware: the key that types "a" is A) the engine knows, with their engine names.</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay above lookup: static initialisers run in textual order, and lookup reads this
    /// array.
    /// </summary>
    static readonly (SDL_Keycode Sdl, KeyCode Engine)[] pairs = Build();
    /// <summary>
    /// A repeated SDL key would throw here and leave the class unusable; repeated engine keys are
    /// fine, as with Return.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, KeyCode> lookup = pairs.ToDictionary(p => p.Sdl, p => p.Engine);

    /// <summary>Every mapped pair.</summary>
    public static ReadOnlySpan<(SDL_Keycode Sdl, KeyCode Engine)> Pairs => pairs;

    /// <summary>
    /// Unmapped keys give None, which InputPump drops without queuing an event.
    /// </summary>
    public static KeyCode ToEngine(SDL_Keycode key) => lookup.GetValueOrDefault(key, KeyCode.None);

    static (SDL_Keycode, KeyCode)[] Build()
    {
        var list = new List<(SDL_Keycode, KeyCode)>
        {
            (SDL_Keycode.SDLK_ESCAPE, KeyCode.Escape),
            (SDL_Keycode.SDLK_RETURN, KeyCode.Return),
            (SDL_Keycode.SDLK_KP_ENTER, KeyCode.Return),
            (SDL_Keycode.SDLK_SPACE, KeyCode.Space),
            (SDL_Keycode.SDLK_BACKSPACE, KeyCode.Backspace),
            (SDL_Keycode.SDLK_TAB, KeyCode.Tab),
            (SDL_Keycode.SDLK_DELETE, KeyCode.Delete),
            (SDL_Keycode.SDLK_LEFT, KeyCode.LeftArrow),
            (SDL_Keycode.SDLK_RIGHT, KeyCode.RightArrow),
            (SDL_Keycode.SDLK_UP, KeyCode.UpArrow),
            (SDL_Keycode.SDLK_DOWN, KeyCode.DownArrow),
            (SDL_Keycode.SDLK_LSHIFT, KeyCode.LeftShift),
            (SDL_Keycode.SDLK_LCTRL, KeyCode.LeftControl),
        };
        // Needs consecutive values in both enums: i = 2 pairs SDLK_C with KeyCode.C.
        for (int i = 0; i < 26; i++)
        {
            list.Add((SDL_Keycode.SDLK_A + (uint)i, KeyCode.A + i));
        }
        // Keypad digits have separate SDL codes, so they stay unmapped.
        for (int i = 0; i < 10; i++)
        {
            list.Add((SDL_Keycode.SDLK_0 + (uint)i, KeyCode.Alpha0 + i));
        }
        // SDL's F13 does not follow F12, so a higher limit would pair wrong keys.
        for (int i = 0; i < 12; i++)
        {
            list.Add((SDL_Keycode.SDLK_F1 + (uint)i, KeyCode.F1 + i));
        }
        return list.ToArray();
    }
}
