using System.Diagnostics;
using SDL;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Keeps the frames in step with the game's target frame rate (-1 or 0: as fast as it can), and
/// slows to a few frames a second while minimised so the window stays responsive without burning
/// a core. Each frame's deadline follows the last one, so a frame that ran late does not make the
/// next ones late too; a frame more than one period behind starts a fresh schedule.
/// </summary>
public sealed class FramePacer
{
    public const int MinimisedFrameRate = 15;

    readonly Stopwatch clock = Stopwatch.StartNew();
    long deadline;

    /// <summary>The frame rate last waited for; 0 means unlimited.</summary>
    public int Applied { get; private set; }

    public static int Choose(int targetFrameRate, bool minimised)
    {
        if (minimised)
        {
            return MinimisedFrameRate;
        }
        return targetFrameRate > 0 ? targetFrameRate : 0;
    }

    /// <summary>Waits until the frame's time is up.</summary>
    public void Wait(int targetFrameRate, bool minimised)
    {
        int fps = Choose(targetFrameRate, minimised);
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
