/*
 * Joins the coloured runs into one plain string, has TextWrap break it into character ranges, then
 * places each range as a line and cuts it back into coloured runs. Build does the whole pass, and
 * LineRuns restores the colours line by line. Fits runs Build without truncation and compares the
 * resulting size with the rectangle. No state is kept between calls; widths and line height come
 * from the measurer passed in.
 */
using System.Numerics;
using System.Text;

namespace IdleRange.Engine.UI;

/// <summary>Lays out a text's lines and coloured runs inside a rectangle of a given size.</summary>
public static class TextLayoutBuilder
{
    /// <summary>The layout at one font size, with the vertical truncation and alignment applied.</summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, int fontSize, Vector2 size, TextAnchor alignment,
        HorizontalWrapMode horizontal, VerticalWrapMode vertical, float lineSpacing, ITextMeasurer measurer)
    {
        if (fontSize <= 0 || runs.Count == 0)
        {
            return TextLayout.Empty;
        }
        var plain = new StringBuilder();
        // Holds the run index of each character in the joined text, so wrapping can ignore colours
        // and LineRuns can still find them; it must stay as long as the text.
        var runOf = new List<int>();
        for (int r = 0; r < runs.Count; r++)
        {
            plain.Append(runs[r].Text);
            for (int k = 0; k < runs[r].Text.Length; k++)
            {
                runOf.Add(r);
            }
        }
        string text = plain.ToString();
        var ranges = new List<Range>();
        float maxWidth = horizontal == HorizontalWrapMode.Wrap ? size.X : float.PositiveInfinity;
        TextWrap.Wrap(text, maxWidth, fontSize, measurer, ranges);
        float lineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        int count = ranges.Count;
        if (vertical == VerticalWrapMode.Truncate && lineHeight > 0)
        {
            // Keeps only whole lines, but at least one even in a rectangle too short for it:
            // height 100 with line height 30 keeps 3. Wrap adds a final range even for empty text,
            // so the upper bound is never below 1.
            count = Math.Clamp((int)MathF.Floor((size.Y + 0.01f) / lineHeight), 1, ranges.Count);
        }
        float height = count * lineHeight;
        // Relies on TextAnchor's numeric order, three columns per row: value 5 gives column 2
        // (right) and row 1 (middle).
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        // Goes negative when overflowing lines are taller than the rectangle: height 120 in 100
        // starts at -10 for the middle row.
        float top = row switch
        {
            0 => 0f,
            1 => (size.Y - height) / 2f,
            _ => size.Y - height,
        };
        var lines = new List<TextLine>(count);
        float widest = 0f;
        for (int l = 0; l < count; l++)
        {
            var (start, length) = ranges[l].GetOffsetAndLength(text.Length);
            float width = measurer.MeasureWidth(text.AsSpan(start, length), fontSize);
            widest = MathF.Max(widest, width);
            float left = column switch
            {
                0 => 0f,
                1 => (size.X - width) / 2f,
                _ => size.X - width,
            };
            lines.Add(new TextLine(LineRuns(text, runOf, runs, start, length, left, fontSize, measurer), top + l * lineHeight, left, width));
        }
        return new TextLayout(fontSize, lineHeight, lines, widest, height);
    }

    /// <summary>Whether the full text fits the rectangle at this size (no line dropped, none wider when not wrapping).</summary>
    public static bool Fits(IReadOnlyList<TextRun> runs, int fontSize, Vector2 size, HorizontalWrapMode horizontal, float lineSpacing, ITextMeasurer measurer)
    {
        // Overflow keeps every line, so the height compared below is that of the full text.
        TextLayout all = Build(runs, fontSize, size, TextAnchor.UpperLeft, horizontal, VerticalWrapMode.Overflow, lineSpacing, measurer);
        return all.Height <= size.Y + 0.01f && all.Width <= size.X + 0.01f;
    }

    /// <summary>
    /// Groups neighbouring characters with the same run index, placing each piece where the
    /// previous one ended; an empty line yields no runs.
    /// </summary>
    static List<TextRun> LineRuns(string text, List<int> runOf, IReadOnlyList<TextRun> runs, int start, int length, float left, int fontSize, ITextMeasurer measurer)
    {
        var result = new List<TextRun>();
        float x = left;
        int i = start;
        int end = start + length;
        while (i < end)
        {
            int r = runOf[i];
            int j = i;
            while (j < end && runOf[j] == r)
            {
                j++;
            }
            float w = measurer.MeasureWidth(text.AsSpan(i, j - i), fontSize);
            result.Add(new TextRun(text[i..j], runs[r].Color, x, w));
            x += w;
            i = j;
        }
        return result;
    }
}
