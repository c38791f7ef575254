using IdleRange.Engine;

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
}
