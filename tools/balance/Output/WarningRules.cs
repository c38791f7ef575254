namespace IdleRange.Balance.Output;

/// <summary>The thresholds of the report's warnings.</summary>
public sealed record WarningRules
{
    /// <summary>Minutes of play without any income that count as a stall.</summary>
    public double StallMinutes { get; init; } = 10;

    /// <summary>Minutes of play between two purchases that count as a long gap.</summary>
    public double GapMinutes { get; init; } = 30;

    /// <summary>Purchases within <see cref="BurstSeconds"/> that count as a burst.</summary>
    public int BurstCount { get; init; } = 15;

    public double BurstSeconds { get; init; } = 60;

    /// <summary>Relative change in kills per second under which a damage upgrade is said to change nothing.</summary>
    public double NoEffectShare { get; init; } = 0.02;
}
