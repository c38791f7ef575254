/*
 * Checks the balance tool's command line: what it refuses, what it suggests instead, and its help.
 * Most tests go through Lab, which calls Program.Main in this process and returns the exit code
 * with the captured output and error text. The rest call LabOptions, TuningFile and Commands
 * directly, where a returned value or an exception says more than an exit code.
 */
using IdleRange.Balance.Cli;

namespace IdleRange.Balance.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// The console's writers belong to the whole process, so they are put back in a finally block
    /// even when Main throws. The tuple is evaluated from left to right, so the texts are read
    /// after Main has written them.
    /// </summary>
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

    /// <summary>
    /// The last case misspells the command itself and gets a suggestion in the same way as an
    /// option does.
    /// </summary>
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

    /// <summary>
    /// These names are spelt right but belong to another command, so the message lists the commands
    /// that take them and offers no guess at the spelling.
    /// </summary>
    [Theory]
    [InlineData("report", "--hours", "--hours is an option of run/one/sweep, not of report")]
    [InlineData("one", "--seeds", "--seeds is an option of run/sweep, not of one")]
    [InlineData("run", "--param", "--param is an option of sweep, not of run")]
    public void AnOptionOfAnotherCommandIsRefusedNamingTheCommandsThatTakeIt(string verb, string option, string message)
    {
        var (code, _, err) = Lab(verb, option, "5");

        Assert.Equal(2, code);
        Assert.Contains(message, err);
        Assert.DoesNotContain("did you mean", err);
    }

    /// <summary>
    /// "--houzs" is one substitution away from "--hours", and "--sedes" is two away from "--seeds";
    /// both are near enough for their length.
    /// </summary>
    [Theory]
    [InlineData("--houzs", "--hours")]
    [InlineData("--out", "")]
    [InlineData("--xyz", "")]
    [InlineData("--sedes", "--seeds")]
    public void ANameIsSuggestedOnlyWhenItIsFewEditsAwayForItsLength(string typed, string suggested)
    {
        Assert.Equal(suggested, LabOptions.Closest(typed, new[] { "--hours", "--seeds", "--fps" }));
    }

    /// <summary>
    /// The match ignores case: "killreward2" is one deletion from "KillReward". A name close to
    /// nothing gets the list of known values instead.
    /// </summary>
    [Theory]
    [InlineData("KillRewrd", "did you mean KillReward?")]
    [InlineData("killreward2", "did you mean KillReward?")]
    [InlineData("Zzzzzz", "known: ")]
    public void AMisspeltSweepValueNamesTheClosestBalanceValue(string name, string message)
    {
        var e = Assert.Throws<FormatException>(() => TuningFile.With(new IdleRange.Game.Model.GameTuning(), name, 1));

        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// {0} becomes a missing file and {1} its folder, which is never created either, so the last
    /// case has its parent folder missing as well.
    /// </summary>
    [Theory]
    [InlineData("run", "--profiles", "{0}", "--hours", "1")]
    [InlineData("run", "--tuning", "{0}", "--hours", "1")]
    [InlineData("one", "--profile", "{0}", "--out", "{1}")]
    [InlineData("run", "--profiles", "{1}/no-folder/p.json", "--hours", "1")]
    public void AFileNamedOnTheCommandLineThatIsMissingIsToldInOneLineWithExitTwo(params string[] args)
    {
        string folder = Path.Combine(Path.GetTempPath(), "balance-missing-" + Guid.NewGuid().ToString("N"));
        string missing = Path.Combine(folder, "missing.json");
        string[] filled = args.Select(a => string.Format(System.Globalization.CultureInfo.InvariantCulture, a, missing, folder)).ToArray();

        var (code, _, err) = Lab(filled);

        Assert.Equal(2, code);
        Assert.Single(err.TrimEnd().Split('\n'));
        Assert.Contains(folder, err);
        Assert.DoesNotContain(" at ", err);
    }

    /// <summary>
    /// One case for each kind of bad value: zero, negative, a fraction where a whole number is
    /// needed, and no value at all.
    /// </summary>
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

        // Help must win over the other options: report refuses --hours, as tested above, yet with
        // --help it still exits with 0. The output folder must not appear either.
        var (code, output, _) = Lab(verb, "--out", folder, "--hours", "24", "--help");

        Assert.Equal(0, code);
        Assert.StartsWith($"usage: IdleRange.Balance {verb}", output);
        Assert.Contains("--out", output);
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// Seeds count up by one from the first: --seed 4 with --seeds 2 gives 4 and 5, and without
    /// options they are 1, 2 and 3.
    /// </summary>
    [Fact]
    public void TheSeedsOfARunStartAtTheFirstSeedAndDefaultToThree()
    {
        Assert.Equal(new[] { 1, 2, 3 }, Commands.Seeds(new LabOptions(Array.Empty<string>())));
        Assert.Equal(new[] { 4, 5 }, Commands.Seeds(new LabOptions(new[] { "--seed", "4", "--seeds", "2" })));
    }
}
