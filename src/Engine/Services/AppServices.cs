namespace IdleRange.Engine;

/// <summary>What the platform tells the game and what the game asks of it, for one loop.</summary>
public sealed class AppServices
{
    public AppServices(string dataPath, string assetsPath)
    {
        DataPath = dataPath;
        AssetsPath = assetsPath;
    }

    /// <summary>Per-user folder for stored preferences, logs and the stand-ins' state.</summary>
    public string DataPath { get; }

    /// <summary>The shipped assets folder (audio, fonts, language files, streaming assets).</summary>
    public string AssetsPath { get; }

    public string StreamingAssetsPath => Path.Combine(AssetsPath, "StreamingAssets");

    /// <summary>The desktop's language, or the one the command line asked for.</summary>
    public SystemLanguage Language { get; set; } = SystemLanguage.Unknown;

    /// <summary>True when <see cref="Language"/> came from the command line, so it wins over the player's saved choice.</summary>
    public bool LanguageOverridden { get; set; }

    public int ScreenWidth { get; set; } = Screen.ReferenceWidth;

    public int ScreenHeight { get; set; } = Screen.ReferenceHeight;

    public float Dpi { get; set; } = 96f;

    /// <summary>The refresh rate of the window's display in frames per second; 0 when the backend cannot tell (headless).</summary>
    public int DisplayRefreshRate { get; set; }

    public int SleepTimeout { get; set; } = -2;

    public bool IsFocused { get; internal set; } = true;

    public bool IsPaused { get; internal set; }

    public bool IsQuitting { get; internal set; }

    /// <summary>Set by <see cref="Application.Quit"/>; the host ends the run at the end of the frame.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>The process exit code the game asked for with its quit: 0, or non-zero after a fatal start-up error.</summary>
    public int ExitCode { get; internal set; }

    public bool RunInBackground { get; set; } = true;

    /// <summary>The desktop's clipboard: a backend's, else one the run keeps to itself.</summary>
    public IClipboard Clipboard { get; set; } = new HeadlessClipboard();
}
