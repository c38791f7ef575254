namespace IdleRange.Engine.Raylib.Fonts;

/// <summary>
/// Where a cached glyph sits: its page, its rectangle there in texels, and the offset of that
/// rectangle's top-left corner from the pen at the top of the glyph box, in pixels of its size.
/// </summary>
public readonly record struct CachedGlyph(int Page, RL.Rectangle Source, float OffsetX, float OffsetY)
{
    /// <summary>A glyph with nothing to draw.</summary>
    public static readonly CachedGlyph Empty = new(-1, default, 0, 0);

    public bool IsEmpty => Page < 0;
}
