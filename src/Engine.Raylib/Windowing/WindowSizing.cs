namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>The portrait window size to open on a display.</summary>
public static class WindowSizing
{
    public const int PreferredWidth = 540;
    public const int PreferredHeight = 960;
    public const int MinimumWidth = 180;
    public const int MinimumHeight = 320;

    /// <summary>540 x 960 when it fits in 90% of the display, else the largest exact 9:16 size that does (never below 180 x 320).</summary>
    public static (int Width, int Height) Fit(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0)
        {
            return (PreferredWidth, PreferredHeight);
        }
        int unit = Math.Min(PreferredHeight / 16, Math.Min((int)(displayHeight * 0.9f / 16), (int)(displayWidth * 0.9f / 9)));
        unit = Math.Max(MinimumHeight / 16, unit);
        return (unit * 9, unit * 16);
    }
}
