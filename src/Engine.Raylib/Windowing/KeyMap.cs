namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>The raylib keys the engine knows, with their engine names.</summary>
public static class KeyMap
{
    static readonly (RL.KeyboardKey Raylib, KeyCode Engine)[] pairs = Build();

    /// <summary>Every mapped pair; the input pump walks it once a frame.</summary>
    public static ReadOnlySpan<(RL.KeyboardKey Raylib, KeyCode Engine)> Pairs => pairs;

    public static KeyCode ToEngine(RL.KeyboardKey key)
    {
        foreach (var (r, e) in pairs)
        {
            if (r == key)
            {
                return e;
            }
        }
        return KeyCode.None;
    }

    static (RL.KeyboardKey, KeyCode)[] Build()
    {
        var list = new List<(RL.KeyboardKey, KeyCode)>
        {
            (RL.KeyboardKey.Escape, KeyCode.Escape),
            (RL.KeyboardKey.Enter, KeyCode.Return),
            (RL.KeyboardKey.KpEnter, KeyCode.Return),
            (RL.KeyboardKey.Space, KeyCode.Space),
            (RL.KeyboardKey.Backspace, KeyCode.Backspace),
            (RL.KeyboardKey.Tab, KeyCode.Tab),
            (RL.KeyboardKey.Delete, KeyCode.Delete),
            (RL.KeyboardKey.Left, KeyCode.LeftArrow),
            (RL.KeyboardKey.Right, KeyCode.RightArrow),
            (RL.KeyboardKey.Up, KeyCode.UpArrow),
            (RL.KeyboardKey.Down, KeyCode.DownArrow),
            (RL.KeyboardKey.LeftShift, KeyCode.LeftShift),
            (RL.KeyboardKey.LeftControl, KeyCode.LeftControl),
        };
        for (int i = 0; i < 26; i++)
        {
            list.Add((RL.KeyboardKey.A + i, KeyCode.A + i));
        }
        for (int i = 0; i < 10; i++)
        {
            list.Add((RL.KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        }
        for (int i = 0; i < 12; i++)
        {
            list.Add((RL.KeyboardKey.F1 + i, KeyCode.F1 + i));
        }
        return list.ToArray();
    }
}
