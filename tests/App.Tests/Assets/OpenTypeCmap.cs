/*
 * Works out which characters a font can draw by reading its cmap table straight from the bytes.
 * ReadCodepoints locates the table with FindTable, goes through its subtables and merges the
 * characters of the supported Unicode ones into a single set. ReadFormat4 and ReadFormat12 add to
 * that set, leaving out characters mapped to glyph 0, the missing glyph. Numbers are read
 * big-endian through U16 and U32, which throw if a position lies beyond the data.
 */
using System.Buffers.Binary;

namespace IdleRange.App.Tests.Assets;

/// <summary>Reads the characters an OpenType font maps to glyphs, from its Unicode cmap subtables (formats 4 and 12).</summary>
internal static class OpenTypeCmap
{
    public static HashSet<int> ReadCodepoints(byte[] font)
    {
        var cmap = FindTable(font, "cmap");
        var result = new HashSet<int>();
        var subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range. Other subtables use different character codes and would
            // put wrong values in the set.
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + (int)U32(font, record + 4);
            switch (U16(font, offset))
            {
                case 4:
                    ReadFormat4(font, offset, result);
                    break;
                case 12:
                    ReadFormat12(font, offset, result);
                    break;
            }
        }
        return result;
    }

    private static int FindTable(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // The table directory starts at byte 12 with 16 bytes per entry: the tag first, the
            // table's file offset at byte 8.
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }
        throw new InvalidDataException($"font has no '{tag}' table");
    }

    private static void ReadFormat4(byte[] font, int offset, HashSet<int> result)
    {
        // The field stores twice the segment count. Four parallel arrays of 16-bit values follow,
        // and the extra 2 in starts skips a padding word after the end codes.
        var segments = U16(font, offset + 6) / 2;
        var ends = offset + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(font, starts + s * 2);
            int end = U16(font, ends + s * 2);
            var delta = (short)U16(font, deltas + s * 2);
            var rangeAt = rangeOffsets + s * 2;
            int rangeOffset = U16(font, rangeAt);
            // 0xFFFF closes the format's last segment as an end marker and is no character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum wraps at 65536: character 36864 with delta 30000 gives 66864, which
                    // is glyph 1328.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts in bytes from its own entry's position, hence
                    // rangeAt in the sum. A 0 found there means no glyph and must not have the
                    // delta added, or it would look like a real one.
                    glyph = U16(font, rangeAt + rangeOffset + (c - start) * 2);
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                {
                    result.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(byte[] font, int offset, HashSet<int> result)
    {
        var groups = U32(font, offset + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = offset + 16 + g * 12;
            var start = U32(font, group);
            var end = U32(font, group + 4);
            var glyph = U32(font, group + 8);
            // A group maps consecutive characters to consecutive glyphs, so both counters advance
            // together.
            for (var c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0)
                {
                    result.Add((int)c);
                }
            }
        }
    }

    private static ushort U16(byte[] data, int at)
    {
        return BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));
    }

    private static uint U32(byte[] data, int at)
    {
        return BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
    }
}
