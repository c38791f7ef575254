/*
 * Builds a WAV file in memory, with the data chunk last. Arguments are written without checks, so
 * tests can also ask for files a decoder must refuse, such as zero channels or format 2. Tests cut
 * the result at fixed offsets, so the order and size of the chunks matter.
 */
using System.Text;

namespace IdleRange.Engine.Tests.Audio;

/// <summary>Writes small WAV files for the decoder tests.</summary>
static class WavBytes
{
    public static byte[] Pcm(int bits, int channels, int rate, byte[] data, int format = 1, byte[]? extraChunk = null)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        if (extraChunk != null)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(extraChunk.Length);
            w.Write(extraChunk);
            // RIFF chunks are padded to an even length, and the pad byte is not counted in the
            // chunk's size.
            if (extraChunk.Length % 2 == 1)
            {
                w.Write((byte)0);
            }
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        byte[] bytes = ms.ToArray();
        // The RIFF size is known only now; it leaves out its own eight bytes of tag and size.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    public static byte[] Shorts(params short[] samples)
    {
        var data = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, data, 0, data.Length);
        return data;
    }
}
