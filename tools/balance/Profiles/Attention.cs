namespace IdleRange.Balance.Profiles;

/// <summary>
/// When the player has the game open. <see cref="AttentionKind.Always"/> never leaves;
/// <see cref="AttentionKind.Periodic"/> comes back every <see cref="EveryMinutes"/> for
/// <see cref="VisitMinutes"/>; <see cref="AttentionKind.Sessions"/> plays <see cref="OnHours"/> then
/// is away <see cref="OffHours"/>; <see cref="NightsAway"/> adds an absence from 23:00 to 07:00.
/// </summary>
public sealed record Attention
{
    public AttentionKind Kind { get; init; } = AttentionKind.Always;

    public double EveryMinutes { get; init; } = 30;

    public double VisitMinutes { get; init; } = 2;

    public double OnHours { get; init; } = 2;

    public double OffHours { get; init; } = 6;

    public bool NightsAway { get; init; }

    public int NightStartsHour { get; init; } = 23;

    public int NightEndsHour { get; init; } = 7;
}
