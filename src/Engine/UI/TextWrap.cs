namespace IdleRange.Engine.UI;

/// <summary>
/// Line breaking at line breaks, then where a line would pass the width: after a space or between
/// CJK characters, never before closing punctuation. An overlong word breaks between characters,
/// and spaces at a wrap are dropped.
/// </summary>
public static class TextWrap
{
    /// <summary>The lines of plain text at a width (no limit when the width is infinite).</summary>
    public static List<string> WrapLines(string text, float maxWidth, int fontSize, ITextMeasurer measurer)
    {
        var ranges = new List<Range>();
        Wrap(text, maxWidth, fontSize, measurer, ranges);
        return ranges.Select(r => text[r]).ToList();
    }

    /// <summary>The same as character ranges of the text.</summary>
    public static void Wrap(string text, float maxWidth, int fontSize, ITextMeasurer measurer, List<Range> into)
    {
        into.Clear();
        int lineStart = 0;
        float width = 0f;
        int breakAt = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                into.Add(TrimEnd(text, lineStart, i));
                lineStart = i + 1;
                width = 0f;
                breakAt = -1;
                continue;
            }
            if (c == '\r')
            {
                continue;
            }
            if (i > lineStart && CanBreakBefore(text, i))
            {
                breakAt = i;
            }
            float w = measurer.MeasureWidth(text.AsSpan(i, 1), fontSize);
            if (width + w > maxWidth + 0.01f && i > lineStart && c != ' ')
            {
                int cut = breakAt > lineStart ? breakAt : i;
                into.Add(TrimEnd(text, lineStart, cut));
                lineStart = cut;
                while (lineStart < text.Length && text[lineStart] == ' ')
                {
                    lineStart++;
                }
                breakAt = -1;
                width = measurer.MeasureWidth(text.AsSpan(lineStart, i - lineStart), fontSize);
            }
            width += w;
        }
        into.Add(TrimEnd(text, lineStart, text.Length));
    }

    static bool CanBreakBefore(string s, int i)
    {
        char c = s[i];
        char prev = s[i - 1];
        if (IsClosing(c) || IsOpening(prev))
        {
            return false;
        }
        return prev == ' ' || HeadlessTextMeasurer.IsWide(c) || HeadlessTextMeasurer.IsWide(prev);
    }

    static bool IsClosing(char c) => "，。、！？；：）》」』】〉”’,.!?;:)]}%".Contains(c);

    static bool IsOpening(char c) => "（《「『【〈“‘([{".Contains(c);

    static Range TrimEnd(string s, int start, int end)
    {
        while (end > start && (s[end - 1] == ' ' || s[end - 1] == '\r'))
        {
            end--;
        }
        return start..end;
    }
}
