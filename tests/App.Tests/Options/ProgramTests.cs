using IdleRange.Game.Boot;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.App.Tests.Options;

public sealed class ProgramTests
{
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--seconds", "a while")]
    public void BadArgumentsEndTheProgramWithExitCodeTwo(params string[] args)
    {
        TextWriter before = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            Console.SetError(before);
        }
        Assert.Contains("usage: IdleRange", captured.ToString());
    }

    [Fact]
    public void AHeadlessRunOfNoSecondsQuitsAndLeavesItsLogInTheDataFolder()
    {
        string data = Path.Combine(Path.GetTempPath(), "idlerange-app-" + Guid.NewGuid().ToString("N"));
        try
        {
            int code = Program.Main(new[] { "--headless", "--seconds", "0", "--data-dir", data, "--lang", "Chinese" });

            Assert.Equal(0, code);
            string log = File.ReadAllText(Path.Combine(data, "logs", "log.txt"));
            Assert.Contains("language Chinese", log);
            Assert.Contains("Headless run ended", log);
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
            DateTime before = DateTime.Now;
            int code = Program.Main(new[] { "--headless", "--fast", "--seconds", "900", "--data-dir", data });

            Assert.Equal(0, code);
            string log = File.ReadAllText(Path.Combine(data, "logs", "log.txt"));
            Assert.Contains("Boot: every manager is ready", log);
            Assert.Contains("Fast headless run: 900 s of game time", log);
            // The game's calendar went with the frames: the player left a quarter of an hour on from the start.
            using (new HeadlessHost(new EngineOptions { DataPath = data }))
            {
                HeadlessGame.LoadRecords(SaveKeySetting.Read()!);
                Assert.True(PlayerModel.TryParseDate(DataStatic.playerRecordInfo.lastLeaveGameDate, out DateTime left));
                Assert.True(left >= before.AddSeconds(899), $"left at {left:O}, started at {before:O}");
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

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

            string log = exit == 0 ? File.ReadAllText(Path.Combine(data, "logs", "log.txt")) : captured.ToString();
            Assert.Contains(seen, log);
            if (exit == 0)
            {
                Assert.Contains($"Balance values from {file}", log);
                // The save holds progress only: nothing of the balance file is written into it.
                string prefs = string.Concat(Directory.GetFiles(data, "*", SearchOption.AllDirectories)
                    .Where(f => !f.Contains("logs", StringComparison.Ordinal) && f != file).Select(File.ReadAllText));
                Assert.DoesNotContain("StallSeconds", prefs);
            }
        }
        finally
        {
            Console.SetError(before);
            GameTuning.Current = new GameTuning();
            Directory.Delete(data, true);
        }
    }
}
