using System.Numerics;
using IdleRange.Engine.Raylib.Fonts;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Draws every enabled canvas in sort order, each one's images and texts in hierarchy order, over
/// the cameras' picture. Runs of colour, small sprites and glyphs go out in one call; hole masks
/// and large textures break a run.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    readonly List<Canvas> canvases = new();
    readonly List<Graphic> graphics = new();
    readonly UiPainter painter = new();
    readonly TextureCache textures = new();
    readonly CanvasAtlas atlas;
    readonly ImagePainter images;
    readonly HoleMaskPainter holes;
    readonly TextPainter? texts;

    public CanvasRenderer(BundledFont? font)
    {
        atlas = new CanvasAtlas(font, textures);
        images = new ImagePainter(painter, atlas);
        holes = new HoleMaskPainter(painter);
        texts = font == null ? null : new TextPainter(painter, font);
    }

    /// <summary>Draws in raylib's 2D mode zoomed so reference pixels fill the target.</summary>
    public void Draw(float pixelScale)
    {
        Canvas.GetDrawOrder(canvases);
        if (canvases.Count > 0)
        {
            painter.HalfScreen = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            if (texts != null)
            {
                texts.PixelScale = pixelScale;
            }
            Rl.BeginMode2D(new RL.Camera2D(Vector2.Zero, Vector2.Zero, 0f, pixelScale));
            RL.Rlgl.DrawRenderBatchActive();
            RL.Rlgl.DisableBackfaceCulling();
            foreach (Canvas canvas in canvases)
            {
                canvas.GetGraphics(graphics);
                foreach (Graphic g in graphics)
                {
                    DrawGraphic(g);
                }
            }
            // Culling applies when the batch is drawn, not when a quad is queued: flush before turning it back on.
            RL.Rlgl.DrawRenderBatchActive();
            RL.Rlgl.EnableBackfaceCulling();
            Rl.EndMode2D();
        }
        textures.EndFrame();
    }

    void DrawGraphic(Graphic g)
    {
        switch (g)
        {
            case Image image when HoleMaskPainter.Handles(image):
                holes.Draw(image, LitShader.ToRaylib(image.DrawColor));
                break;
            case Image image:
                images.Draw(image, LitShader.ToRaylib(image.DrawColor));
                break;
            case Text text when texts != null:
                CanvasGroup.GetEffective(text.Transform, out float alpha, out _, out _);
                texts.Draw(text, text.TintColor, alpha);
                break;
        }
    }

    public void Dispose()
    {
        holes.Dispose();
        textures.Dispose();
    }
}
