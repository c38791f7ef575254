using System.Buffers.Binary;

namespace IdleRange.Engine.Raylib.Fonts;

/// <summary>
/// The vertical metrics of an OpenType font file (head and hhea tables), in font units. Raylib
/// sizes a font by ascender minus descender, the engine by the em; they differ by
/// <see cref="BoxPerEm"/>.
/// </summary>
public readonly record struct FontFaceMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Height of raylib's glyph box (ascender to descender) in ems.</summary>
    public float BoxPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Distance between baselines in ems.</summary>
    public float LinePerEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    public static FontFaceMetrics Read(ReadOnlySpan<byte> file)
    {
        int unitsPerEm = 0;
        int ascender = 0, descender = 0, lineGap = 0;
        bool head = false, hhea = false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file.Slice(4, 2));
        for (int i = 0; i < tables; i++)
        {
            ReadOnlySpan<byte> record = file.Slice(12 + i * 16, 16);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(record);
            int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record.Slice(8, 4)));
            if (tag == Tag("head"))
            {
                unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file.Slice(offset + 18, 2));
                head = true;
            }
            else if (tag == Tag("hhea"))
            {
                ascender = BinaryPrimitives.ReadInt16BigEndian(file.Slice(offset + 4, 2));
                descender = BinaryPrimitives.ReadInt16BigEndian(file.Slice(offset + 6, 2));
                lineGap = BinaryPrimitives.ReadInt16BigEndian(file.Slice(offset + 8, 2));
                hhea = true;
            }
        }
        if (!head || !hhea || unitsPerEm == 0 || ascender <= descender)
        {
            throw new InvalidDataException("The font has no usable head and hhea tables");
        }
        return new FontFaceMetrics(unitsPerEm, ascender, descender, lineGap);
    }

    static uint Tag(string s) => (uint)(s[0] << 24 | s[1] << 16 | s[2] << 8 | s[3]);
}
