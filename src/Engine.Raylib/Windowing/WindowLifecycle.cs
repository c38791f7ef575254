namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Maps the window's state to the application's notices: minimising pauses the game, restoring resumes it, an
/// unfocused window plays on.
/// </summary>
public sealed class WindowLifecycle
{
    // Minimise: pause, then focus loss, and no game time until restored (focus, then resume). A window merely behind
    // another gets no notice, so an idle game keeps earning.

    readonly EngineLoop loop;

    public WindowLifecycle(EngineLoop loop)
    {
        this.loop = loop;
    }

    public bool IsMinimised { get; private set; }

    /// <summary>Feeds the window's state for this frame; true when a frame of game time should run.</summary>
    public bool Update(bool minimised)
    {
        if (minimised != IsMinimised)
        {
            IsMinimised = minimised;
            Log.Info(minimised ? "Window minimised: the game is paused" : "Window restored: the game resumes");
            if (minimised)
            {
                loop.SetPause(true);
                loop.SetFocus(false);
            }
            else
            {
                loop.SetFocus(true);
                loop.SetPause(false);
            }
        }
        return !minimised;
    }
}
