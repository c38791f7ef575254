namespace IdleRange.Engine.Raylib.Tests.Windowing;

/// <summary>Counts the presses the engine's input reports frame by frame, and quits when told the sender is done and nothing more is coming.</summary>
sealed class PressCounter : Behaviour
{
    public static readonly KeyCode[] Keys = { KeyCode.A, KeyCode.F5, KeyCode.Space, KeyCode.F11 };

    int quietFrames;

    public int Clicks { get; private set; }

    public int Releases { get; private set; }

    public Dictionary<KeyCode, int> KeyPresses { get; } = new();

    /// <summary>Set from the sending thread once its last event went out.</summary>
    public volatile bool SenderDone;

    protected override void Update()
    {
        bool any = false;
        if (Input.GetMouseButtonDown(0))
        {
            Clicks++;
            any = true;
        }
        if (Input.GetMouseButtonUp(0))
        {
            Releases++;
            any = true;
        }
        foreach (KeyCode key in Keys)
        {
            if (Input.GetKeyDown(key))
            {
                KeyPresses[key] = KeyPresses.GetValueOrDefault(key) + 1;
                any = true;
            }
        }
        // Queued events come out at one change per frame: keep going until a few frames pass with none.
        quietFrames = any || !SenderDone ? 0 : quietFrames + 1;
        if (quietFrames > 10)
        {
            Application.Quit();
        }
    }
}
