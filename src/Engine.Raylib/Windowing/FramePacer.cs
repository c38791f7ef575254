using System.Diagnostics;
using SDL;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Keeps frames in step with the target frame rate (-1 or 0: as fast as it can); a late frame does not make the next
/// ones late.
/// </summary>
public sealed class FramePacer
{
    // Each deadline follows the last one; a frame more than a period behind starts a fresh schedule. Minimised, the
    // host sleeps on the event queue instead.

    /// <summary>
    /// The longest sleep while minimised: any window event wakes the host at once, and this wakes it
    /// four times a second to notice a quit asked for by a signal.
    /// </summary>
    public const int MinimisedWakeMilliseconds = 250;

    readonly Stopwatch clock = Stopwatch.StartNew();
    long deadline;

    /// <summary>The frame rate last waited for; 0 means unlimited.</summary>
    public int Applied { get; private set; }

    public static int Choose(int targetFrameRate) => targetFrameRate > 0 ? targetFrameRate : 0;

    /// <summary>Waits until the frame's time is up.</summary>
    public void Wait(int targetFrameRate)
    {
        int fps = Choose(targetFrameRate);
        Applied = fps;
        if (fps == 0)
        {
            return;
        }
        long period = Stopwatch.Frequency / fps;
        long now = clock.ElapsedTicks;
        deadline += period;
        if (deadline < now - period || deadline > now + period)
        {
            deadline = now + period;
        }
        long left = deadline - now;
        if (left > 0)
        {
            SDL3.SDL_DelayPrecise((ulong)(left * 1_000_000_000L / Stopwatch.Frequency));
        }
    }
}
