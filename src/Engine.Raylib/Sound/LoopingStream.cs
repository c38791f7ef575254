/*
 * Builds a 16-bit PCM WAV in unmanaged memory from a clip's samples and opens it as a raylib music
 * stream. The stream keeps reading that memory while it plays, so the block must outlive it, and
 * Dispose ends both. A caller checks IsValid after construction and calls Dispose even when
 * loading failed, since the block is allocated by then.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace IdleRange.Engine.Raylib.Sound;

/// <summary>
/// A looping voice as a raylib music stream, which loops without a gap and can start part-way. The
/// stream decodes a WAV image of the clip that stays pinned in native memory until unloaded.
/// </summary>
sealed unsafe class LoopingStream : IDisposable
{
    const int HeaderBytes = 44;

    /// <summary>
    /// Non-null until Dispose, which makes a second Dispose do nothing.
    /// </summary>
    byte* wav;

    public LoopingStream(AudioClip clip, bool loop)
    {
        int dataBytes = clip.Samples16.Length * 2;
        int total = HeaderBytes + dataBytes;
        wav = (byte*)NativeMemory.Alloc((nuint)total);
        var span = new Span<byte>(wav, total);
        WriteHeader(span, clip, dataBytes);
        MemoryMarshal.AsBytes(clip.Samples16.AsSpan()).CopyTo(span[HeaderBytes..]);
        fixed (byte* type = ".wav\0"u8)
        {
            Music = Rl.LoadMusicStreamFromMemory((sbyte*)type, wav, total);
        }
        // Music is a struct behind a property, so the flag is set on a copy that is then stored
        // back.
        RL.Music music = Music;
        music.Looping = loop;
        Music = music;
    }

    public RL.Music Music { get; private set; }

    public bool IsValid => Rl.IsMusicValid(Music);

    static void WriteHeader(Span<byte> h, AudioClip clip, int dataBytes)
    {
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out the first 8 bytes of the file: 44 - 8 = 36, so 1000 data bytes
        // give 1036.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.Frequency);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.Frequency * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
    }

    public void Dispose()
    {
        if (wav != null)
        {
            // The stream goes first because it still reads from wav.
            Rl.UnloadMusicStream(Music);
            NativeMemory.Free(wav);
            wav = null;
        }
    }
}
