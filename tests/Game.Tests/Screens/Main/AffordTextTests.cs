/*
 * Checks the wait shown beside a price that is out of reach, and the duration format with its two
 * largest units. Both formatters take a key lookup, which the tests serve from the parsed language
 * files beside the test build. A key missing from a file throws in the dictionary and fails the
 * test.
 */
namespace IdleRange.Game.Tests.Screens;

public sealed class AffordTextTests
{
    static readonly Dictionary<string, string> English = Language("English");
    static readonly Dictionary<string, string> Chinese = Language("Chinese");

    static Dictionary<string, string> Language(string name) =>
        LanguageFile.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Localization", name + ".txt")));

    /// <summary>
    /// The wait is the missing coins over the income per minute: 384 - 100 = 284 at 284 a minute is
    /// one minute. One coin at a million a minute takes far less than a second and rounds up to 1s.
    /// </summary>
    [Theory]
    [InlineData("232", "0", "60", "in 3m 52s")]
    [InlineData("384", "100", "284", "in 1m")]
    [InlineData("1000", "999", "60", "in 1s")]
    [InlineData("1000", "999", "1000000", "in 1s")]
    [InlineData("10000", "0", "100", "in 1h 40m")]
    [InlineData("10000", "0", "1", "in 6d 22h")]
    [InlineData("1000000000", "0", "1", "in 694.44Kd")]
    [InlineData("1000000000000000000000000000000000000000000000000000000000000000000000000000000000", "0", "7", "in 99.20acd")]
    [InlineData("232", "232", "60", "")]
    [InlineData("232", "5000", "0", "")]
    [InlineData("232", "0", "0", "")]
    [InlineData("232", "0", "-5", "")]
    public void TheTimeUntilAffordableIsRoundedUpAndAbsentWhenAffordableOrWithoutIncome(string price, string coins, string perMinute, string expected)
    {
        using var host = new HeadlessHost();
        string text = AffordText.Format(BigInteger.Parse(price), BigInteger.Parse(coins), BigInteger.Parse(perMinute), k => English[k]);

        Assert.Equal(expected, text);
    }

    [Fact]
    public void EachLanguageWritesTheTimeWithItsOwnUnits()
    {
        Assert.Equal("2分10秒后可买", AffordText.Format(130, 0, 60, k => Chinese[k]));
        Assert.Equal("in 2m 10s", AffordText.Format(130, 0, 60, k => English[k]));
    }

    /// <summary>
    /// Smaller units are cut, not rounded: 3725 seconds is 1h 2m 5s and shows 1h 2m. A zero second
    /// unit is left out, as in 2h, and negative or NaN input gives 0s.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59.9, "59s")]
    [InlineData(60, "1m")]
    [InlineData(3725, "1h 2m")]
    [InlineData(7200, "2h")]
    [InlineData(90061, "1d 1h")]
    [InlineData(86400 * 3, "3d")]
    [InlineData(-5, "0s")]
    [InlineData(double.NaN, "0s")]
    public void DurationsShowTheirTwoLargestUnits(double seconds, string expected)
    {
        Assert.Equal(expected, DurationText.Format(seconds, k => English[k]));
    }
}
