/*
 * Reads an OpenType font once and keeps only the widths and line height that layout needs. The
 * constructor finds tables by tag, walks the character map through Glyphs, and looks up each
 * glyph's advance. Everything is stored as a fraction of the em, so measuring is a sum multiplied
 * by the font size and the font bytes are not needed again.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using IdleRange.Engine.UI;

namespace IdleRange.Tests;

/// <summary>
/// Measures text with the bundled font's advances, read from its tables as the window's font
/// measures it (a missing character counts as '?'), so a headless test sees the widths the player
/// sees.
/// </summary>
public sealed class BundledFontMeasure : ITextMeasurer
{
    readonly Dictionary<int, float> advanceEm = new();
    readonly float lineEm;
    readonly float fallbackEm;

    BundledFontMeasure(byte[] font)
    {
        int head = Table(font, "head"), hhea = Table(font, "hhea"), hmtx = Table(font, "hmtx");
        float unitsPerEm = U16(font, head + 18);
        // These three are signed 16-bit values. The descender is normally negative, so subtracting
        // it adds height: 880, -120 and a gap of 0 at 1000 units per em give a line of 1.0 em.
        int ascender = (short)U16(font, hhea + 4), descender = (short)U16(font, hhea + 6), gap = (short)U16(font, hhea + 8);
        int metrics = U16(font, hhea + 34);
        lineEm = (ascender - descender + gap) / unitsPerEm;
        foreach ((int codepoint, int glyph) in Glyphs(font))
        {
            // Each entry takes 4 bytes and starts with the advance. Glyphs past the last entry
            // share its advance: with 3 entries, glyph 10 reads entry 2, at byte 8.
            int at = hmtx + Math.Min(glyph, metrics - 1) * 4;
            advanceEm[codepoint] = U16(font, at) / unitsPerEm;
        }
        // Half an em is used if the font lacks even "?".
        fallbackEm = advanceEm.GetValueOrDefault('?', 0.5f);
    }

    /// <summary>The measure of the repository's bundled font.</summary>
    public static BundledFontMeasure Load() =>
        new(File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(ThisFile())!, "..", "..", "assets", "Fonts", "IdleRange-CJK.otf")));

    /// <summary>
    /// The compiler fills in the path of this source file at the call in Load, so the font is found
    /// from the source tree whatever the working directory is.
    /// </summary>
    static string ThisFile([CallerFilePath] string path = "") => path;

    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize)
    {
        float em = 0f;
        foreach (Rune r in text.EnumerateRunes())
        {
            // Control characters such as line breaks add no width, so text of several lines
            // measures as the sum of its lines. Runes join surrogate pairs, which lets characters
            // above U+FFFF find their own advance.
            if (r.Value >= 32)
            {
                em += advanceEm.GetValueOrDefault(r.Value, fallbackEm);
            }
        }
        return em * fontSize;
    }

    public float LineHeight(int fontSize) => lineEm * fontSize;

    static IEnumerable<(int Codepoint, int Glyph)> Glyphs(byte[] font)
    {
        int cmap = Table(font, "cmap");
        for (int i = 0, n = U16(font, cmap + 2); i < n; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            // Accepts the Unicode platform with any encoding, and the Windows platform only with
            // its two Unicode encodings. If subtables repeat a character, the constructor keeps
            // the last one's glyph.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10))
            {
                continue;
            }
            int sub = cmap + (int)U32(font, record + 4);
            // Format 12 maps runs of characters to consecutive glyphs: a group starting at 65 with
            // glyph 10 gives 12 for 67. Subtables in formats other than 12 and 4 yield nothing.
            if (U16(font, sub) == 12)
            {
                for (uint g = 0, groups = U32(font, sub + 12); g < groups; g++)
                {
                    int group = sub + 16 + (int)g * 12;
                    uint start = U32(font, group), end = U32(font, group + 4), glyph = U32(font, group + 8);
                    for (uint c = start; c <= end; c++)
                    {
                        yield return ((int)c, (int)(glyph + c - start));
                    }
                }
            }
            else if (U16(font, sub) == 4)
            {
                int segments = U16(font, sub + 6) / 2;
                // Format 4 stores parallel arrays of 2-byte values, one per segment; the extra 2
                // skips the padding after the end codes.
                int ends = sub + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
                for (int s = 0; s < segments; s++)
                {
                    int start = U16(font, starts + s * 2), end = U16(font, ends + s * 2);
                    short delta = (short)U16(font, deltas + s * 2);
                    int rangeAt = ranges + s * 2, rangeOffset = U16(font, rangeAt);
                    // 0xFFFF marks the closing segment and is no real character.
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        // Without a range offset the glyph is the character plus delta, modulo
                        // 65536: 65 with delta -29 gives 36. Otherwise the offset counts from its
                        // own position in the array, and delta is added only to a non-zero result.
                        // Glyph 0 means missing and is not yielded, so the character falls back to
                        // "?".
                        int glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(font, rangeAt + rangeOffset + (c - start) * 2);
                        if (rangeOffset != 0 && glyph != 0)
                        {
                            glyph = (glyph + delta) & 0xFFFF;
                        }
                        if (glyph != 0)
                        {
                            yield return (c, glyph);
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Searches the font's directory, whose 16-byte records start at byte 12, and returns the
    /// table's position from the start of the file.
    /// </summary>
    static int Table(byte[] font, string tag)
    {
        for (int i = 0, n = U16(font, 4); i < n; i++)
        {
            int record = 12 + i * 16;
            if (Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }
        throw new InvalidDataException($"the font has no '{tag}' table");
    }

    /// <summary>
    /// Font files store numbers big-endian, so they are read that way whatever the machine's own
    /// byte order.
    /// </summary>
    static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
