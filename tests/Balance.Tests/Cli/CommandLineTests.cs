using IdleRange.Balance.Cli;

namespace IdleRange.Balance.Tests.Cli;

public sealed class CommandLineTests
{
    static (int Code, string Out, string Err) Lab(params string[] args)
    {
        TextWriter stdout = Console.Out;
        TextWriter stderr = Console.Error;
        var o = new StringWriter();
        var e = new StringWriter();
        Console.SetOut(o);
        Console.SetError(e);
        try
        {
            return (Program.Main(args), o.ToString(), e.ToString());
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
        }
    }

    [Theory]
    [InlineData("report", "--gap-minute", "60", "--gap-minutes")]
    [InlineData("run", "--hour", "1", "--hours")]
    [InlineData("sweep", "--param2x", "HealShare", "--param2")]
    [InlineData("one", "--tunning", "a.json", "--tuning")]
    [InlineData("rnu", "--hours", "1", "run")]
    public void AnUnknownOrMisspeltOptionIsRefusedWithExitTwoAndTheClosestName(string verb, string option, string value, string closest)
    {
        var (code, _, err) = Lab(verb, option, value);

        Assert.Equal(2, code);
        Assert.Contains($"did you mean {closest}?", err);
    }

    [Theory]
    [InlineData("run", "--seeds", "0")]
    [InlineData("run", "--hours", "-1")]
    [InlineData("sweep", "--seeds", "1.5")]
    [InlineData("report", "--stall-minutes")]
    public void AValueOutOfItsRangeIsRefusedWithExitTwo(params string[] args)
    {
        Assert.Equal(2, Lab(args).Code);
    }

    [Theory]
    [InlineData("run")]
    [InlineData("one")]
    [InlineData("sweep")]
    [InlineData("report")]
    public void HelpOnAnyCommandPrintsItsOptionsAndPlaysNothing(string verb)
    {
        string folder = Path.Combine(Path.GetTempPath(), "balance-help-" + Guid.NewGuid().ToString("N"));

        var (code, output, _) = Lab(verb, "--out", folder, "--hours", "24", "--help");

        Assert.Equal(0, code);
        Assert.StartsWith($"usage: IdleRange.Balance {verb}", output);
        Assert.Contains("--out", output);
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void TheSeedsOfARunStartAtTheFirstSeedAndDefaultToThree()
    {
        Assert.Equal(new[] { 1, 2, 3 }, Commands.Seeds(new LabOptions(Array.Empty<string>())));
        Assert.Equal(new[] { 4, 5 }, Commands.Seeds(new LabOptions(new[] { "--seed", "4", "--seeds", "2" })));
    }
}
