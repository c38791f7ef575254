using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// A text in its rectangle: size, alignment, wrapping, spacing, colour markup and an optional best
/// fit that shrinks the font until it fits. <see cref="GetLayout"/> gives the lines and coloured
/// runs, cached until anything that shapes them changes.
/// </summary>
public class Text : Graphic
{
    string value = "";
    TextLayout? cached;
    (string, int, TextAnchor, HorizontalWrapMode, VerticalWrapMode, float, bool, bool, int, int, Color, Vector2, int) cacheKey;

    /// <summary>The text, with colour markup when <see cref="SupportRichText"/> is on.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    public int FontSize { get; set; } = 28;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool SupportRichText { get; set; } = true;

    /// <summary>Shrinks the font (down to <see cref="ResizeTextMinSize"/>) until the text fits; starts at <see cref="ResizeTextMaxSize"/>.</summary>
    public bool ResizeTextForBestFit { get; set; }

    public int ResizeTextMinSize { get; set; } = 10;

    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>The coloured runs of the text before layout.</summary>
    public List<TextRun> ParseRuns() =>
        SupportRichText ? RichText.Parse(value, Color) : value.Length == 0 ? new List<TextRun>() : new List<TextRun> { new(value, Color) };

    /// <summary>Width of the longest line without wrapping, at the font size.</summary>
    public float PreferredWidth =>
        TextLayoutBuilder.Build(ParseRuns(), FontSize, Vector2.Zero, TextAnchor.UpperLeft, HorizontalWrapMode.Overflow,
            VerticalWrapMode.Overflow, LineSpacing, TextMeasure.Current).Width;

    /// <summary>Height of all lines wrapped at the rectangle's width, at the font size.</summary>
    public float PreferredHeight =>
        TextLayoutBuilder.Build(ParseRuns(), FontSize, RectTransform.Rect.Size, TextAnchor.UpperLeft, HorizontalOverflow,
            VerticalWrapMode.Overflow, LineSpacing, TextMeasure.Current).Height;

    /// <summary>The lines and runs to draw, with positions from the rectangle's top-left corner (y down).</summary>
    public TextLayout GetLayout()
    {
        Vector2 size = RectTransform.Rect.Size;
        var key = (value, FontSize, Alignment, HorizontalOverflow, VerticalOverflow, LineSpacing, SupportRichText,
            ResizeTextForBestFit, ResizeTextMinSize, ResizeTextMaxSize, Color, size, TextMeasure.Version);
        if (cached != null && key.Equals(cacheKey))
        {
            return cached;
        }
        cacheKey = key;
        cached = Layout(size);
        return cached;
    }

    TextLayout Layout(Vector2 size)
    {
        List<TextRun> runs = ParseRuns();
        ITextMeasurer m = TextMeasure.Current;
        int fontSize = FontSize;
        if (ResizeTextForBestFit)
        {
            fontSize = BestFit(runs, size, m);
        }
        return TextLayoutBuilder.Build(runs, fontSize, size, Alignment, HorizontalOverflow, VerticalOverflow, LineSpacing, m);
    }

    /// <summary>The largest size between the limits at which the text fits; the minimum when none does.</summary>
    int BestFit(List<TextRun> runs, Vector2 size, ITextMeasurer m)
    {
        int lo = Math.Max(1, Math.Min(ResizeTextMinSize, ResizeTextMaxSize));
        int hi = Math.Max(lo, ResizeTextMaxSize);
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (TextLayoutBuilder.Fits(runs, mid, size, HorizontalOverflow, LineSpacing, m))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    protected internal override void OnCloned()
    {
        cached = null;
    }
}
