namespace IdleRange.Game.Gameplay;

/// <summary>
/// How far one drag of the showroom may carry the row, as a phone's carousel does: a quick flick
/// one gun at most, only a long, slow drag past several.
/// </summary>
public static class FlickRule
{
    /// <summary>Seconds a drag must last to count as long.</summary>
    public const float LongSeconds = 0.5f;

    /// <summary>Average pixels per second under which a drag counts as slow.</summary>
    public const float SlowSpeed = 700f;

    public static int MaxSteps(float seconds, float travel) =>
        seconds >= LongSeconds && travel / seconds <= SlowSpeed ? int.MaxValue / 2 : 1;
}
