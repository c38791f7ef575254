namespace IdleRange.Engine.UI;

/// <summary>
/// One laid-out line: its runs, its top as a distance down from the rectangle's top, its left
/// edge from the rectangle's left, and its width, in pixels.
/// </summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Top, float Left, float Width);
