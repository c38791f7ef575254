namespace IdleRange.Engine;

/// <summary>
/// The picture the game sees: 720 x 1280 portrait pixels, whatever size the window is; a backend
/// letterboxes it into the window and maps the pointer back.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 720;
    public const int ReferenceHeight = 1280;

    /// <summary>Value of <see cref="SleepTimeout"/> that keeps the screen awake.</summary>
    public const int NeverSleep = -1;

    public static int Width => EngineLoop.Current.App.ScreenWidth;

    public static int Height => EngineLoop.Current.App.ScreenHeight;

    public static float Dpi => EngineLoop.Current.App.Dpi;

    /// <summary>The display's refresh rate in frames per second; 0 when unknown.</summary>
    public static int RefreshRate => EngineLoop.Current.App.DisplayRefreshRate;

    /// <summary>Whether the window's drawing rests when nobody plays or the window is in the background (the game steps on either way).</summary>
    public static bool PowerSaving
    {
        get => EngineLoop.Current.Drawing.PowerSaving;
        set => EngineLoop.Current.Drawing.PowerSaving = value;
    }

    /// <summary>Draws the current frame even at rest: something new is on screen (a screen opened).</summary>
    public static void Wake() => EngineLoop.Current.Drawing.Wake();

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen on the desktop.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static int SleepTimeout
    {
        get => EngineLoop.Current.App.SleepTimeout;
        set => EngineLoop.Current.App.SleepTimeout = value;
    }
}
