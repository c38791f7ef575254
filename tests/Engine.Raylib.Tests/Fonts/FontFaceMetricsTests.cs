/*
 * Checks that FontFaceMetrics reads the em size and vertical metrics from a font's tables. Font
 * builds a minimal file in memory, with WriteRecord filling its table directory, so the expected
 * numbers are known exactly; a last test reads the bundled font.
 */
using System.Buffers.Binary;
using IdleRange.Engine.Raylib.Fonts;

namespace IdleRange.Engine.Raylib.Tests.Fonts;

public class FontFaceMetricsTests
{
    /// <summary>A font file holding only a table directory, a head and an hhea table.</summary>
    static byte[] Font(int unitsPerEm, short ascender, short descender, short lineGap, bool withHhea = true)
    {
        // A 12 byte header and two 16 byte records put head at 44; its 54 bytes put hhea at 98.
        // Numbers in font files are big-endian.
        var bytes = new byte[12 + 2 * 16 + 54 + 36];
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)(withHhea ? 2 : 1));
        WriteRecord(bytes, 0, "head", 44);
        // Without hhea the table count is 1 and the second record carries another tag. The metric
        // bytes are still written at 98, but the directory no longer leads to them.
        WriteRecord(bytes, 1, withHhea ? "hhea" : "name", 98);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(44 + 18), (ushort)unitsPerEm);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(98 + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(98 + 6), descender);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(98 + 8), lineGap);
        return bytes;
    }

    static void WriteRecord(byte[] bytes, int index, string tag, int offset)
    {
        Span<byte> r = bytes.AsSpan(12 + index * 16);
        for (int i = 0; i < 4; i++)
        {
            r[i] = (byte)tag[i];
        }
        // The offset is at byte 8 of a record, after the tag and checksum. Checksum and length
        // stay zero in these files.
        BinaryPrimitives.WriteUInt32BigEndian(r[8..], (uint)offset);
    }

    [Fact]
    public void ReadsTheVerticalMetricsAndTheirRatiosToTheEm()
    {
        FontFaceMetrics m = FontFaceMetrics.Read(Font(1000, 1160, -288, 12));

        Assert.Equal(new FontFaceMetrics(1000, 1160, -288, 12), m);
        // Ascender minus descender is 1160 + 288 = 1448, or 1.448 of a 1000 unit em. The line gap
        // of 12 raises the line to 1.46.
        Assert.Equal(1.448f, m.BoxPerEm, 4);
        Assert.Equal(1.46f, m.LinePerEm, 4);
    }

    [Fact]
    public void AFontWithoutAnHheaTableIsRefused()
    {
        Assert.Throws<InvalidDataException>(() => FontFaceMetrics.Read(Font(1000, 800, -200, 0, withHhea: false)));
    }

    [Fact]
    public void TheBundledFontHasSaneMetrics()
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", BundledFont.FontFile));

        FontFaceMetrics m = FontFaceMetrics.Read(file);

        Assert.InRange(m.BoxPerEm, 1.0f, 1.8f);
        Assert.True(m.Ascender > 0 && m.Descender < 0);
    }
}
