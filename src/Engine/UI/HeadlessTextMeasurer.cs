namespace IdleRange.Engine.UI;

/// <summary>
/// A deterministic measure without a font: wide (CJK and full-width) characters are 1 em, others
/// 0.55 em, lines 1.2 em apart.
/// </summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public const float WideEm = 1f;
    public const float NarrowEm = 0.55f;
    public const float LineEm = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize)
    {
        float em = 0f;
        foreach (char c in text)
        {
            em += IsWide(c) ? WideEm : NarrowEm;
        }
        return em * fontSize;
    }

    public float LineHeight(int fontSize) => LineEm * fontSize;

    /// <summary>CJK ideographs, kana, hangul, CJK punctuation and full-width forms.</summary>
    public static bool IsWide(char c) =>
        (int)c is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3)
            or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60)
            or (>= 0xFFE0 and <= 0xFFE6);
}
