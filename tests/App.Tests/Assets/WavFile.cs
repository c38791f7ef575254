/*
 * Parses a WAV file strictly enough for the clip tests to trust its numbers. Parse checks the RIFF
 * frame, then walks the chunks, keeping the header fields from 'fmt ' until the data chunk arrives
 * and completes the record. Chunks with other names are skipped, and what follows the data chunk
 * is not read. Malformed input ends in an exception, not in a partial result.
 */
using System.Buffers.Binary;
using System.Text;

namespace IdleRange.App.Tests.Assets;

/// <summary>The header fields and samples of a RIFF/WAVE file, read chunk by chunk.</summary>
internal sealed record WavFile(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    /// <summary>
    /// Samples holds the channels interleaved, hence the division by Channels: 88200 samples in
    /// stereo at 44100 Hz last one second.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    public static WavFile Parse(byte[] data)
    {
        if (data.Length < 12 || Tag(data, 0) != "RIFF" || Tag(data, 8) != "WAVE")
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }
        // The stored size leaves out the 8 bytes of the RIFF tag and the size field itself.
        if (BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(4)) != data.Length - 8)
        {
            throw new InvalidDataException("RIFF size does not match the file length");
        }
        int? format = null;
        int channels = 0, rate = 0, bits = 0;
        for (var at = 12; at + 8 <= data.Length;)
        {
            var id = Tag(data, at);
            var size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at + 4));
            // Clamped to the bytes left, so a chunk that claims too much does not throw here; for
            // the data chunk the shortened body is caught below.
            var body = data.AsSpan(at + 8, Math.Min(size, data.Length - at - 8));
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                if (format is null || body.Length != size)
                {
                    throw new InvalidDataException("data chunk before 'fmt ' or cut short");
                }
                // Samples are read as 16-bit whatever the header says, so callers must check
                // BitsPerSample before relying on them.
                var samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                }
                return new WavFile(format.Value, channels, rate, bits, samples);
            }
            // Chunks are padded to an even length, and the pad byte is not part of size: a 5-byte
            // chunk advances by 8 + 5 + 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    private static string Tag(byte[] data, int at)
    {
        return Encoding.ASCII.GetString(data, at, 4);
    }
}
