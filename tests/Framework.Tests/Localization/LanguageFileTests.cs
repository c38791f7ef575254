/*
 * Pins how LanguageFile.Parse turns text into a table of keys and texts. A tag such as #tb=s12 is
 * cut out together with the space before it, but otherwise neither side of the equals sign is
 * trimmed. Lines that yield no pair and keys given twice are checked through the warnings that
 * LogCapture collects.
 */
namespace IdleRange.Framework.Tests;

public sealed class LanguageFileTests
{
    [Theory]
    [InlineData("TITLE=Hello #tb=s12", "TITLE", "Hello")]
    [InlineData("TITLE=Hello#tb=s3 world", "TITLE", "Hello world")]
    [InlineData("A=B=C", "A", "B=C")]
    [InlineData("EMPTY=", "EMPTY", "")]
    [InlineData("WIN=Text\r", "WIN", "Text\r")]
    [InlineData(" SPACED = both ", " SPACED ", " both ")]
    public void ALineSplitsAtTheFirstEqualsSignAfterItsTagsAreRemoved(string line, string key, string text)
    {
        var table = LanguageFile.Parse(line);

        Assert.Equal(new[] { new KeyValuePair<string, string>(key, text) }, table);
    }

    [Fact]
    public void WindowsLineEndsLeaveACarriageReturnAtTheEndOfEachText()
    {
        var table = LanguageFile.Parse("A=one\r\nB=two\r\n");

        Assert.Equal("one\r", table["A"]);
        Assert.Equal("two\r", table["B"]);
    }

    [Fact]
    public void EmptyLinesAndLinesWithoutEqualsAreSkippedAndOnlyTheLatterAreReported()
    {
        using var log = new LogCapture();

        var table = LanguageFile.Parse("A=1\n\n   \njust words\nB=2", "English");

        Assert.Equal(new[] { "A", "B" }, table.Keys);
        Assert.Equal(new[] { "English line 4 has no \"=\" and is skipped" }, log.Warnings);
    }

    [Fact]
    public void AKeyThatOccursTwiceTakesTheLaterTextAndIsReported()
    {
        using var log = new LogCapture();

        var table = LanguageFile.Parse("A=first\nA=second", "English");

        Assert.Equal("second", table["A"]);
        Assert.Single(log.Warnings, w => w.Contains("line 2") && w.Contains("\"A\""));
    }
}
