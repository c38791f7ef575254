namespace IdleRange.Engine.UI;

/// <summary>
/// A text laid out in its rectangle, ready to draw: the font size in force (after best fit), the
/// line height and the lines with their coloured runs.
/// </summary>
public sealed record TextLayout(int FontSize, float LineHeight, IReadOnlyList<TextLine> Lines, float Width, float Height)
{
    public static readonly TextLayout Empty = new(0, 0, Array.Empty<TextLine>(), 0, 0);

    /// <summary>All lines as plain text joined by line breaks, for tests and logs.</summary>
    public string PlainText => string.Join('\n', Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
}
