/*
 * Feeds hand-built WAV bytes to AudioClip.FromWav and checks the header values, the conversion to
 * 16-bit samples and the refusal of broken files. The bytes come from WavBytes.Pcm, and several
 * tests cut or overwrite them at fixed offsets, so they depend on its layout: 12 bytes of RIFF
 * header, 24 of format chunk, then the data chunk. The last test loads real files through
 * Resources.Load, where a broken file gives null instead of an exception.
 */
namespace IdleRange.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>
    /// Samples counts frames, not single values: 22050 stereo frames at 44100 Hz last 0.5 s and
    /// fill 44100 entries of Samples16.
    /// </summary>
    [Theory]
    [InlineData(16, 1, 8000, 4000)]
    [InlineData(16, 2, 44100, 22050)]
    [InlineData(8, 1, 11025, 11025)]
    [InlineData(8, 2, 22050, 5512)]
    public void HeaderFieldsGiveChannelsRateSamplesAndLength(int bits, int channels, int rate, int frames)
    {
        byte[] wav = WavBytes.Pcm(bits, channels, rate, new byte[frames * channels * bits / 8]);

        AudioClip clip = AudioClip.FromWav("tone", wav);

        Assert.Equal(("tone", channels, rate, frames), (clip.Name, clip.Channels, clip.Frequency, clip.Samples));
        Assert.Equal((float)frames / rate, clip.Length, 5);
        Assert.Equal(frames * channels, clip.Samples16.Length);
    }

    [Fact]
    public void SixteenBitSamplesArriveAsWrittenAndEightBitOnesAreCentred()
    {
        AudioClip wide = AudioClip.FromWav("w", WavBytes.Pcm(16, 2, 8000, WavBytes.Shorts(1, -2, short.MaxValue, short.MinValue)));
        AudioClip narrow = AudioClip.FromWav("n", WavBytes.Pcm(8, 1, 8000, new byte[] { 128, 255, 0 }));

        Assert.Equal(new short[] { 1, -2, short.MaxValue, short.MinValue }, wide.Samples16);
        // Eight-bit WAV samples are unsigned around 128, so 255 becomes (255 - 128) * 256 = 32512
        // and 0 becomes -32768.
        Assert.Equal(new short[] { 0, 32512, -32768 }, narrow.Samples16);
    }

    [Fact]
    public void ChunksBeforeTheDataAreSkippedWithTheirPadding()
    {
        // Three bytes make an odd chunk, which is followed by a pad byte; a reader that ignored it
        // would look for the data chunk one byte early.
        byte[] wav = WavBytes.Pcm(16, 1, 8000, WavBytes.Shorts(7, 8, 9), extraChunk: new byte[] { 1, 2, 3 });

        Assert.Equal(new short[] { 7, 8, 9 }, AudioClip.FromWav("x", wav).Samples16);
    }

    [Fact]
    public void ADataSizePastTheEndOfTheFileTakesWhatIsThere()
    {
        byte[] wav = WavBytes.Pcm(16, 1, 8000, WavBytes.Shorts(5, 6));
        // Four bytes of samples end the file, so the data size field before them starts eight
        // bytes from the end.
        BitConverter.GetBytes(uint.MaxValue).CopyTo(wav, wav.Length - 8);

        Assert.Equal(new short[] { 5, 6 }, AudioClip.FromWav("x", wav).Samples16);
    }

    /// <summary>
    /// The slices stop after the RIFF header (12), after the whole format chunk (36) and four bytes
    /// into that chunk's body (24).
    /// </summary>
    public static TheoryData<string, byte[], string> Malformed => new()
    {
        { "empty", Array.Empty<byte>(), "not a RIFF/WAVE file" },
        { "text", "hello, this is not audio"u8.ToArray(), "not a RIFF/WAVE file" },
        { "header only", WavBytes.Pcm(16, 1, 8000, new byte[4])[..12], "no format chunk" },
        { "no data", WavBytes.Pcm(16, 1, 8000, new byte[4])[..36], "no data chunk" },
        { "adpcm", WavBytes.Pcm(4, 1, 8000, new byte[4], format: 2), "unsupported encoding" },
        { "no channels", WavBytes.Pcm(16, 0, 8000, new byte[4]), "0 channels" },
        { "cut format", WavBytes.Pcm(16, 1, 8000, new byte[4])[..24], "format chunk is too short" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedFileIsRefusedWithItsReason(string name, byte[] bytes, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(name, bytes));

        Assert.Contains(name, e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void ClipsLoadAsResourcesAndABrokenFileLoadsAsNothing()
    {
        string assets = Path.Combine(Path.GetTempPath(), "idlerange-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "Audio"));
        try
        {
            // 1600 bytes are 800 mono samples, which last 0.1 s at 8000 Hz.
            File.WriteAllBytes(Path.Combine(assets, "Audio", "tap.wav"), WavBytes.Pcm(16, 1, 8000, new byte[1600]));
            File.WriteAllBytes(Path.Combine(assets, "Audio", "broken.wav"), "RIFF....WAVEjunk"u8.ToArray());
            using var host = new HeadlessHost(new EngineOptions { AssetsPath = assets });

            AudioClip? tap = Resources.Load<AudioClip>("Audio/tap");
            AudioClip? broken = Resources.Load<AudioClip>("Audio/broken");

            Assert.Equal(("tap", 0.1f), (tap?.Name, tap?.Length));
            Assert.Null(broken);
        }
        finally
        {
            Directory.Delete(assets, true);
        }
    }
}
