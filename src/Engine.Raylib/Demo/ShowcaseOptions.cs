namespace IdleRange.Engine.Raylib.Demo;

/// <summary>What the showcase scene holds; the window benchmark asks for more than the demo shows.</summary>
public sealed class ShowcaseOptions
{
    public int Blocks { get; init; } = 15;

    /// <summary>Small objects flying from the gun to the front block.</summary>
    public int Movers { get; init; } = 10;

    /// <summary>A dimmed full-screen backdrop with a tall card, as an open panel covers the game.</summary>
    public bool FullScreenPanel { get; init; }

    /// <summary>The target frame rate the scene sets; -1 runs as fast as it can (the benchmark).</summary>
    public int FrameRate { get; init; } = 120;

    /// <summary>Play the music loop.</summary>
    public bool Music { get; init; } = true;
}
