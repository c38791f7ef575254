/*
 * Feeds channel file text straight to ChannelFile.Apply and checks both of its results: the
 * returned flag, false when the game should quit, and the channel name left in AppStatic.QuDao.
 */
using IdleRange.Game.Boot;

namespace IdleRange.Game.Tests.Boot;

public sealed class ChannelFileTests : IDisposable
{
    /// <summary>
    /// No test reads the host, but the game's run state hangs off its loop, so each test starts
    /// with a fresh AppStatic.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData('1', "TapTap")]
    [InlineData('2', "HaoYouKB")]
    [InlineData('3', "4399")]
    [InlineData('0', "Others")]
    [InlineData('4', "Others")]
    [InlineData('9', "Others")]
    public void TheFirstDigitOfALongValueNamesTheChannel(char digit, string channel)
    {
        // A marker that no channel uses proves that Apply wrote the name, even where the result
        // equals the default.
        AppStatic.QuDao = "unset";

        bool goOn = ChannelFile.Apply(BootFixture.WithChannelValue(digit + new string('z', 80)));

        Assert.True(goOn);
        Assert.Equal(channel, AppStatic.QuDao);
    }

    [Fact]
    public void AValueOfExactlyEightyCharactersLeavesTheChannelAlone()
    {
        // One digit and 79 letters make 80 characters. A digit 3 would select 4399, so the
        // unchanged default shows that only longer values count.
        bool goOn = ChannelFile.Apply(BootFixture.WithChannelValue("3" + new string('z', 79)));

        Assert.True(goOn);
        Assert.Equal("TapTap", AppStatic.QuDao);
    }

    /// <summary>
    /// The second case is the Arabic-Indic digit three, which char.IsDigit accepts, so the check
    /// has to be limited to 0 to 9.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("٣")]
    public void ALongValueNotStartingWithAnAsciiDigitAsksToQuit(string first) =>
        Assert.False(ChannelFile.Apply(BootFixture.WithChannelValue(first + new string('z', 80))));

    [Fact]
    public void TheShippedChannelFileSelectsChannelOne()
    {
        AppStatic.QuDao = "unset";

        Assert.True(ChannelFile.Apply(File.ReadAllText(RepoFile("assets/StreamingAssets/cpc.json"))));
        Assert.Equal("TapTap", AppStatic.QuDao);
    }

    // Found from this source file, since test binaries may be built outside the repository.
    static string RepoFile(string relative, [System.Runtime.CompilerServices.CallerFilePath] string source = "")
    {
        // The compiler fills in the path of this source file; the loop climbs from there to the
        // folder with the solution file, and reaching the drive root without finding it throws.
        var dir = new DirectoryInfo(Path.GetDirectoryName(source)!);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "IdleRange.slnx")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("repository root"), relative);
    }
}
