namespace IdleRange.Engine.Raylib;

/// <summary>How the desktop window is opened and when it closes by itself.</summary>
public sealed class HostOptions
{
    public string Title { get; init; } = "IdleRange";

    /// <summary>Window size in screen pixels; null picks a portrait size that fits the display (540 x 960 where it can).</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>After <see cref="ScreenshotFrames"/> frames, save the game's picture here as PNG and quit.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; } = 60;

    /// <summary>Quit after this many seconds of real time; null runs until the window closes or the game quits.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>Start with the frame-time overlay shown (F3 toggles it).</summary>
    public bool ShowFrameTime { get; init; }

    /// <summary>Open the audio device; off keeps the loop's silent mixer.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Let raylib's own information lines through to the console.</summary>
    public bool VerboseRaylib { get; init; }
}
