/*
 * Checks which starts the game refuses, and that SIGTERM ends in an orderly quit. The refusal
 * tests call Program.Main inside the test process through RunMain, which returns the exit code
 * with the text sent to Console.Error. The SIGTERM test instead starts IdleRange.dll as a child
 * process, since a signal to this process would hit the test run itself. It then reads the child's
 * log and, after the exit, its stored player record.
 */
using System.Diagnostics;
using TORVENFramework;

namespace IdleRange.App.Tests.Options;

public sealed class StartupGuardTests : IDisposable
{
    /// <summary>
    /// Only a path: a test that needs the folder creates it or lets the app do so. xUnit builds a
    /// new instance for each test case, so theory rows do not share a folder.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "idlerange-guard-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Not every test leaves a folder here, and Directory.Delete throws on a missing one.
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Console.Error belongs to the whole process, so it is swapped only for the call and put back
    /// even when Main throws.
    /// </summary>
    static (int Code, string Error) RunMain(params string[] args)
    {
        TextWriter before = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            // Tuple elements are evaluated left to right: Main has to finish before the captured
            // text is read, or the text would miss its messages.
            return (Program.Main(args), captured.ToString());
        }
        finally
        {
            Console.SetError(before);
        }
    }

    /// <summary>
    /// The second key has non-ASCII letters that take two bytes each in UTF-8, so its byte count is
    /// well above its character count.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("ééééééééééééééééééééééééééééééé1")]
    public void AMalformedSaveKeyEndsStartUpAtOnceWithExitCodeOneNamingTheSetting(string key)
    {
        string variable = SaveKeySetting.EnvironmentVariable;
        string? before = Environment.GetEnvironmentVariable(variable);
        Environment.SetEnvironmentVariable(variable, key);
        try
        {
            var (code, error) = RunMain("--headless", "--seconds", "5", "--data-dir", data);

            Assert.Equal(Program.BadSetting, code);
            Assert.Contains("saveKey", error);
            Assert.Contains(variable, error);
            // With no preferences file written, the refusal came before anything was saved.
            Assert.False(File.Exists(Path.Combine(data, "prefs.json")));
        }
        finally
        {
            // A null value removes the variable, so this also restores the case where it was not
            // set before.
            Environment.SetEnvironmentVariable(variable, before);
        }
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysTheGameIsRunningThereAndExits()
    {
        Directory.CreateDirectory(data);
        // The text is a marker: the comparison after the refused run fails if that run rewrote the
        // file in any way.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"kept\":{\"i\":1}}");
        // The test itself plays the first copy. Main runs in the same process, so the lock has to
        // exclude a second taker there too, not just another process.
        Assert.True(DataFolderLock.TryTake(data, out DataFolderLock first));
        using (first)
        {
            var (code, error) = RunMain("--headless", "--seconds", "0", "--data-dir", data);

            Assert.Equal(Program.AlreadyRunning, code);
            Assert.Contains("already running", error);
            Assert.Contains(Path.GetFullPath(data), error);
        }
        Assert.Equal("{\"kept\":{\"i\":1}}", File.ReadAllText(Path.Combine(data, "prefs.json")));
        // Taking the lock again shows that disposing the first holder frees it and that the
        // refused run kept no hold on it.
        Assert.True(DataFolderLock.TryTake(data, out DataFolderLock again));
        again.Dispose();
    }

    [Theory]
    [InlineData("/proc/1", "proc")]
    [InlineData("/sys/kernel", "sysfs")]
    public void ASystemFolderAsTheDataFolderIsRefusedAtOnceWithExitCodeOne(string folder, string named)
    {
        // These folders exist only on Linux; elsewhere the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var (code, error) = RunMain("--headless", "--seconds", "5", "--data-dir", folder);

        Assert.Equal(ExitCodes.DataFolder, code);
        // The bare number pins the exit code itself; the line above would still pass if the
        // constant changed.
        Assert.Equal(1, code);
        Assert.Contains($"cannot use the data folder {folder}", error);
        Assert.Contains(named, error);
    }

    [Fact]
    public void AFolderInTheLockFilesPlaceIsRefusedSoNoTwoCopiesPlayOnTheSameSaves()
    {
        // Creates the data folder as well, with a directory at the path where the lock file would
        // go.
        Directory.CreateDirectory(Path.Combine(data, DataFolderLock.FileName));

        var (code, error) = RunMain("--headless", "--seconds", "0", "--data-dir", data);

        Assert.Equal(ExitCodes.DataFolder, code);
        Assert.Contains("is a folder", error);
        Assert.False(DataFolderLock.TryTake(data, out DataFolderLock none));
        // Disposed although TryTake returned false, so the out value has to be a usable object on
        // failure too.
        none.Dispose();
        Assert.False(File.Exists(Path.Combine(data, "prefs.json")));
    }

    [Fact]
    public async Task SigtermRunsTheOrderlyQuitWithTheFinalSaveAndTheLeaveTime()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The 120-second limit outlasts the waits below (60 to boot plus 30 to exit), so the app
        // should not reach its own time limit before the signal is judged.
        foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "IdleRange.dll"), "--headless", "--seconds", "120", "--data-dir", data })
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["IDLERANGE_STORE_AUTO_LOGIN"] = "guest";
        using Process app = Process.Start(start)!;
        // Both reads start before any waiting, because a child blocks once a redirected pipe is
        // full. They complete when the streams close, so they are awaited only after the exit.
        Task<string> stdout = app.StandardOutput.ReadToEndAsync();
        Task<string> stderr = app.StandardError.ReadToEndAsync();
        string log = Path.Combine(data, "logs", "log.txt");
        var waited = Stopwatch.StartNew();
        // Running out of time does not fail here; the signal is sent anyway and the checks below
        // decide.
        while (!(File.Exists(log) && ReadShared(log).Contains("Boot: the game scene is entered")) && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            await Task.Delay(100);
        }
        DateTime signalled = DateTime.Now;

        // This waits for the kill command to finish, not for the app.
        await Process.Start("kill", new[] { "-TERM", app.Id.ToString() })!.WaitForExitAsync();

        Assert.True(app.WaitForExit(TimeSpan.FromSeconds(30)), "the app did not quit after SIGTERM");
        string output = await stdout + await stderr;
        Assert.Equal(0, app.ExitCode);
        Assert.Contains("SIGTERM received", output);
        Assert.Contains("Headless run ended", output);
        var prefs = new PrefsStore(data);
        // The record is readable only with the key the app saved it under, so the key comes from
        // the same build settings.
        var helper = new PrefsHelper(new SaveCipher(SaveKeySetting.Read(BuildSettings.Load(BuildSettings.DefaultPath))));
        var record = helper.Decode<PlayerRecordInfoView>("PlayerRecordInfo", prefs.GetString("PlayerRecordInfo"));
        DateTime left = DateTime.Parse(record.lastLeaveGameDate, System.Globalization.CultureInfo.InvariantCulture);
        // The two seconds allow for a stored time without fractions: signalled at 10.7 s and
        // stored as 10 s still passes, as the bound is 8.7 s. A time saved during boot, well
        // before the signal, would fail.
        Assert.True(left >= signalled.AddSeconds(-2), $"the leave time {left} was not written at the quit ({signalled})");
    }

    /// <summary>
    /// The app may still have the log open for writing, so the open must share write access or it
    /// can fail.
    /// </summary>
    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>The one member of the stored player record this test reads.</summary>
    public sealed class PlayerRecordInfoView
    {
        public string lastLeaveGameDate = "";
    }
}
