namespace IdleRange.Engine;

/// <summary>Static view of the current loop's platform services.</summary>
public static class Application
{
    static AppServices S => EngineLoop.Current.App;

    public static string PersistentDataPath => S.DataPath;

    public static string StreamingAssetsPath => S.StreamingAssetsPath;

    public static string AssetsPath => S.AssetsPath;

    /// <summary>The desktop's clipboard (one the run keeps to itself when headless).</summary>
    public static IClipboard Clipboard => S.Clipboard;

    /// <summary>The desktop's language, or the one the command line asked for (see <see cref="IsLanguageOverridden"/>).</summary>
    public static SystemLanguage SystemLanguage => S.Language;

    /// <summary>True when the language was given on the command line rather than read from the desktop.</summary>
    public static bool IsLanguageOverridden => S.LanguageOverridden;

    public static bool IsFocused => S.IsFocused;

    public static bool IsPaused => S.IsPaused;

    public static bool IsQuitting => S.IsQuitting;

    public static int TargetFrameRate
    {
        get => EngineLoop.Current.Time.TargetFrameRate;
        set => EngineLoop.Current.Time.TargetFrameRate = value;
    }

    /// <summary>Asks the host to end the run: quit notices run and preferences are written first.</summary>
    public static void Quit() => EngineLoop.Current.RequestQuit(0);

    /// <summary>Ends the run like <see cref="Quit()"/> and has the process exit with the code (non-zero for a fatal error).</summary>
    public static void Quit(int exitCode) => EngineLoop.Current.RequestQuit(exitCode);

    /// <summary>Raised on the main thread before behaviours get their quit notice.</summary>
    public static event Action? Quitting
    {
        add => EngineLoop.Current.Quitting += value;
        remove => EngineLoop.Current.Quitting -= value;
    }

    public static event Action<bool>? FocusChanged
    {
        add => EngineLoop.Current.FocusChanged += value;
        remove => EngineLoop.Current.FocusChanged -= value;
    }

    public static event Action<bool>? PauseChanged
    {
        add => EngineLoop.Current.PauseChanged += value;
        remove => EngineLoop.Current.PauseChanged -= value;
    }
}
