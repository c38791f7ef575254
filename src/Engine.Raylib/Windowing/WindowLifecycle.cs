namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Maps the window's state to the application's notices. Minimising is the desktop's going to the
/// background: pause, then focus loss, and no frames of game time run until the window is
/// restored, which brings focus, then resume. A window that is merely unfocused (behind another)
/// keeps playing and gets no notice, so an idle game goes on earning in a corner of the screen.
/// </summary>
public sealed class WindowLifecycle
{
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
