using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.App;

/// <summary>
/// A start that cannot go on: said on the terminal, and, for a player who started the game from a
/// desktop entry, in a message box in the desktop's language (see <see cref="MessageBoxPolicy"/>).
/// </summary>
public static class StartRefusal
{
    public const string TitleKey = "START_REFUSED_TITLE";
    public const string AlreadyRunningKey = "START_ALREADY_RUNNING";
    public const string DataFolderKey = "START_DATA_FOLDER";
    public const string BadSettingsKey = "START_BAD_SETTINGS";

    /// <summary>Prints <paramref name="terminal"/>, shows the box for <paramref name="key"/> filled with <paramref name="args"/> when allowed, and returns <paramref name="exitCode"/>.</summary>
    public static int Refuse(int exitCode, string terminal, AppOptions options, string key, params string[] args)
    {
        Console.Error.WriteLine($"IdleRange: {terminal}");
        if (MessageBoxPolicy.ShouldShow(options.Headless))
        {
            SystemLanguage language = options.Language ?? SystemLanguages.Detect();
            DesktopMessageBox.ShowError(StartupTexts.Get(TitleKey, language), StartupTexts.Format(key, language, args));
        }
        return exitCode;
    }
}
