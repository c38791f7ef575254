namespace IdleRange.Balance.Sim;

/// <summary>How one run is simulated.</summary>
public sealed record RunOptions
{
    public double Hours { get; init; } = 24;

    public int FrameRate { get; init; } = 30;

    public int Seed { get; init; } = 1;

    /// <summary>Simulated seconds between two rows of the time series.</summary>
    public double SampleSeconds { get; init; } = 60;

    /// <summary>Simulated seconds between two decisions of the player.</summary>
    public double DecisionSeconds { get; init; } = 0.25;

    public DateTime Start { get; init; } = new(2026, 1, 5, 9, 0, 0);

    /// <summary>The data folder of the run's save; a fresh temporary one when null.</summary>
    public string? DataPath { get; init; }
}
