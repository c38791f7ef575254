namespace IdleRange.Engine;

/// <summary>The loop's clock readings; <see cref="Time"/> is the static view of the current loop's.</summary>
public sealed class TimeState
{
    public const float DefaultFixedDeltaTime = 0.02f;

    float timeScale = 1f;

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; internal set; }

    public double UnscaledTime { get; internal set; }

    /// <summary>Real seconds since start, as the host's clock saw them (no cap).</summary>
    public double RealtimeSinceStartup { get; internal set; }

    /// <summary>The frame's scaled step; inside a fixed update, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float UnscaledDeltaTime => InFixedStep ? FixedDeltaTime : FrameUnscaledDeltaTime;

    internal float FrameDeltaTime { get; set; }

    internal float FrameUnscaledDeltaTime { get; set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Time of the current fixed step, in scaled seconds.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Longest scaled step one frame may take, so a stall does not run a flood of fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int FrameCount { get; internal set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Global scale of game time; 0 stops scaled time, fixed steps and scaled waits.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Frames per second the host paces itself to; -1 means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = -1;
}
