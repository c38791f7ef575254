using System.Numerics;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Turns raylib's input of the last poll into engine input events: the mouse through the
/// letterbox into reference pixels (a press on a bar is ignored, a release always reaches the
/// game), keys (a press shorter than a frame is kept), and typed characters. On the desktop GLFW reports touch screens as the mouse, so
/// this one path also serves touch.
/// </summary>
public sealed class InputPump
{
    static readonly RL.MouseButton[] buttons = { RL.MouseButton.Left, RL.MouseButton.Right, RL.MouseButton.Middle };

    readonly InputState input;
    readonly bool[] held = new bool[3];
    readonly HashSet<RL.KeyboardKey> keysHeld = new();
    Vector2 lastPosition = new(float.NaN, float.NaN);

    public InputPump(InputState input)
    {
        this.input = input;
    }

    public void Pump(Letterbox box)
    {
        Vector2 window = Rl.GetMousePosition();
        Vector2 p = box.ToReferenceClamped(window);
        if (p != lastPosition)
        {
            lastPosition = p;
            input.Enqueue(new InputEvent(InputEventKind.PointerMove, p));
        }
        for (int b = 0; b < buttons.Length; b++)
        {
            if (Rl.IsMouseButtonPressed(buttons[b]) && box.Contains(window))
            {
                held[b] = true;
                input.Enqueue(new InputEvent(InputEventKind.PointerDown, p, b));
            }
            if (held[b] && (Rl.IsMouseButtonReleased(buttons[b]) || !Rl.IsMouseButtonDown(buttons[b])))
            {
                held[b] = false;
                input.Enqueue(new InputEvent(InputEventKind.PointerUp, p, b));
            }
        }
        // Presses come from raylib's key queue, which also holds a key pressed and released
        // between two polls; the engine's input then shows it down for a frame and up the next.
        for (int k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
        {
            var key = (RL.KeyboardKey)k;
            KeyCode code = KeyMap.ToEngine(key);
            if (code != KeyCode.None && keysHeld.Add(key))
            {
                input.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: code));
            }
        }
        foreach (var (key, code) in KeyMap.Pairs)
        {
            if (keysHeld.Contains(key) && !Rl.IsKeyDown(key))
            {
                keysHeld.Remove(key);
                input.Enqueue(new InputEvent(InputEventKind.KeyUp, Key: code));
            }
        }
        for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            if (c > 0x10FFFF || c is >= 0xD800 and <= 0xDFFF)
            {
                continue;
            }
            foreach (char ch in char.ConvertFromUtf32(c))
            {
                input.Enqueue(new InputEvent(InputEventKind.Text, Character: ch));
            }
        }
    }
}
