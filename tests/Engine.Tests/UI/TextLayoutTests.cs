/*
 * Pins down how text is cut into lines, placed in a rectangle and sized, using the headless
 * measurer's fixed character widths so that the results can be worked out by hand. The first tests
 * call the wrapping and layout builders directly with a measurer passed in. The last two go
 * through a Text component, which uses the current process-wide measurer and must notice when that
 * or its own text changes.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

/// <summary>
/// One test replaces the process-wide measurer for a while. xUnit does not run tests of one
/// collection in parallel with each other, which keeps that swap away from the others in it.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public class TextLayoutTests
{
    static readonly HeadlessTextMeasurer Measure = new();

    // Headless widths at size 10: ASCII 5.5 px, CJK 10 px.
    [Theory]
    [InlineData("hello world", 40f, new[] { "hello", "world" })]
    [InlineData("hello world", 100f, new[] { "hello world" })]
    [InlineData("a b c", 17f, new[] { "a b", "c" })]
    [InlineData("a b c", 11f, new[] { "a", "b", "c" })]
    [InlineData("abcdefghij", 22f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("点击屏幕空白区域", 30f, new[] { "点击屏", "幕空白", "区域" })]
    [InlineData("区域，可以", 20f, new[] { "区", "域，", "可以" })]
    [InlineData("第一行\n第二行", 200f, new[] { "第一行", "第二行" })]
    [InlineData("ab\n\ncd", 200f, new[] { "ab", "", "cd" })]
    [InlineData("等级12 abc", 45f, new[] { "等级12", "abc" })]
    public void LinesBreakAtSpacesBetweenWideCharactersAndAtLineBreaks(string text, float width, string[] expected)
    {
        // A line may fill the width exactly: four letters at 5.5 make 22 and stay together. In the
        // comma row, two wide characters would fit in 20, but the comma may not begin a line, so
        // the character before it moves down too.
        Assert.Equal(expected, TextWrap.WrapLines(text, width, 10, Measure));
    }

    [Fact]
    public void RunsKeepTheirColoursAcrossAWrapAndArePlacedByAlignment()
    {
        List<TextRun> runs = RichText.Parse("ab<color=#FF0000>cd ef</color>", Color.White);

        // The whole text is 38.5 wide against 30, so it breaks at the space. The break falls
        // inside the coloured run, which must give both lines a red part.
        TextLayout layout = TextLayoutBuilder.Build(runs, 10, new Vector2(30, 100), TextAnchor.UpperRight,
            HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 1f, Measure);

        Assert.Equal("abcd\nef", layout.PlainText);
        TextLine first = layout.Lines[0];
        Assert.Equal(new[] { "ab", "cd" }, first.Runs.Select(r => r.Text));
        // Right alignment leaves the free space on the left: 30 less four letters at 5.5 is 8, and
        // the red run begins two letters later at 19.
        Assert.Equal(30f - 22f, first.Left, 3);
        Assert.Equal(first.Left + 11f, first.Runs[1].X, 3);
        Assert.Equal(Color.Red, first.Runs[1].Color);
        Assert.Equal(Color.Red, layout.Lines[1].Runs[0].Color);
        Assert.Equal(12f, layout.Lines[1].Top, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 19f, 44f)]
    [InlineData(TextAnchor.LowerRight, 38f, 88f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAnchor anchor, float left, float top)
    {
        TextLayout layout = TextLayoutBuilder.Build(RichText.Parse("中文", Color.White), 10, new Vector2(58, 100), anchor,
            HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 1f, Measure);

        Assert.Equal(left, layout.Lines[0].Left, 3);
        Assert.Equal(top, layout.Lines[0].Top, 3);
    }

    [Fact]
    public void TruncationDropsLinesBelowTheRectangleButKeepsTheFirst()
    {
        List<TextRun> runs = RichText.Parse("一\n二\n三", Color.White);

        // Lines are 12 high, so a height of 25 holds two of them. A height of 5 holds none, and
        // the first is kept all the same.
        TextLayout two = TextLayoutBuilder.Build(runs, 10, new Vector2(100, 25), TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 1f, Measure);
        TextLayout one = TextLayoutBuilder.Build(runs, 10, new Vector2(100, 5), TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 1f, Measure);
        TextLayout all = TextLayoutBuilder.Build(runs, 10, new Vector2(100, 5), TextAnchor.UpperLeft, HorizontalWrapMode.Wrap, VerticalWrapMode.Overflow, 1f, Measure);

        Assert.Equal("一\n二", two.PlainText);
        Assert.Equal("一", one.PlainText);
        Assert.Equal(3, all.Lines.Count);
    }

    [Fact]
    public void BestFitShrinksTheFontUntilTheTextFitsAndGrowsNoFurtherThanTheMaximum()
    {
        using var host = new HeadlessHost();
        RectTransform rt = RectTransform.Create("Label");
        rt.SizeDelta = new Vector2(100, 30);
        Text text = rt.GameObject.AddComponent<Text>();
        text.Value = "123.45K";
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 8;
        text.ResizeTextMaxSize = 40;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;

        int fitted = text.GetLayout().FontSize;
        text.Value = "1";
        int single = text.GetLayout().FontSize;

        Assert.Equal(25, fitted);
        Assert.Equal(25, single);
        text.Value = "a much longer text that cannot fit in so small a box";
        // Nothing but width sets this text apart from the single digit, so width counts in the fit
        // as well, and the result does not go below the minimum.
        Assert.Equal(8, text.GetLayout().FontSize);
    }

    [Fact]
    public void TheLayoutFollowsChangesOfTheTextAndOfTheMeasurer()
    {
        using var host = new HeadlessHost();
        RectTransform rt = RectTransform.Create("Label");
        rt.SizeDelta = new Vector2(200, 50);
        Text text = rt.GameObject.AddComponent<Text>();
        text.FontSize = 10;
        text.Value = "abc";
        float before = text.GetLayout().Width;
        ITextMeasurer original = TextMeasure.Current;
        try
        {
            TextMeasure.Current = new FixedMeasurer();
            // The text has not changed since the last layout, so a layout kept without regard to
            // the measurer would still say 16.5 here.
            Assert.Equal(30f, text.GetLayout().Width, 3);
        }
        finally
        {
            // Restored even when the assertion fails, because the measurer is shared with other
            // tests. The width of 22 expected below also depends on it.
            TextMeasure.Current = original;
        }
        text.Value = "abcd";

        Assert.Equal(16.5f, before, 3);
        Assert.Equal(22f, text.GetLayout().Width, 3);
    }

    sealed class FixedMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, int fontSize) => text.Length * fontSize;

        public float LineHeight(int fontSize) => fontSize;
    }
}
