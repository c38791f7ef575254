namespace IdleRange.Engine;

/// <summary>How a loop is set up: its folders, language, random seed and screen.</summary>
public sealed class EngineOptions
{
    /// <summary>The data folder; <see cref="AppName"/> in the platform's per-user application data folder when null.</summary>
    public string? DataPath { get; init; }

    /// <summary>The application's folder name in the per-user application data folder.</summary>
    public string AppName { get; init; } = "engine";

    /// <summary>The assets folder; "assets" beside the binary when null.</summary>
    public string? AssetsPath { get; init; }

    /// <summary>Overrides the machine's language (and the player's saved choice), as the command line does.</summary>
    public SystemLanguage? Language { get; init; }

    /// <summary>Stands in for the desktop's language when <see cref="Language"/> is null; null reads the desktop.</summary>
    public SystemLanguage? DesktopLanguage { get; init; }

    /// <summary>Random seed; the clock's tick count when null (the headless host uses 1).</summary>
    public int? Seed { get; init; }

    /// <summary>Also write the log to a rolling file in the data folder.</summary>
    public bool LogToFile { get; init; }

    /// <summary>The folder named <paramref name="appName"/> in the platform's per-user application data folder.</summary>
    public static string DefaultDataPath(string appName) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), appName);

    public static string DefaultAssetsPath() => Path.Combine(AppContext.BaseDirectory, "assets");
}
