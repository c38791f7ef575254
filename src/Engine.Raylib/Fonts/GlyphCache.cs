using System.Runtime.InteropServices;

namespace IdleRange.Engine.Raylib.Fonts;

/// <summary>
/// The glyphs the game draws, each rasterised on first use at a size into a shared page texture and
/// never rebuilt, so new characters do not stall a screen and memory follows what is drawn. Main
/// thread only.
/// </summary>
public sealed unsafe class GlyphCache : IDisposable
{
    // Full atlases at 100-146 px were 9-18 MB each; glyphs on demand cost one small rasterisation
    // and one sub-image upload. Pages are added when the last one is full, and the font file is the
    // only copy kept.

    public const int PageSize = 1024;

    /// <summary>Transparent texels written round each glyph: one drawn with it, one more so filtering never reaches a neighbour.</summary>
    public const int Padding = 2;

    const int DrawnPadding = 1;

    byte* file;
    readonly int fileSize;
    readonly Dictionary<long, CachedGlyph> glyphs = new();
    readonly List<RL.Texture2D> pages = new();
    readonly List<ShelfPacker> packers = new();
    byte[] staging = new byte[64 * 64 * 4];

    public GlyphCache(byte[] fontFile)
    {
        fileSize = fontFile.Length;
        file = (byte*)NativeMemory.Alloc((nuint)fileSize);
        fontFile.CopyTo(new Span<byte>(file, fileSize));
    }

    /// <summary>Page textures made so far.</summary>
    public int PageCount => pages.Count;

    /// <summary>Glyphs rasterised so far (each size of a character counts once).</summary>
    public int GlyphCount => glyphs.Count;

    public RL.Texture2D Page(int index) => pages[index];

    /// <summary>
    /// The glyph of a codepoint at a glyph-box size in pixels (ascender to descender), rasterised
    /// and uploaded on the first call. A glyph with no pixels (a space) has no page.
    /// </summary>
    public CachedGlyph Get(int size, int codepoint)
    {
        // The source rectangle includes one transparent texel round the glyph; the offset places it
        // from the pen at the top of the box.
        long key = (long)size << 32 | (uint)codepoint;
        if (!glyphs.TryGetValue(key, out CachedGlyph glyph))
        {
            glyph = Rasterise(size, codepoint);
            glyphs[key] = glyph;
        }
        return glyph;
    }

    CachedGlyph Rasterise(int size, int codepoint)
    {
        int cp = codepoint;
        RL.GlyphInfo* info = Rl.LoadFontData(file, fileSize, size, &cp, 1, RL.FontType.Default);
        if (info == null)
        {
            return CachedGlyph.Empty;
        }
        try
        {
            RL.Image image = info->Image;
            if (image.Data == null || image.Width <= 0 || image.Height <= 0 || image.Format != RL.PixelFormat.UncompressedGrayscale)
            {
                return CachedGlyph.Empty;
            }
            // raylib gives a space a blank bitmap of its advance: nothing to store or draw.
            if (!new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ContainsAnyExcept((byte)0))
            {
                return CachedGlyph.Empty;
            }
            int w = image.Width + 2 * Padding, h = image.Height + 2 * Padding;
            if (!TryPlace(w, h, out int page, out int x, out int y))
            {
                Log.Warning($"Glyph U+{codepoint:X4} at {size} px is larger than a glyph page; not drawn");
                return CachedGlyph.Empty;
            }
            Upload(page, x, y, image);
            const int trim = Padding - DrawnPadding;
            var source = new RL.Rectangle(x + trim, y + trim, w - 2 * trim, h - 2 * trim);
            return new CachedGlyph(page, source, info->OffsetX - DrawnPadding, info->OffsetY - DrawnPadding);
        }
        finally
        {
            Rl.UnloadFontData(info, 1);
        }
    }

    /// <summary>
    /// Writes an RGBA image (rows from the top) onto the pages beside the glyphs, so what is drawn
    /// with both shares a texture; false when it is larger than a page.
    /// </summary>
    public bool TryAddImage(int width, int height, ReadOnlySpan<byte> rgba, out int page, out int x, out int y)
    {
        if (!TryPlace(width, height, out page, out x, out y))
        {
            return false;
        }
        UpdateImage(page, x, y, width, height, rgba);
        return true;
    }

    /// <summary>Writes an image again where <see cref="TryAddImage"/> put it.</summary>
    public void UpdateImage(int page, int x, int y, int width, int height, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* data = rgba)
        {
            RL.Rlgl.UpdateTexture(pages[page].Id, x, y, width, height, RL.PixelFormat.UncompressedR8G8B8A8, data);
        }
    }

    bool TryPlace(int w, int h, out int page, out int x, out int y)
    {
        for (page = 0; page < packers.Count; page++)
        {
            if (packers[page].TryPlace(w, h, out x, out y))
            {
                return true;
            }
        }
        var packer = new ShelfPacker(PageSize, PageSize);
        if (!packer.TryPlace(w, h, out x, out y))
        {
            page = -1;
            return false;
        }
        uint id = RL.Rlgl.LoadTexture(null, PageSize, PageSize, RL.PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new RL.Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = RL.PixelFormat.UncompressedR8G8B8A8 };
        Rl.SetTextureFilter(texture, RL.TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, RL.TextureWrap.Clamp);
        pages.Add(texture);
        packers.Add(packer);
        page = pages.Count - 1;
        return true;
    }

    /// <summary>Writes the glyph's coverage as white with alpha, inside its transparent border, into the page.</summary>
    void Upload(int page, int x, int y, RL.Image image)
    {
        int w = image.Width + 2 * Padding, h = image.Height + 2 * Padding;
        if (staging.Length < w * h * 4)
        {
            staging = new byte[w * h * 4];
        }
        Span<uint> texels = MemoryMarshal.Cast<byte, uint>(staging.AsSpan(0, w * h * 4));
        // Little-endian RGBA: white with zero alpha for the border, the coverage in the top byte inside it.
        texels.Fill(0x00FFFFFFu);
        var coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
        for (int row = 0; row < image.Height; row++)
        {
            ReadOnlySpan<byte> src = coverage.Slice(row * image.Width, image.Width);
            Span<uint> dst = texels.Slice((row + Padding) * w + Padding, image.Width);
            for (int i = 0; i < src.Length; i++)
            {
                dst[i] = (uint)src[i] << 24 | 0x00FFFFFFu;
            }
        }
        UpdateImage(page, x, y, w, h, staging.AsSpan(0, w * h * 4));
    }

    public void Dispose()
    {
        foreach (RL.Texture2D page in pages)
        {
            Rl.UnloadTexture(page);
        }
        pages.Clear();
        packers.Clear();
        glyphs.Clear();
        if (file != null)
        {
            NativeMemory.Free(file);
            file = null;
        }
    }
}
