namespace IdleRange.Engine.UI;

/// <summary>
/// A stretch of one colour. In a laid-out line, <see cref="X"/> is its left edge from the
/// rectangle's left and <see cref="Width"/> its advance, in pixels.
/// </summary>
public readonly record struct TextRun(string Text, Color Color, float X = 0f, float Width = 0f);
