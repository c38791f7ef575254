using System.Numerics;
using System.Text;
using IdleRange.Engine.Raylib.Fonts;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Draws a text's laid-out lines with the bundled font's cached glyphs at the size nearest the
/// on-screen one, each on a whole pixel so it stays sharp. The text's scale is honoured, its
/// rotation is not.
/// </summary>
public sealed class TextPainter
{
    readonly UiPainter painter;
    readonly BundledFont font;

    public TextPainter(UiPainter painter, BundledFont font)
    {
        this.painter = painter;
        this.font = font;
    }

    /// <summary>Target pixels per reference pixel for this frame.</summary>
    public float PixelScale { get; set; } = 1f;

    public void Draw(Text text, Color tint, float alpha)
    {
        TextLayout layout = text.GetLayout();
        if (layout.Lines.Count == 0 || layout.FontSize <= 0 || alpha <= 0f)
        {
            return;
        }
        RectTransform rt = text.RectTransform;
        Matrix4x4 m = rt.LocalToWorld;
        painter.Begin(m);
        float scale = new Vector2(m.M11, m.M12).Length();
        if (scale <= 1e-4f)
        {
            return;
        }
        Rect r = rt.Rect;
        float em = layout.FontSize * scale;
        float box = em * font.Metrics.BoxPerEm;
        int size = BundledFont.SizeFor(box * PixelScale);
        float toBox = box / size;
        float lead = (layout.LineHeight * scale - box) / 2f;
        // Index loops: the layout's lists are interfaces, whose enumerators would allocate every frame.
        for (int l = 0; l < layout.Lines.Count; l++)
        {
            TextLine line = layout.Lines[l];
            for (int k = 0; k < line.Runs.Count; k++)
            {
                TextRun run = line.Runs[k];
                Color c = run.Color * tint;
                RL.Color colour = LitShader.ToRaylib(c.WithAlpha(c.A * alpha));
                if (colour.A == 0)
                {
                    continue;
                }
                Vector2 origin = painter.ToPicture(new Vector2(r.XMin + run.X, r.YMax - line.Top));
                float x = origin.X;
                float y = Snap(origin.Y + lead);
                foreach (Rune rune in run.Text.EnumerateRunes())
                {
                    int cp = rune.Value < 32 ? ' ' : font.Resolve(rune.Value);
                    if (cp != ' ' && cp != 0x3000)
                    {
                        DrawGlyph(font.Glyph(size, cp), Snap(x), y, toBox, colour);
                    }
                    x += font.AdvanceEm(cp) * em;
                }
            }
        }
    }

    /// <summary>A cached glyph with its pen at (x, y), the top of the glyph box, scaled from its atlas size by k.</summary>
    void DrawGlyph(CachedGlyph glyph, float x, float y, float k, RL.Color colour)
    {
        if (glyph.IsEmpty)
        {
            return;
        }
        RL.Rectangle src = glyph.Source;
        var dst = new RL.Rectangle(x + glyph.OffsetX * k, y + glyph.OffsetY * k, src.Width * k, src.Height * k);
        Rl.DrawTexturePro(font.Page(glyph.Page), src, dst, Vector2.Zero, 0f, colour);
    }

    float Snap(float v) => MathF.Round(v * PixelScale) / PixelScale;
}
