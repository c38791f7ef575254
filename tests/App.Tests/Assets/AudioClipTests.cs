/*
 * Checks the WAV clips under assets/Audio against the shape, length, loudness and edges the game
 * expects. The tests get their samples through Load, which asserts that the clip exists and lets
 * WavFile.Parse throw on a malformed one, so a broken file fails before any measurement. Limits
 * are given per clip in the InlineData rows, except the peak range, which they share.
 */
namespace IdleRange.App.Tests.Assets;

public class AudioClipTests
{
    // Peaks sit near -3 dBFS: well below full scale, yet loud enough to show the clip was normalised.
    private const double MinPeak = 0.5;
    private const double MaxPeak = 0.9;

    /// <summary>
    /// Columns after the name are sample rate in Hz, channel count, and shortest and longest length
    /// in seconds; a new clip needs its own row here.
    /// </summary>
    [Theory]
    [InlineData("Bgm_1", 22050, 1, 30.0, 120.0)]
    [InlineData("tap", 44100, 1, 0.02, 0.2)]
    [InlineData("window_open", 44100, 1, 0.1, 0.6)]
    [InlineData("unlock", 44100, 1, 0.3, 1.5)]
    [InlineData("impact1", 44100, 1, 0.05, 0.5)]
    [InlineData("impact2", 44100, 1, 0.05, 0.5)]
    [InlineData("impact3", 44100, 1, 0.05, 0.5)]
    [InlineData("impact4", 44100, 1, 0.05, 0.5)]
    [InlineData("brim_shoot_pistol206", 44100, 1, 0.15, 1.0)]
    [InlineData("brim_shoot_nuke500", 44100, 1, 0.5, 1.5)]
    public void EachClipIsA16BitPcmWaveOfTheIntendedShapeAndLength(string name, int rate, int channels, double minSeconds, double maxSeconds)
    {
        var wav = Load(name);

        Assert.Equal(1, wav.Format);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal(rate, wav.SampleRate);
        Assert.Equal(channels, wav.Channels);
        Assert.InRange(wav.Seconds, minSeconds, maxSeconds);
        Assert.InRange(Peak(wav), MinPeak, MaxPeak);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("window_open")]
    [InlineData("unlock")]
    [InlineData("impact1")]
    [InlineData("impact2")]
    [InlineData("impact3")]
    [InlineData("impact4")]
    [InlineData("brim_shoot_pistol206")]
    [InlineData("brim_shoot_nuke500")]
    public void OneShotsStartAndEndInSilenceSoTheyDoNotClick(string name)
    {
        var samples = Load(name).Samples;

        // A playback that starts or stops far from zero is heard as a click. The limit of 32 is
        // about 0.1 % of the 16-bit full scale of 32768.
        Assert.InRange(Math.Abs((int)samples[0]), 0, 32);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 32);
    }

    [Fact]
    public void TheMusicLoopJoinsItsEndToItsStartWithoutAStep()
    {
        var samples = Load("Bgm_1").Samples;
        // The average jump between neighbouring samples is the yardstick, so the permitted seam
        // scales with how lively the music is. With an average step of 300, a jump of up to 600
        // from last sample to first passes. Neighbours belong to the same channel because the clip
        // is mono.
        var typicalStep = Enumerable.Range(1, samples.Length - 1).Average(i => Math.Abs(samples[i] - samples[i - 1]));

        var seam = Math.Abs(samples[0] - samples[^1]);

        Assert.True(seam <= 2 * typicalStep, $"step across the loop point {seam}, typical step {typicalStep:F0}");
    }

    private static WavFile Load(string name)
    {
        var path = RepoRoot.Combine("assets", "Audio", name + ".wav");
        Assert.True(File.Exists(path), $"missing clip {RepoRoot.Relative(path)}");
        return WavFile.Parse(File.ReadAllBytes(path));
    }

    private static double Peak(WavFile wav)
    {
        // Widening to int matters: Math.Abs on the short -32768 would throw, since +32768 does not
        // fit a short. As an int it gives a peak of exactly 1.0.
        return wav.Samples.Max(s => Math.Abs((int)s)) / 32768.0;
    }
}
