using System.Numerics;
using IdleRange.Engine.Raylib.Fonts;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Puts a canvas's plain colour and small UI textures on the font's glyph pages, so rlgl
/// draws a whole panel in one call. Placed images are never freed, so large ones and those past the
/// budget keep their own texture.
/// </summary>
public sealed class CanvasAtlas
{
    // Each image's edges are repeated round it, so filtering at a sprite's border reads what
    // clamping would.

    /// <summary>The largest texture side that goes onto a page.</summary>
    public const int MaxSpriteSide = 256;

    /// <summary>Texels of UI textures the pages take in all (a quarter of a page); later ones get their own texture.</summary>
    public const int SpriteBudget = GlyphCache.PageSize * GlyphCache.PageSize / 4;

    /// <summary>Texels repeated round a sprite: bilinear filtering reads one beyond its edge.</summary>
    public const int Border = 2;

    const int WhiteSide = 4;

    readonly GlyphCache? pages;
    readonly TextureCache own;
    readonly Dictionary<UI.Texture2D, Entry> sprites = new(ReferenceEqualityComparer.Instance);
    TextureSpot? white;
    byte[] staging = new byte[64 * 64 * 4];
    int spent;

    sealed class Entry
    {
        public TextureSpot Spot;
        public int Page;
        public int X;
        public int Y;
        public int Version;
    }

    public CanvasAtlas(BundledFont? font, TextureCache own)
    {
        pages = font?.Pages;
        this.own = own;
    }

    /// <summary>Where plain colour samples: a point inside the white block, or raylib's white texture without pages.</summary>
    public TextureSpot White => white ??= PlaceWhite();

    /// <summary>Where a UI texture's pixels are, uploading it (again, after a change) when needed.</summary>
    public TextureSpot Sprite(UI.Texture2D source)
    {
        if (sprites.TryGetValue(source, out Entry? e))
        {
            if (e.Version != source.Version)
            {
                // Quads already queued show the old pixels: drawing them first keeps them so.
                RL.Rlgl.DrawRenderBatchActive();
                pages!.UpdateImage(e.Page, e.X, e.Y, source.Width + 2 * Border, source.Height + 2 * Border, Bordered(source));
                e.Version = source.Version;
            }
            return e.Spot;
        }
        int w = source.Width + 2 * Border, h = source.Height + 2 * Border;
        if (pages == null || source.Width > MaxSpriteSide || source.Height > MaxSpriteSide || spent + w * h > SpriteBudget
            || !pages.TryAddImage(w, h, Bordered(source), out int page, out int x, out int y))
        {
            RL.Texture2D texture = own.Get(source);
            return new TextureSpot(texture.Id, Vector2.Zero, new Vector2(1f / source.Width, 1f / source.Height));
        }
        spent += w * h;
        var step = new Vector2(1f / GlyphCache.PageSize);
        e = new Entry
        {
            Spot = new TextureSpot(pages.Page(page).Id, new Vector2(x + Border, y + Border) * step, step),
            Page = page,
            X = x,
            Y = y,
            Version = source.Version,
        };
        sprites[source] = e;
        return e.Spot;
    }

    TextureSpot PlaceWhite()
    {
        Span<byte> pixels = Staging(WhiteSide * WhiteSide * 4);
        pixels.Fill(255);
        if (pages == null || !pages.TryAddImage(WhiteSide, WhiteSide, pixels, out int page, out int x, out int y))
        {
            return new TextureSpot(RL.Rlgl.GetTextureIdDefault(), new Vector2(0.5f), Vector2.Zero);
        }
        // The block's centre is where four white texels meet: filtering there reads only white.
        return new TextureSpot(pages.Page(page).Id, new Vector2(x + WhiteSide / 2f, y + WhiteSide / 2f) / GlyphCache.PageSize, Vector2.Zero);
    }

    /// <summary>The texture's pixels with each edge row and column repeated <see cref="Border"/> times outwards.</summary>
    ReadOnlySpan<byte> Bordered(UI.Texture2D source)
    {
        int w = source.Width + 2 * Border, h = source.Height + 2 * Border;
        Span<byte> pixels = Staging(w * h * 4);
        ReadOnlySpan<byte> from = source.Pixels;
        for (int row = 0; row < h; row++)
        {
            int sy = Math.Clamp(row - Border, 0, source.Height - 1);
            for (int col = 0; col < w; col++)
            {
                int sx = Math.Clamp(col - Border, 0, source.Width - 1);
                from.Slice((sy * source.Width + sx) * 4, 4).CopyTo(pixels.Slice((row * w + col) * 4, 4));
            }
        }
        return pixels;
    }

    Span<byte> Staging(int bytes)
    {
        if (staging.Length < bytes)
        {
            staging = new byte[bytes];
        }
        return staging.AsSpan(0, bytes);
    }
}
