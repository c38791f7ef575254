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
        c is (>= '\u1100' and <= '\u115F') or (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uD7A3')
            or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60')
            or (>= '\uFFE0' and <= '\uFFE6');
}
