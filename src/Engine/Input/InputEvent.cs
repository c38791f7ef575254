using System.Numerics;

namespace IdleRange.Engine;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One raw input event from a backend or a script; positions are screen pixels, y up.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, int Button = 0, KeyCode Key = KeyCode.None, char Character = '\0');
