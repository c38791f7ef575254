using System.Numerics;
using SDL;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Turns SDL's window events into engine input events one for one and in order, mouse positions mapped into reference
/// pixels.
/// </summary>
public sealed class InputPump
{
    // A press on a letterbox bar is ignored, a release always reaches the game; key auto-repeats are left out; SDL
    // reports touch as the mouse, so this path serves touch too.

    const int Buttons = 3;

    readonly InputState input;
    readonly bool[] held = new bool[Buttons];
    Vector2 lastPosition = new(float.NaN, float.NaN);

    public InputPump(InputState input)
    {
        this.input = input;
    }

    /// <summary>Handles one event; the key it pressed (None for everything else) and whether Alt was held, so the host can act on window keys.</summary>
    public (KeyCode Key, bool Alt) Handle(in SDL_Event e, Letterbox box)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Move(box.ToReferenceClamped(new Vector2(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Button(ToEngineButton(e.button.Button), e.button.down, new Vector2(e.button.x, e.button.y), box);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (e.key.repeat)
                {
                    break;
                }
                KeyCode code = KeyMap.ToEngine(e.key.key);
                if (code != KeyCode.None)
                {
                    input.Enqueue(new InputEvent(e.key.down ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: code));
                    bool alt = (e.key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;
                    return e.key.down ? (code, alt) : (KeyCode.None, false);
                }
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Text(e.text.GetText());
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                ReleaseAll();
                break;
        }
        return (KeyCode.None, false);
    }

    void Move(Vector2 p)
    {
        if (p != lastPosition)
        {
            lastPosition = p;
            input.Enqueue(new InputEvent(InputEventKind.PointerMove, p));
        }
    }

    void Button(int b, bool down, Vector2 window, Letterbox box)
    {
        if (b < 0)
        {
            return;
        }
        Vector2 p = box.ToReferenceClamped(window);
        if (down && box.Contains(window) && !held[b])
        {
            held[b] = true;
            lastPosition = p;
            input.Enqueue(new InputEvent(InputEventKind.PointerDown, p, b));
        }
        else if (!down && held[b])
        {
            held[b] = false;
            lastPosition = p;
            input.Enqueue(new InputEvent(InputEventKind.PointerUp, p, b));
        }
    }

    // A button let go while another window had the mouse never reports its release here.
    void ReleaseAll()
    {
        for (int b = 0; b < Buttons; b++)
        {
            if (held[b])
            {
                held[b] = false;
                input.Enqueue(new InputEvent(InputEventKind.PointerUp, float.IsNaN(lastPosition.X) ? Vector2.Zero : lastPosition, b));
            }
        }
    }

    void Text(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return;
        }
        foreach (char ch in typed)
        {
            input.Enqueue(new InputEvent(InputEventKind.Text, Character: ch));
        }
    }

    /// <summary>The engine's button number (0 left, 1 right, 2 middle) of an SDL button; -1 for the others.</summary>
    public static int ToEngineButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => 0,
        SDLButton.SDL_BUTTON_RIGHT => 1,
        SDLButton.SDL_BUTTON_MIDDLE => 2,
        _ => -1,
    };
}
