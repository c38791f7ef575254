/*
 * Turns an image into textured quads or a triangle fan in its own rectangle's space, y up, and
 * hands them to the shared UiPainter. Draw sets the painter's transform once, picks the atlas spot
 * and then one of three routes: nine quads, a radial fan, or a single quad for the filled part.
 * Each route maps its 0..1 positions through Uv, which is where y is flipped for the texture. The
 * radial route reuses scratch buffers held by the instance, so one painter cannot serve
 * overlapping draws.
 */
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>Draws an image: plain colour or sprite, simple, nine-slice, or filled (horizontal, vertical, radial).</summary>
public sealed class ImagePainter
{
    readonly UiPainter painter;
    readonly CanvasAtlas atlas;
    readonly List<Vector2> polygon = new();
    Vector2[] points = new Vector2[16];
    Vector2[] uvs = new Vector2[16];

    public ImagePainter(UiPainter painter, CanvasAtlas atlas)
    {
        this.painter = painter;
        this.atlas = atlas;
    }

    public void Draw(Image image, RL.Color colour)
    {
        RectTransform rt = image.RectTransform;
        Rect r = rt.Rect;
        if (r.Width <= 0 || r.Height <= 0 || colour.A == 0)
        {
            return;
        }
        // The helpers below emit coordinates local to this transform, so it must be set before any
        // of them runs.
        painter.Begin(rt.LocalToWorld);
        Sprite? sprite = image.Sprite;
        TextureSpot texture = sprite == null ? atlas.White : atlas.Sprite(sprite.Texture);
        // A sliced image is left out because its borders already keep their size while the middle
        // stretches.
        if (sprite != null && image.PreserveAspect && image.Type != ImageType.Sliced)
        {
            r = FitAspect(r, sprite.Rect.Width / sprite.Rect.Height);
        }
        switch (image.Type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                DrawSliced(r, sprite, colour, texture);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(image, r, sprite, colour, texture);
                break;
            // Also takes sliced images that have no sprite or no border, which need only one quad.
            default:
                Rect f = image.GetFillRect();
                if (f.Width > 0 && f.Height > 0)
                {
                    DrawPart(r, f, sprite, colour, texture);
                }
                break;
        }
    }

    /// <summary>The part <paramref name="f"/> (0..1 of the rectangle, y up) with the same part of the sprite.</summary>
    void DrawPart(Rect r, Rect f, Sprite? sprite, RL.Color colour, TextureSpot texture)
    {
        var min = new Vector2(r.X + f.X * r.Width, r.Y + f.Y * r.Height);
        var max = new Vector2(r.X + f.XMax * r.Width, r.Y + f.YMax * r.Height);
        // Quad takes its positions as bottom-left and top-right but its texture corners as
        // top-left and bottom-right, hence YMax in the first Uv and Y in the second.
        painter.Quad(min, max, Uv(texture, sprite, new Vector2(f.X, f.YMax)), Uv(texture, sprite, new Vector2(f.XMax, f.Y)), colour, texture.TextureId);
    }

    void DrawSliced(Rect r, Sprite sprite, RL.Color colour, TextureSpot texture)
    {
        Vector4 b = sprite.Border;
        // Borders wider than the rectangle shrink together: 30 + 30 in a width of 40 gives 2/3, so
        // each side becomes 20 and the middle column vanishes.
        float kx = b.X + b.Z > r.Width ? r.Width / (b.X + b.Z) : 1f;
        float ky = b.Y + b.W > r.Height ? r.Height / (b.Y + b.W) : 1f;
        Span<float> xs = stackalloc float[] { r.X, r.X + b.X * kx, r.XMax - b.Z * kx, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + b.Y * ky, r.YMax - b.W * ky, r.YMax };
        // Texture fractions use the unscaled border, so a shrunken corner still shows its whole
        // artwork; a border of 16 on a 64 wide sprite cuts at 0.25.
        Span<float> ss = stackalloc float[] { 0, b.X / sprite.Rect.Width, 1 - b.Z / sprite.Rect.Width, 1 };
        Span<float> ts = stackalloc float[] { 0, b.Y / sprite.Rect.Height, 1 - b.W / sprite.Rect.Height, 1 };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0)
                {
                    continue;
                }
                painter.Quad(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    Uv(texture, sprite, new Vector2(ss[i], ts[j + 1])), Uv(texture, sprite, new Vector2(ss[i + 1], ts[j])), colour, texture.TextureId);
            }
        }
    }

    void DrawRadial(Image image, Rect r, Sprite? sprite, RL.Color colour, TextureSpot texture)
    {
        image.GetRadialFillPolygon(polygon);
        if (polygon.Count < 3)
        {
            return;
        }
        // Growing to twice the need avoids reallocating for each slightly larger polygon; stale
        // entries past the count are cut off by the spans below.
        if (points.Length < polygon.Count)
        {
            points = new Vector2[polygon.Count * 2];
            uvs = new Vector2[polygon.Count * 2];
        }
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 n = polygon[i];
            points[i] = new Vector2(r.X + n.X * r.Width, r.Y + n.Y * r.Height);
            uvs[i] = Uv(texture, sprite, n);
        }
        painter.Fan(points.AsSpan(0, polygon.Count), uvs.AsSpan(0, polygon.Count), colour, texture.TextureId);
    }

    /// <summary>Texture coordinate (origin top-left) of a point of the sprite given 0..1 across it with y up.</summary>
    static Vector2 Uv(TextureSpot texture, Sprite? sprite, Vector2 n)
    {
        if (sprite == null)
        {
            // Every corner gets the same texture point, so the quad shows the flat vertex colour.
            return texture.Origin;
        }
        Rect s = sprite.Rect;
        return texture.Uv(new Vector2(s.X + n.X * s.Width, s.Y + (1 - n.Y) * s.Height));
    }

    static Rect FitAspect(Rect r, float aspect)
    {
        if (aspect <= 0 || float.IsNaN(aspect))
        {
            return r;
        }
        // A 200 by 100 rectangle with aspect 1 is too wide: the width becomes 100 and x moves
        // right by 50. Otherwise the height shrinks, centred likewise.
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }
}
