/*
 * Builds the whole file in memory: a 44-byte header, then one little-endian 16-bit value per
 * sample.
 */
using System.Text;

namespace IdleRange.SoundGen.Dsp;

/// <summary>Writes a buffer as a mono 16-bit PCM RIFF/WAVE file.</summary>
public static class WavWriter
{
    public static byte[] Encode(SampleBuffer buffer)
    {
        const short channels = 1;
        const short bitsPerSample = 16;
        var blockAlign = (short)(channels * bitsPerSample / 8);
        var dataBytes = buffer.Length * blockAlign;
        using var stream = new MemoryStream(44 + dataBytes);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        // Written as bytes because BinaryWriter puts a length prefix before a string.
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        writer.Write(36 + dataBytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(buffer.SampleRate);
        writer.Write(buffer.SampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write(bitsPerSample);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(dataBytes);
        foreach (var sample in buffer.Samples)
        {
            // Clamping stops samples beyond 1 from wrapping to the opposite sign in the cast; 1.2
            // becomes 32767.
            writer.Write((short)Math.Clamp(Math.Round(sample * short.MaxValue), -short.MaxValue, short.MaxValue));
        }
        writer.Flush();
        return stream.ToArray();
    }
}
