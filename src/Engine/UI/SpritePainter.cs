using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// Paints the built-in sprites from signed distances, with one pixel of anti-aliasing. Shapes are
/// white so an image's colour tints them; the grey button background carries its own greys.
/// </summary>
static class SpritePainter
{
    public static Texture2D RoundedRect(int size, float radius, string name) =>
        Paint(size, size, name, (p, w, h) => Fill(Coverage(RoundedBoxDistance(p, w, h, radius))));

    public static Texture2D Circle(int size, string name) =>
        Paint(size, size, name, (p, w, h) => Fill(Coverage((p - new Vector2(w, h) / 2f).Length() - size / 2f + 0.5f)));

    public static Texture2D Ring(int size, float thickness, string name) =>
        Paint(size, size, name, (p, w, h) =>
        {
            float d = (p - new Vector2(w, h) / 2f).Length() - size / 2f + 0.5f;
            return Fill(Coverage(MathF.Max(d, -d - thickness)));
        });

    /// <summary>A rounded box whose edge fades out over <paramref name="blur"/> pixels.</summary>
    public static Texture2D SoftShadow(int size, float radius, float blur, string name) =>
        Paint(size, size, name, (p, w, h) =>
        {
            float d = RoundedBoxDistance(p, w, h, radius + blur) + blur;
            float t = Math.Clamp(1f - d / blur, 0f, 1f);
            return Color.White.WithAlpha(t * t * (3f - 2f * t));
        });

    public static Texture2D VerticalGradient(int height, Color top, Color bottom, string name) =>
        Paint(4, height, name, (p, _, h) => Color.Lerp(top, bottom, p.Y / h));

    /// <summary>A grey rounded button: lighter face above a darker rim along the bottom.</summary>
    public static Texture2D GreyButton(int size, float radius, float rim, string name) =>
        Paint(size, size, name, (p, w, h) =>
        {
            float outer = Coverage(RoundedBoxDistance(p, w, h, radius));
            float face = Coverage(RoundedBoxDistance(p, w, h - rim, radius));
            var rimColor = new Color(0.46f, 0.47f, 0.5f);
            Color faceColor = Color.Lerp(new Color(0.78f, 0.79f, 0.81f), new Color(0.64f, 0.65f, 0.68f), p.Y / (h - rim));
            Color c = Color.Lerp(rimColor, faceColor, face);
            return c.WithAlpha(outer);
        });

    static Texture2D Paint(int width, int height, string name, Func<Vector2, float, float, Color> shade)
    {
        var tex = new Texture2D(width, height, null, name);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                tex.SetPixel(x, y, shade(new Vector2(x + 0.5f, y + 0.5f), width, height));
            }
        }
        return tex;
    }

    /// <summary>Distance from a pixel centre to a rounded box anchored at the top-left (negative inside).</summary>
    static float RoundedBoxDistance(Vector2 p, float w, float h, float r)
    {
        Vector2 half = new(w / 2f, h / 2f);
        Vector2 q = Vector2.Abs(p - half) - half + new Vector2(r, r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    static Color Fill(float coverage) => Color.White.WithAlpha(coverage);
}
