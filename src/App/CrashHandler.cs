using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.App;

/// <summary>
/// The end of a run that met an unhandled exception: a crash report in the logs folder, a log line, a message box and
/// exit code <see cref="ExitCode"/>.
/// </summary>
public static class CrashHandler
{
    // The report goes to the temp folder when the data folder is unknown or unwritable; the box says where it is and
    // that the save is safe. Its settings are the process's: one run, one crash.

    /// <summary>The exit code of a crash (the BSD "internal software error").</summary>
    public const int ExitCode = 70;

    public const string TitleKey = "CRASH_TITLE";
    public const string TextKey = "CRASH_TEXT";

    static int handled;

    /// <summary>The logs folder the report goes to; set once the data folder is known.</summary>
    public static string? LogsFolder { get; set; }

    /// <summary>Whether the run is headless (no box) and its language, set from the command line.</summary>
    public static AppOptions? Options { get; set; }

    /// <summary>Catches what other threads throw: the report and the box, then the process ends with <see cref="ExitCode"/>.</summary>
    public static void Install() => AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    {
        if (e.ExceptionObject is Exception ex)
        {
            Environment.Exit(HandleOnce(ex));
        }
    };

    /// <summary>Runs the program's main thread: its exit code, or the crash's when anything escapes it.</summary>
    public static int Guard(Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception e)
        {
            return HandleOnce(e);
        }
    }

    /// <summary>Handles the run's first crash with the run's settings; a second one, met while the first is handled, only exits.</summary>
    public static int HandleOnce(Exception e) =>
        Interlocked.Exchange(ref handled, 1) != 0 ? ExitCode : Handle(e, LogsFolder, MessageBoxPolicy.ShouldShow(Options?.Headless ?? true), Options?.Language);

    /// <summary>Writes the report into <paramref name="logsFolder"/>, logs it, shows the box when <paramref name="showBox"/>; the exit code.</summary>
    public static int Handle(Exception e, string? logsFolder, bool showBox, SystemLanguage? language)
    {
        string[] lastLines = Log.Recent.Select(l => $"[{l.Level.ToString().ToUpperInvariant()}] {l.Text}").TakeLast(60).ToArray();
        DateTime now = DateTime.Now;
        string? report = (logsFolder != null ? CrashReport.Write(logsFolder, e, now, lastLines) : null)
            ?? CrashReport.Write(Path.Combine(Path.GetTempPath(), "idlerange-crashes"), e, now, lastLines);
        Log.Error($"IdleRange stopped on an unhandled {e.GetType().Name}: {e.Message}; crash report {report ?? "not written"}; exit code {ExitCode}");
        Console.Error.WriteLine(e);
        if (showBox)
        {
            SystemLanguage shown = language ?? SystemLanguages.Detect();
            DesktopMessageBox.ShowError(StartupTexts.Get(TitleKey, shown), StartupTexts.Format(TextKey, shown, report ?? "-"));
        }
        return ExitCode;
    }
}
