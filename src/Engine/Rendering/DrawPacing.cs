namespace IdleRange.Engine;

/// <summary>
/// Decides which frames are drawn. The game steps every frame at its own rate whatever this says,
/// so game time, physics, firing, income, tweens and timers are the same drawn or not; only the
/// drawing rests. At rest (power saving on, and no input for <see cref="RestAfterSeconds"/> or the
/// window in the background) a frame is drawn once a rest frame's time has passed since the last
/// one drawn. Input, coming back to the foreground and <see cref="Wake"/> (a screen opening) draw the
/// very frame they happen in and start the idle time again; in the background the rest goes on after it.
/// </summary>
public sealed class DrawPacing
{
    /// <summary>Seconds without input before the drawing rests.</summary>
    public const double DefaultRestAfterSeconds = 30;

    /// <summary>
    /// Frames drawn a second at rest: it divides the 120, 60 and 30 the game runs at, so every
    /// fourth, second or single frame is drawn at an even pace, and moving blocks, rising numbers
    /// and tweens still read as motion to someone glancing at the window.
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
