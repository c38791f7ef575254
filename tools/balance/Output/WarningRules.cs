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

    /// <summary>Ordinary targets of one colour sent away stalled, within a stall limit of each other, that make an unkillable warning.</summary>
    public int UnkillableCount { get; init; } = 1;

    /// <summary>Walk-offs of one colour the player out-damaged (or bosses that outlasted their time) in one level phase that make a walk-off warning.</summary>
    public int WalkOffCount { get; init; } = 10;

    /// <summary>Adverts in one calendar day that make a warning; 0 means the game's daily limit (the day's adverts used up).</summary>
    public int AdvertsPerDay { get; init; }
}
