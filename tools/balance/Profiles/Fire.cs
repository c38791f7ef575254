namespace IdleRange.Balance.Profiles;

/// <summary>
/// How the player shoots: the gun's own automatic fire only (holding the range until the gun fires
/// by itself, since it does not before its auto-fire level), holding the range, or tapping it.
/// </summary>
public sealed record Fire
{
    public FireMode Mode { get; init; } = FireMode.Auto;

    /// <summary>Taps per second for <see cref="FireMode.Tap"/>.</summary>
    public double TapsPerSecond { get; init; } = 4;
}
