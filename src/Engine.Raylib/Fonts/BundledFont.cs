using System.Text;
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Raylib.Fonts;

/// <summary>
/// The bundled CJK subset, each glyph rasterised when first drawn at the ladder size nearest its
/// on-screen size (<see cref="GlyphCache"/>), one table of advances serving layout and drawing. A
/// missing character is logged once and drawn as '?'.
/// </summary>
public sealed class BundledFont : ITextMeasurer, IDisposable
{
    public const string FontFile = "Fonts/IdleRange-CJK.otf";
    public const string CharsetFile = "Fonts/charset.txt";

    /// <summary>Atlas sizes in pixels of raylib's glyph box (ascender to descender).</summary>
    public static readonly int[] Ladder = { 14, 18, 22, 26, 32, 38, 46, 56, 68, 82, 100, 120, 146, 176 };

    const int MetricsSize = 100;
    const int Fallback = '?';

    readonly string path;
    readonly int[] codepoints;
    readonly GlyphCache glyphs;
    readonly Dictionary<int, float> advanceEm = new();
    readonly HashSet<int> reported = new();
    readonly List<RL.Font> asciiFonts = new();

    unsafe BundledFont(string path, byte[] file, int[] codepoints, FontFaceMetrics metrics)
    {
        this.path = path;
        this.codepoints = codepoints;
        Metrics = metrics;
        glyphs = new GlyphCache(file);
        // Only the advances are read here: raylib rasterises each glyph on its own, with no atlas made.
        RL.GlyphInfo* reference;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
        {
            reference = Rl.LoadFontData(data, file.Length, MetricsSize, cps, codepoints.Length, RL.FontType.Default);
        }
        if (reference != null)
        {
            for (int i = 0; i < codepoints.Length; i++)
            {
                advanceEm[reference[i].Value] = reference[i].AdvanceX / (float)MetricsSize * metrics.BoxPerEm;
            }
            Rl.UnloadFontData(reference, codepoints.Length);
        }
        if (!advanceEm.ContainsKey(Fallback))
        {
            advanceEm[Fallback] = 0.5f;
        }
    }

    public FontFaceMetrics Metrics { get; }

    public IReadOnlyCollection<int> Codepoints => codepoints;

    /// <summary>Loads the font from the assets folder; null (logged) when its files are missing or broken.</summary>
    public static BundledFont? Load(string assetsPath)
    {
        string font = Path.Combine(assetsPath, FontFile);
        string charset = Path.Combine(assetsPath, CharsetFile);
        try
        {
            byte[] file = File.ReadAllBytes(font);
            FontFaceMetrics metrics = FontFaceMetrics.Read(file);
            int[] cps = ReadCharset(File.ReadAllText(charset, Encoding.UTF8));
            return new BundledFont(font, file, cps, metrics);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The bundled font could not be loaded ({e.Message}); texts use raylib's built-in font");
            return null;
        }
    }

    /// <summary>The distinct codepoints of the charset text, line breaks and other controls left out.</summary>
    public static int[] ReadCharset(string text)
    {
        var set = new SortedSet<int>();
        foreach (Rune r in text.EnumerateRunes())
        {
            if (r.Value >= 32 && !Rune.IsControl(r))
            {
                set.Add(r.Value);
            }
        }
        return set.ToArray();
    }

    /// <summary>The smallest atlas size at least as large as the wanted pixel size (the largest beyond the ladder).</summary>
    public static int SizeFor(float pixels)
    {
        foreach (int size in Ladder)
        {
            if (size >= pixels - 0.5f)
            {
                return size;
            }
        }
        return Ladder[^1];
    }

    /// <summary>The glyph of a codepoint (resolved) at an atlas size, rasterised the first time it is drawn.</summary>
    public CachedGlyph Glyph(int size, int codepoint) => glyphs.Get(size, codepoint);

    /// <summary>The page texture a cached glyph sits on.</summary>
    public RL.Texture2D Page(int index) => glyphs.Page(index);

