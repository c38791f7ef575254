/*
 * Checks that a crash becomes a report file, a log line and an exit code. Tests reach the code
 * either through CrashHandler.Handle, which is given the exception and the folder, or through
 * Guard, which runs a function and takes its folder from the static LogsFolder. Each test case has
 * its own logs path, but the fallback reports go to one fixed folder under the temp path.
 */
namespace IdleRange.App.Tests.Startup;

public sealed class CrashHandlerTests : IDisposable
{
    /// <summary>
    /// The random part is the parent folder, which lets a test put a plain file where "logs" should
    /// be and still have everything removed with the parent.
    /// </summary>
    readonly string logs = Path.Combine(Path.GetTempPath(), "idlerange-crash-" + Guid.NewGuid().ToString("N"), "logs");

    /// <summary>
    /// Throws if the parent folder is missing, so each test has to leave one behind, through a
    /// report or by creating it.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(logs)!, true);

    /// <summary>
    /// Throwing and catching gives the exception a stack trace; one merely constructed has none,
    /// and the check for this method's name in the report would fail.
    /// </summary>
    static Exception Thrown()
    {
        try
        {
            throw new InvalidOperationException("the range ran out of blocks");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    [Fact]
    public void ACrashWritesAReportWithTimeVersionExceptionAndTheLogsLastLinesAndEndsWithTheCrashCode()
    {
        // Has to be logged before Handle runs, as the report is expected to quote it.
        Log.Info("a line just before the crash");

        int code = CrashHandler.Handle(Thrown(), logs, showBox: false, SystemLanguage.English);

        Assert.Equal(70, code);
        Assert.Equal(CrashHandler.ExitCode, ExitCodes.Crashed);
        string report = Assert.Single(Directory.GetFiles(logs, CrashReport.FilePrefix + "*.txt"));
        string text = File.ReadAllText(report);
        Assert.Contains($"Time: {DateTime.Now:yyyy-MM-dd}", text);
        Assert.Contains($"Version: {AppVersion.Text}", text);
        Assert.DoesNotContain("Version: unknown", text);
        Assert.Contains("System.InvalidOperationException: the range ran out of blocks", text);
        Assert.Contains(nameof(Thrown), text);
        Assert.Contains("[INFO] a line just before the crash", text);
    }

    [Fact]
    public void WhatEscapesTheMainThreadEndsInAReportALogLineAndTheCrashCodeAndANormalEndKeepsItsCode()
    {
        CrashHandler.LogsFolder = logs;

        Assert.Equal(ExitCodes.NoDisplay, CrashHandler.Guard(() => ExitCodes.NoDisplay));
        // Must come before the failing call, which does write a report. The folder may not exist
        // yet, and GetFiles would throw on it.
        Assert.Empty(Directory.Exists(logs) ? Directory.GetFiles(logs) : Array.Empty<string>());
        int code = CrashHandler.Guard(() => throw new InvalidOperationException("the window's frame failed"));

        Assert.Equal(ExitCodes.Crashed, code);
        string report = Assert.Single(Directory.GetFiles(logs, CrashReport.FilePrefix + "*.txt"));
        Assert.Contains("the window's frame failed", File.ReadAllText(report));
        Assert.Contains(Log.Recent, l => l.Level == LogLevel.Error && l.Text.Contains("unhandled InvalidOperationException", StringComparison.Ordinal));
        // The setting is static and would otherwise still point at a folder that Dispose deletes.
        CrashHandler.LogsFolder = null;
    }

    [Fact]
    public void AReportThatCannotGoIntoTheLogsFolderGoesToTheTempFolder()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(logs)!);
        // A file holding this name keeps a folder from being created there, which forces the
        // fallback.
        File.WriteAllText(logs, "a file where the logs folder should be");

        Assert.Equal(CrashHandler.ExitCode, CrashHandler.Handle(Thrown(), logs, showBox: false, null));

        string fallback = Path.Combine(Path.GetTempPath(), "idlerange-crashes");
        // The fallback folder is shared between runs and may hold older reports, so the newest is
        // taken. Dispose does not reach it, hence the separate delete below.
        string report = Directory.GetFiles(fallback, CrashReport.FilePrefix + "*.txt").OrderBy(File.GetLastWriteTimeUtc).Last();
        Assert.Contains("the range ran out of blocks", File.ReadAllText(report));
        File.Delete(report);
    }
}
