namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>
/// Keeps raylib's frame wait in step with the game's target frame rate (-1 or 0: as fast as it
/// can), and slows to a few frames a second while minimised so the window stays responsive
/// without burning a core.
/// </summary>
public sealed class FramePacer
{
    public const int MinimisedFrameRate = 15;

    int applied = int.MinValue;

    /// <summary>The frame rate raylib was last told to keep; 0 means unlimited.</summary>
    public int Applied => applied;

    public static int Choose(int targetFrameRate, bool minimised)
    {
        if (minimised)
        {
            return MinimisedFrameRate;
        }
        return targetFrameRate > 0 ? targetFrameRate : 0;
    }

    public void Apply(int targetFrameRate, bool minimised)
    {
        int fps = Choose(targetFrameRate, minimised);
        if (fps != applied)
        {
            applied = fps;
            Rl.SetTargetFPS(fps);
        }
    }
}
