using System.Numerics;

namespace IdleRange.Engine;

/// <summary>Static view of the current loop's input. Positions are screen pixels of the 720 x 1280 picture, origin bottom-left.</summary>
public static class Input
{
    static InputState S => EngineLoop.Current.Input;

    public static Vector2 MousePosition => S.PointerPosition;

    public static bool GetMouseButton(int button) => S.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => S.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    public static bool AnyKeyDown => S.AnyKeyDown;

    public static string InputString => S.InputString;
}
