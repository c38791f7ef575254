/*
 * Runs markup through RichText.Parse and RichText.Strip and compares the outcome with literal
 * expectations. One table drives the parsing theory: a row pairs an input with its runs in order,
 * and a run is its text plus a colour written as eight hex digits, or the word base when it equals
 * the colour passed in.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class RichTextTests
{
    static readonly Color Base = new(0.2f, 0.2f, 0.2f);

    /// <summary>
    /// Closing a nested tag returns to the enclosing colour. A tag whose colour does not parse
    /// stays as text while its closing tag still vanishes, and neighbouring runs of equal colour
    /// merge into one.
    /// </summary>
    public static TheoryData<string, (string Text, string Color)[]> Cases => new()
    {
        { "plain text", new[] { ("plain text", "base") } },
        { "", Array.Empty<(string, string)>() },
        { "只需<color=#EC1A3B>点击</color>屏幕", new[] { ("只需", "base"), ("点击", "#EC1A3BFF"), ("屏幕", "base") } },
        { "<color=#00FF0080>half</color>", new[] { ("half", "#00FF0080") } },
        { "a<color=#FF0000>b<color=#0000FF>c</color>d</color>e", new[] { ("a", "base"), ("b", "#FF0000FF"), ("c", "#0000FFFF"), ("d", "#FF0000FF"), ("e", "base") } },
        { "x<color=#FF0000>unclosed", new[] { ("x", "base"), ("unclosed", "#FF0000FF") } },
        { "stray</color> end", new[] { ("stray end", "base") } },
        { "<color=#GGGGGG>bad</color>", new[] { ("<color=#GGGGGG>bad", "base") } },
        { "<b>bold</b> 1 < 2", new[] { ("<b>bold</b> 1 < 2", "base") } },
        { "<color=red>r</color><color=#FF0000>r</color>", new[] { ("rr", "#FF0000FF") } },
        { "<color=#12345>short</color>", new[] { ("<color=#12345>short", "base") } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void MarkupSplitsIntoColouredRuns(string markup, (string Text, string Color)[] expected)
    {
        List<TextRun> runs = RichText.Parse(markup, Base);

        Assert.Equal(expected, runs.Select(r => (r.Text, r.Color == Base ? "base" : r.Color.ToHtml())).ToArray());
    }

    [Fact]
    public void StrippingLeavesTheShownCharacters()
    {
        Assert.Equal("升到3级后", RichText.Strip("升到<color=#EC1A3B>3</color>级后"));
    }
}
