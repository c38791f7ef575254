/*
 * Turns a stream of raw input events into per-frame pointer, button, key and text state. Enqueue
 * only adds to a concurrent queue; BeginFrame, which must run once at the start of each frame,
 * drains it and passes the events in order to Apply, which updates the state the getters read.
 * Down and up flags last until the next BeginFrame, while the held state and pointer position
 * persist. When an event would change a button or key a second time in one frame, it and
 * everything behind it wait for the next frame.
 */
using System.Collections.Concurrent;
using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// Pointer and key state for the frame. Events queue up from any thread and are applied when a
/// frame starts; a button or key changes at most once per frame, so a press shorter than a frame
/// is still seen as down for one frame and up the next.
/// </summary>
public sealed class InputState
{
    const int Buttons = 3;

    readonly ConcurrentQueue<InputEvent> queue = new();
    /// <summary>
    /// Events held over from the last frame, in arrival order; they are applied ahead of anything
    /// newly queued.
    /// </summary>
    readonly List<InputEvent> carried = new();
    readonly bool[] buttonHeld = new bool[Buttons];
    readonly bool[] buttonDown = new bool[Buttons];
    readonly bool[] buttonUp = new bool[Buttons];
    readonly HashSet<KeyCode> keysHeld = new();
    readonly HashSet<KeyCode> keysDown = new();
    readonly HashSet<KeyCode> keysUp = new();
    readonly System.Text.StringBuilder text = new();
    readonly List<InputEvent> events = new();
    /// <summary>
    /// Buttons and keys that already changed during the current BeginFrame; a further change to one
    /// of them stops the frame's processing.
    /// </summary>
    readonly bool[] changedButtons = new bool[Buttons];
    readonly HashSet<KeyCode> changedKeys = new();

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public string InputString { get; private set; } = "";

    public void Enqueue(InputEvent e) => queue.Enqueue(e);

    public bool GetMouseButton(int b) => b is >= 0 and < Buttons && buttonHeld[b];

    public bool GetMouseButtonDown(int b) => b is >= 0 and < Buttons && buttonDown[b];

    public bool GetMouseButtonUp(int b) => b is >= 0 and < Buttons && buttonUp[b];

    public bool GetKey(KeyCode k) => keysHeld.Contains(k);

    public bool GetKeyDown(KeyCode k) => keysDown.Contains(k);

    public bool GetKeyUp(KeyCode k) => keysUp.Contains(k);

    /// <summary>
    /// Counts a press of button 0 as a key, but not the other buttons.
    /// </summary>
    public bool AnyKeyDown => keysDown.Count > 0 || buttonDown[0];

    /// <summary>True when new events arrived for this frame (a move, a press, a release or a typed character).</summary>
    public bool ReceivedEvents { get; private set; }

    internal void BeginFrame()
    {
        // Read before the drain, and from the queue alone, so a frame that only replays carried
        // events reports false.
        ReceivedEvents = !queue.IsEmpty;
        Array.Clear(buttonDown);
        Array.Clear(buttonUp);
        keysDown.Clear();
        keysUp.Clear();
        text.Clear();
        if (carried.Count == 0 && queue.IsEmpty)
        {
            if (InputString.Length > 0)
            {
                InputString = "";
            }
            return;
        }
        events.Clear();
        events.AddRange(carried);
        carried.Clear();
        while (queue.TryDequeue(out InputEvent e))
        {
            events.Add(e);
        }
        Array.Clear(changedButtons);
        changedKeys.Clear();
        for (int i = 0; i < events.Count; i++)
        {
            InputEvent e = events[i];
            if (!Apply(e))
            {
                // The whole tail is carried, not just the blocked event, so moves and text stay in
                // order with the clicks around them. For example, down, up, down queued together
                // take three frames: down, then up, then down.
                carried.AddRange(events.GetRange(i, events.Count - i));
                break;
            }
        }
        InputString = text.ToString();
    }

    /// <summary>
    /// Returns false, leaving the state untouched, when the event must wait for the next frame;
    /// true means it was consumed, even if it had no effect.
    /// </summary>
    bool Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                return true;
            case InputEventKind.PointerDown:
            case InputEventKind.PointerUp:
                if (e.Button is < 0 or >= Buttons)
                {
                    return true;
                }
                bool down = e.Kind == InputEventKind.PointerDown;
                // A repeat of the current state moves the pointer but raises no flag and does not
                // use up the button's one change.
                if (buttonHeld[e.Button] == down)
                {
                    PointerPosition = e.Position;
                    return true;
                }
                if (changedButtons[e.Button])
                {
                    return false;
                }
                changedButtons[e.Button] = true;
                PointerPosition = e.Position;
                buttonHeld[e.Button] = down;
                (down ? buttonDown : buttonUp)[e.Button] = true;
                return true;
            case InputEventKind.KeyDown:
            case InputEventKind.KeyUp:
                bool press = e.Kind == InputEventKind.KeyDown;
                // Key repeats while held, and releases of a key that is not held, are dropped
                // here, so GetKeyDown is true only on the first press.
                if (keysHeld.Contains(e.Key) == press)
                {
                    return true;
                }
                if (!changedKeys.Add(e.Key))
                {
                    return false;
                }
                if (press)
                {
                    keysHeld.Add(e.Key);
                    keysDown.Add(e.Key);
                }
                else
                {
                    keysHeld.Remove(e.Key);
                    keysUp.Add(e.Key);
                }
                return true;
            case InputEventKind.Text:
                text.Append(e.Character);
                return true;
        }
        return true;
    }
}
