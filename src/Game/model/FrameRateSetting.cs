namespace IdleRange.Game.Model;

/// <summary>
/// Loads, applies and saves the frame rate the game runs at and the power saving switch of the
/// window's drawing. A stored rate that is not offered reads as the default.
/// </summary>
public static class FrameRateSetting
{
    /// <summary>The choice that follows the display's refresh rate.</summary>
    public const int Display = 0;

    public const int DefaultRate = 120;

    /// <summary>What "the display" means when the display does not tell its rate.</summary>
    public const int UnknownDisplayRate = 60;

    /// <summary>The rates the settings offer, in the order they are shown.</summary>
    public static readonly int[] Choices = { 30, 60, DefaultRate, Display };

    public static FrameRateInfo Stored()
    {
        FrameRateInfo info = DataStatic.saveMgr.Load<FrameRateInfo>();
        if (Array.IndexOf(Choices, info.frameRate) < 0)
        {
            info.frameRate = DefaultRate;
        }
        return info;
    }

    /// <summary>The frames a second a choice runs at on a display refreshing <paramref name="displayRate"/> times a second (0: unknown).</summary>
    public static int Resolve(int choice, int displayRate) => choice switch
    {
        Display => displayRate > 0 ? displayRate : UnknownDisplayRate,
        _ when Array.IndexOf(Choices, choice) >= 0 => choice,
        _ => DefaultRate,
    };

    /// <summary>Applies the saved choice: the target frame rate and whether the drawing rests.</summary>
    public static void Apply() => Apply(Stored());

    public static void SetRate(int choice)
    {
        FrameRateInfo info = Stored();
        info.frameRate = Array.IndexOf(Choices, choice) >= 0 ? choice : DefaultRate;
        Save(info);
    }

    public static void SetPowerSaving(bool on)
    {
        FrameRateInfo info = Stored();
        info.powerSaving = on;
        Save(info);
    }

    static void Save(FrameRateInfo info)
    {
        DataStatic.saveMgr.Save(info);
        Apply(info);
    }

    static void Apply(FrameRateInfo info)
    {
        Application.TargetFrameRate = Resolve(info.frameRate, Screen.RefreshRate);
        Screen.PowerSaving = info.powerSaving;
        Log.Info($"Frame rate: {Application.TargetFrameRate} frames a second, power saving {(info.powerSaving ? "on" : "off")}");
    }
}
