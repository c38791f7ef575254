using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>Where a source texture's pixels are: the GL texture, and the texture coordinate of texel (0, 0) and of one texel's step.</summary>
public readonly record struct TextureSpot(uint TextureId, Vector2 Origin, Vector2 Step)
{
    /// <summary>The texture coordinate of a point given in the source texture's pixels (origin top-left).</summary>
    public Vector2 Uv(Vector2 texel) => Origin + texel * Step;
}
