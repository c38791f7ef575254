/*
 * Keeps no clock of its own: each member looks up the current loop's TimeState again, so readings
 * and settings follow whichever loop is current.
 */
namespace IdleRange.Engine;

/// <summary>Static view of the current loop's clock.</summary>
public static class Time
{
    static TimeState S => EngineLoop.Current.Time;

    /// <summary>Scaled seconds since start.</summary>
    public static float Seconds => (float)S.Time;

    /// <summary>
    /// Keeps precision in long runs: past 262144 seconds (about three days) neighbouring floats are
    /// 0.03125 apart, wider than the default 0.02 fixed step.
    /// </summary>
    public static double SecondsAsDouble => S.Time;

    /// <summary>Unscaled seconds since start.</summary>
    public static float UnscaledSeconds => (float)S.UnscaledTime;

    public static double UnscaledSecondsAsDouble => S.UnscaledTime;

    public static float RealtimeSinceStartup => (float)S.RealtimeSinceStartup;

    public static float DeltaTime => S.DeltaTime;

    /// <summary>
    /// Inside a fixed step this equals FixedDeltaTime, as DeltaTime does.
    /// </summary>
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => S.FixedDeltaTime;
        set => S.FixedDeltaTime = value;
    }

    public static float FixedTime => (float)S.FixedTime;

    public static int FrameCount => S.FrameCount;

    public static float TimeScale
    {
        get => S.TimeScale;
        // A negative scale is stored as 0, so -2 reads back as 0.
        set => S.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => S.TargetFrameRate;
        set => S.TargetFrameRate = value;
    }
}
