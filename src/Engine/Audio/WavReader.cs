/*
 * Turns the bytes of a wave file into an AudioClip of 16-bit samples. Read walks the chunks in
 * file order, keeps the format fields it meets, and at the first data chunk passes the bytes to
 * Convert, which checks the encoding and narrows each sample. The format chunk therefore has to
 * come before the data, and chunks after the data are not looked at. No state is kept between
 * calls.
 */
using System.Buffers.Binary;

namespace IdleRange.Engine;

/// <summary>RIFF/WAVE decoding into 16-bit samples; every flaw is an <see cref="InvalidDataException"/> naming the clip.</summary>
static class WavReader
{
    const int PcmFormat = 1;
    const int FloatFormat = 3;
    const int ExtensibleFormat = 0xFFFE;

    public static AudioClip Read(string name, byte[] b)
    {
        if (b.Length < 12 || Tag(b, 0) != "RIFF" || Tag(b, 8) != "WAVE")
        {
            throw Bad(name, "not a RIFF/WAVE file");
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= b.Length)
        {
            string id = Tag(b, pos);
            // Read as unsigned into a long, so a size above 2 GB neither turns negative nor
            // overflows when added to body.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(b.AsSpan(pos + 4));
            int body = pos + 8;
            if (id == "fmt ")
            {
                if (size < 16 || body + 16 > b.Length)
                {
                    throw Bad(name, "format chunk is too short");
                }
                format = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body + 14));
                // The extensible header keeps the real encoding at offset 24. When the chunk is
                // too short for it, format stays 0xFFFE and Convert rejects it.
                if (format == ExtensibleFormat && size >= 26 && body + 26 <= b.Length)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(body + 24));
                }
                haveFormat = true;
            }
            else if (id == "data")
            {
                if (!haveFormat)
                {
                    throw Bad(name, "data comes before the format chunk");
                }
                // A writer that never went back to fix the size leaves it too large: take what is there.
                int length = (int)Math.Min(size, b.Length - body);
                return new AudioClip(name, Convert(name, b.AsSpan(body, length), format, channels, rate, bits), channels, rate);
            }
            // Chunks are padded to an even length: a body at 20 with size 5 puts the next chunk at
            // 26. The limit keeps the cast in range and ends the loop at the end of the file.
            pos = (int)Math.Min(b.Length, body + size + (size & 1));
        }
        throw Bad(name, haveFormat ? "no data chunk" : "no format chunk");
    }

    static short[] Convert(string name, ReadOnlySpan<byte> data, int format, int channels, int rate, int bits)
    {
        if (channels < 1 || rate < 1)
        {
            throw Bad(name, $"{channels} channels at {rate} Hz");
        }
        bool pcm = format == PcmFormat && bits is 8 or 16 or 24 or 32;
        bool ieee = format == FloatFormat && bits == 32;
        if (!pcm && !ieee)
        {
            throw Bad(name, $"unsupported encoding (format {format}, {bits} bits)");
        }
        int width = bits / 8;
        // The divisions drop a trailing partial sample or frame: 11 bytes of 16-bit stereo give 5,
        // then 2 frames, so 4 samples.
        int count = data.Length / width / channels * channels;
        var samples = new short[count];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> s = data.Slice(i * width, width);
            // 8-bit data is unsigned around 128, so 0 becomes -32768 and 255 becomes 32512. The 24
            // and 32-bit integer forms keep their top 16 bits.
            samples[i] = bits switch
            {
                8 => (short)((s[0] - 128) << 8),
                16 => BinaryPrimitives.ReadInt16LittleEndian(s),
                24 => (short)((s[2] << 8) | s[1]),
                _ when ieee => FromFloat(BinaryPrimitives.ReadSingleLittleEndian(s)),
                _ => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
            };
        }
        return samples;
    }

    /// <summary>
    /// NaN and infinities become silence, and values beyond full scale are clipped: 1.5 gives
    /// 32767.
    /// </summary>
    static short FromFloat(float f) => float.IsFinite(f) ? (short)Math.Clamp(MathF.Round(f * 32767f), -32768f, 32767f) : (short)0;

    static string Tag(byte[] b, int at) => at + 4 <= b.Length ? System.Text.Encoding.ASCII.GetString(b, at, 4) : "";

    static InvalidDataException Bad(string name, string why) => new($"WAV {name}: {why}");
}
