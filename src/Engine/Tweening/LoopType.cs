namespace IdleRange.Engine;

/// <summary>How a looping tween starts each repetition.</summary>
public enum LoopType
{
    /// <summary>Every repetition plays from the start again.</summary>
    Restart,

    /// <summary>Back and forth: every repetition plays the previous one in reverse.</summary>
    Yoyo,
}