    /// <summary>The glyph pages, which take small images too (see <see cref="GlyphCache.TryAddImage"/>).</summary>
    public GlyphCache Pages => glyphs;

    /// <summary>Page textures and glyphs cached so far.</summary>
    public (int Pages, int Glyphs) CacheSize => (glyphs.PageCount, glyphs.GlyphCount);

    /// <summary>A raylib font of printable ASCII alone at a pixel size, for raylib's own text calls (the frame-time overlay); freed with this font.</summary>
    public RL.Font LoadAsciiFont(int size)
    {
        int[] ascii = Enumerable.Range(32, 95).ToArray();
        RL.Font font = Rl.LoadFontEx(path, size, ascii, ascii.Length);
        UploadAtlas(ref font);
        Rl.SetTextureFilter(font.Texture, RL.TextureFilter.Bilinear);
        asciiFonts.Add(font);
        return font;
    }

    /// <summary>
    /// Rebuilds and uploads a font's atlas from its glyph images: raylib uploads one only in a
    /// window it opened itself, and on ours the font comes back without a texture.
    /// </summary>
    static unsafe void UploadAtlas(ref RL.Font font)
    {
        if (font.Texture.Id != 0 || font.GlyphCount == 0)
        {
            return;
        }
        int width = 1, height = 1;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            RL.Rectangle r = font.Recs[i];
            width = Math.Max(width, (int)(r.X + r.Width) + font.GlyphPadding);
            height = Math.Max(height, (int)(r.Y + r.Height) + font.GlyphPadding);
        }
        var pixels = new byte[width * height * 2];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            RL.Image glyph = font.Glyphs[i].Image;
            RL.Rectangle r = font.Recs[i];
            if (glyph.Format != RL.PixelFormat.UncompressedGrayAlpha || glyph.Data == null)
            {
                continue;
            }
            int w = Math.Min(glyph.Width, (int)r.Width), h = Math.Min(glyph.Height, (int)r.Height);
            var source = new ReadOnlySpan<byte>(glyph.Data, glyph.Width * glyph.Height * 2);
            for (int y = 0; y < h; y++)
            {
                source.Slice(y * glyph.Width * 2, w * 2).CopyTo(pixels.AsSpan((((int)r.Y + y) * width + (int)r.X) * 2));
            }
        }
        fixed (byte* data = pixels)
        {
            var atlas = new RL.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = RL.PixelFormat.UncompressedGrayAlpha };
            font.Texture = Rl.LoadTextureFromImage(atlas);
        }
        // Drawing reads only the texture and the rectangles: the glyph images would keep a second copy of the atlas in memory.
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Rl.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>The codepoint to draw for a character: itself when the font has it, else '?' (reported once).</summary>
    public int Resolve(int codepoint)
    {
        if (advanceEm.ContainsKey(codepoint))
        {
            return codepoint;
        }
        if (reported.Add(codepoint))
        {
            Log.Warning($"The bundled font has no glyph for U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}'; drawn as '?' (add it to the font subset)");
        }
        return Fallback;
    }

    /// <summary>Advance of a codepoint in ems; controls take no room.</summary>
    public float AdvanceEm(int codepoint)
    {
        if (codepoint < 32)
        {
            return codepoint == '\t' ? advanceEm.GetValueOrDefault(' ') * 4 : 0f;
        }
        return advanceEm[Resolve(codepoint)];
    }

    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize)
    {
        float em = 0f;
        foreach (Rune r in text.EnumerateRunes())
        {
            em += AdvanceEm(r.Value);
        }
        return em * fontSize;
    }

    public float LineHeight(int fontSize) => Metrics.LinePerEm * fontSize;

    public void Dispose()
    {
        foreach (RL.Font font in asciiFonts)
        {
            Rl.UnloadFont(font);
        }
        asciiFonts.Clear();
        glyphs.Dispose();
    }
}
