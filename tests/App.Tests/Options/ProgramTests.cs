/*
 * Runs Program.Main inside the test process and judges it by its exit code, its console output and
 * the files it leaves. Runs that need a data folder get a fresh one under the temp path, named by
 * a GUID. Console writers, environment variables and GameTuning.Current belong to the whole
 * process, so a test that changes one puts it back in a finally block, and the tests must not run
 * in parallel.
 */
using IdleRange.Game.Boot;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.App.Tests.Options;

public sealed class ProgramTests
{
    /// <summary>
    /// Runs the program with both console writers swapped for buffers and returns what it wrote.
    /// The old writers come back even when Main throws, so later tests do not print into a dead
    /// buffer.
    /// </summary>
    static (int Code, string Out, string Error) Run(params string[] args)
    {
        TextWriter outBefore = Console.Out, errorBefore = Console.Error;
        var output = new StringWriter();
        var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            // Tuple elements are evaluated left to right, so Main has finished before either
            // buffer is read. Putting the texts first would return them empty.
            return (Program.Main(args), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(outBefore);
            Console.SetError(errorBefore);
        }
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--seconds", "a while")]
    [InlineData("--lang", "Japanese")]
    [InlineData("--scene", "nope")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--seconds", "99999999999999999999999999")]
    public void BadArgumentsEndTheProgramWithExitCodeTwoAndOneLineWithoutTouchingTheDataFolder(params string[] args)
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-app-" + Guid.NewGuid().ToString("N"));

        // The folder is passed but not created here, so its existence afterwards can only come
        // from the program.
        var (code, _, error) = Run([.. args, "--data-dir", data]);

        Assert.Equal(ExitCodes.Arguments, code);
        // Empty entries are removed so that the line break ending the message does not count as a
        // second line.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("IdleRange: ", error);
        Assert.False(Directory.Exists(data), "the data folder was created for a refused command line");
    }

    [Fact]
    public void TheVersionIsTheOneWrittenInTheBuildProperties()
    {
        string props = File.ReadAllText(IdleRange.App.Tests.Assets.RepoRoot.Combine("Directory.Build.props"));
        // Read from the build properties, so raising the version needs no change here.
        string version = System.Text.RegularExpressions.Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;

        var (code, output, _) = Run("--version");

        Assert.Equal(0, code);
        Assert.Equal($"IdleRange {version}", output.Trim());
    }

    [Theory]
    [InlineData("usage: IdleRange", "-h")]
    [InlineData("usage: IdleRange", "--help")]
    public void HelpAndVersionPrintAndQuitWithZero(string expected, string arg)
    {
        var (code, output, _) = Run(arg);

        Assert.Equal(0, code);
        Assert.StartsWith(expected, output);
    }

    [Fact]
    public void AHeadlessRunOfNoSecondsQuitsAndLeavesItsLogInTheDataFolder()
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-app-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Zero seconds still goes through start and shutdown, enough to write the log that is
            // checked below.
            int code = Program.Main(new[] { "--headless", "--seconds", "0", "--data-dir", data, "--lang", "Chinese" });

            Assert.Equal(0, code);
            string log = File.ReadAllText(Path.Combine(data, "logs", "log.txt"));
            Assert.Contains("language Chinese", log);
            Assert.Contains("Headless run ended", log);
            // Main must take its engine loop down before returning, since later tests run in this
            // same process.
            Assert.False(EngineLoop.HasCurrent);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void AFastHeadlessRunPlaysItsGameSecondsOnTheManualClockFromTheBootToTheGameScene()
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-app-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Taken before the start, so it is a lower bound for the moment the game clock began.
            DateTime before = DateTime.Now;
            int code = Program.Main(new[] { "--headless", "--fast", "--seconds", "900", "--data-dir", data });

            Assert.Equal(0, code);
            string log = File.ReadAllText(Path.Combine(data, "logs", "log.txt"));
            Assert.Contains("Boot: every manager is ready", log);
            Assert.Contains("Fast headless run: 900 s of game time", log);
            // The game's calendar went with the frames: the player left a quarter of an hour on from the start.
            using (new HeadlessHost(new EngineOptions { DataPath = data }))
            {
                // The save is read back through the game's own store, under a new host that points
                // at the folder the finished run used.
                PlayerRecordInfo record = HeadlessGame.OpenStore(SaveKeySetting.Read()!).Load<PlayerRecordInfo>();
                Assert.True(PlayerModel.TryParseDate(record.lastLeaveGameDate, out DateTime left));
                // 900 seconds less one of tolerance: a start at 12:00:00 needs a leave time of
                // 12:14:59 or later. A leave date stamped from the wall clock would fail unless
                // the run really took that long.
                Assert.True(left >= before.AddSeconds(899), $"left at {left:O}, started at {before:O}");
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// The accepted file must be logged with KillReward before StallSeconds, although the file has
    /// them the other way round. The second case is valid JSON with a misspelt key, which must be
    /// refused by name and not ignored; the third is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"StallSeconds\": 30, \"KillReward\": 0.5 }", 0, "KillReward=0.5, StallSeconds=30")]
    [InlineData("{ \"StallSecond\": 30 }", 2, "StallSecond")]
    [InlineData("not json", 2, "balance file")]
    public void TheGamePlaysABalanceFileItLogsAtTheStartAndRefusesOneItCannotRead(string text, int exit, string seen)
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        string file = Path.Combine(data, "tuning.json");
        File.WriteAllText(file, text);
        TextWriter before = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.Equal(exit, Program.Main(new[] { "--headless", "--fast", "--seconds", "30", "--data-dir", data, "--tuning", file }));

            // An accepted file shows in the log, a refused one only has to show on the error
            // stream.
            string log = exit == 0 ? File.ReadAllText(Path.Combine(data, "logs", "log.txt")) : captured.ToString();
            Assert.Contains(seen, log);
            if (exit == 0)
            {
                Assert.Contains($"Balance values from {file}", log);
                // The save holds progress only: nothing of the balance file is written into it.
                string prefs = string.Concat(Directory.GetFiles(data, "*", SearchOption.AllDirectories)
                    .Where(f => !f.Contains("logs", StringComparison.Ordinal) && f != file).Select(File.ReadAllText));
                // The log and the balance file lie in the same folder and both contain this name,
                // so the filter above leaves them out; otherwise the check would always fail.
                Assert.DoesNotContain("StallSeconds", prefs);
            }
        }
        finally
        {
            Console.SetError(before);
            // The loaded values sit in a static, so without this the next test in the process
            // would play with StallSeconds at 30.
            GameTuning.Current = new GameTuning();
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void AFastRunNeverPlaysInThePlayersDataFolder()
    {
        string home = Path.Combine(Path.GetTempPath(), "idlerange-app-" + Guid.NewGuid().ToString("N"));
        string? before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // Moves the default data path under a temp folder, so the test can look at "the player's
        // folder" without going near a real one.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home);
        TextWriter error = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            string players = EngineOptions.DefaultDataPath(Program.DataFolderName);
            // Checked before the run: if the redirection did not take effect, the test stops here
            // and the game is not started.
            Assert.StartsWith(home, players);

            // No "--data-dir" is given, so the program has to choose the folder itself.
            int code = Program.Main(new[] { "--headless", "--fast", "--seconds", "120" });

            Assert.Equal(0, code);
            Assert.False(File.Exists(Path.Combine(players, PrefsStore.FileName)));
            // The program names its scratch folder on the error stream after "using ". The path is
            // whatever follows, trimmed of its line break, so rewording that message breaks this
            // line.
            string scratch = captured.ToString().Split("using ")[1].Trim();
            // Shows that the run did save, without which the missing file in the player's folder
            // would prove nothing.
            Assert.True(File.Exists(Path.Combine(scratch, PrefsStore.FileName)), captured.ToString());
            Directory.Delete(scratch, true);
        }
        finally
        {
            Console.SetError(error);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
            // The folder may never have been created, and Directory.Delete throws on a missing
            // one.
            if (Directory.Exists(home))
            {
                Directory.Delete(home, true);
            }
        }
    }
}
