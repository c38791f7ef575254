namespace IdleRange.Engine;

/// <summary>
/// Decides which frames are drawn; the game steps every frame regardless, so game time and all on
/// it are the same drawn or not. At rest (power saving on, idle for <see cref="RestAfterSeconds"/>
/// or backgrounded) it draws at <see cref="RestFrameRate"/>.
/// </summary>
public sealed class DrawPacing
{
    /// <summary>Seconds without input before the drawing rests.</summary>
    public const double DefaultRestAfterSeconds = 30;

    /// <summary>
    /// Frames drawn a second at rest, dividing the 120, 60 and 30 the game runs at so drawn frames
    /// stay evenly paced and motion still reads to someone glancing at the window.
    /// </summary>
    public const int RestFrameRate = 30;

    double lastActivity;
    double lastDrawn = double.NegativeInfinity;
    bool woken;
    bool inBackground;

    /// <summary>Rest when idle or in the background; off draws every frame.</summary>
    public bool PowerSaving { get; set; } = true;

    public double RestAfterSeconds { get; set; } = DefaultRestAfterSeconds;

    /// <summary>The window is unfocused or fully covered; the backend sets it every frame. Coming back wakes the drawing.</summary>
    public bool InBackground
    {
        get => inBackground;
        set
        {
            if (inBackground && !value)
            {
                woken = true;
            }
            inBackground = value;
        }
    }

    /// <summary>True when the last frame was decided at rest.</summary>
    public bool AtRest { get; private set; }

    public bool DrewLastFrame { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Ends the rest: the current frame is drawn and the idle time starts again.</summary>
    public void Wake() => woken = true;

    /// <summary>Whether the frame at real time <paramref name="now"/>, <paramref name="frameSeconds"/> after the last, is drawn.</summary>
    public bool Decide(double now, double frameSeconds)
    {
        // At rest a frame is drawn once a rest frame's time has passed since the last drawn. Input,
        // coming to the foreground and Wake (a screen opening) draw the frame they happen in and
        // restart the idle time; in the background the rest goes on after it.
        bool wake = woken;
        if (wake)
        {
            woken = false;
            lastActivity = now;
        }
        AtRest = PowerSaving && (inBackground || now - lastActivity >= RestAfterSeconds);
        // Half a frame of slack keeps the pace even when frames arrive a little early.
        DrewLastFrame = wake || !AtRest || now - lastDrawn >= 1.0 / RestFrameRate - frameSeconds / 2;
        if (DrewLastFrame)
        {
            lastDrawn = now;
            FramesDrawn++;
        }
        return DrewLastFrame;
    }
}
