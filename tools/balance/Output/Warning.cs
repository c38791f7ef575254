namespace IdleRange.Balance.Output;

/// <summary>A problem a run shows: what kind, in which run, when (simulated hours) and what was seen.</summary>
public sealed record Warning(string Kind, string Run, double Hours, string Text);
