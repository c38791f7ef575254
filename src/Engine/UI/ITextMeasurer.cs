namespace IdleRange.Engine.UI;

/// <summary>Measures text in a font; a backend installs one for its real font in <see cref="TextMeasure.Current"/>.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the characters at a font size, in pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, int fontSize);

    /// <summary>Distance between two baselines at a font size, before line spacing.</summary>
    float LineHeight(int fontSize);
}
