using IdleRange.Engine.Raylib;

namespace IdleRange.App;

/// <summary>Every code the program ends with, and what each means, for scripts and for the help text.</summary>
public static class ExitCodes
{
    public const int Done = 0;

    /// <summary>The data folder cannot be made or written, or a build setting stops start-up.</summary>
    public const int DataFolder = Program.BadSetting;

    public const int Arguments = Program.BadArguments;

    public const int NoDisplay = RaylibHost.NoWindowExitCode;

    public const int AlreadyRunning = Program.AlreadyRunning;

    public const int ScreenshotFailed = RaylibHost.ScreenshotFailedExitCode;

    /// <summary>An unhandled exception: a crash report is in the logs folder (see <see cref="CrashHandler"/>).</summary>
    public const int Crashed = CrashHandler.ExitCode;

    public static readonly IReadOnlyList<(int Code, string Meaning)> All = new[]
    {
        (Done, "the game quit normally (or --help, --version)"),
        (DataFolder, "the data folder cannot be used, or a build setting is malformed"),
        (Arguments, "the command line cannot be read"),
        (NoDisplay, "no window could be opened (no display)"),
        (AlreadyRunning, "another copy of the game runs on the same data folder"),
        (ScreenshotFailed, "the --screenshot picture could not be written"),
        (Crashed, "an unhandled error stopped the game; a crash report (logs/crash-*.txt in the data folder) says what"),
    };
}
