using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// A region of a texture with a nine-slice border. <see cref="Rect"/> is in texture pixels with
/// the origin at the texture's top-left (rows as stored); <see cref="Border"/> is in pixels as
/// (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    Sprite(string name, Texture2D texture, Rect rect, Vector4 border, float pixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public Rect Rect { get; }

    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>A sprite over a region of a texture (the whole texture by default).</summary>
    public static Sprite Create(Texture2D texture, Rect? rect = null, Vector4 border = default, string? name = null, float pixelsPerUnit = 100f)
    {
        Rect r = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        if (r.X < 0 || r.Y < 0 || r.XMax > texture.Width || r.YMax > texture.Height)
        {
            throw new ArgumentException($"Sprite rect {r} lies outside the {texture.Width} x {texture.Height} texture", nameof(rect));
        }
        if (border.X + border.Z > r.Width || border.Y + border.W > r.Height || border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0)
        {
            throw new ArgumentException($"Sprite border {border} does not fit its {r.Width} x {r.Height} rect", nameof(border));
        }
        return new Sprite(name ?? texture.Name, texture, r, border, pixelsPerUnit);
    }

    public override string ToString() => $"Sprite {Name} ({Rect.Width} x {Rect.Height})";
}
