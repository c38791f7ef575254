/*
 * Runs RaylibMixer on a real audio device with null output and checks which voices it counts,
 * plays, pauses and drops. xUnit creates a new instance of the class for each test, so every test
 * starts with a fresh device and mixer. Tone makes the clips and Request wraps them; Start returns
 * a positive voice number, or 0 when nothing was started. The last test reaches the mixer through
 * AudioSource components.
 */
using IdleRange.Engine.Raylib.Sound;

namespace IdleRange.Engine.Raylib.Tests.Sound;

public sealed class RaylibMixerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the device is open before the mixer is made. Dispose
    /// goes the other way, as the mixer must release its sounds while the device is still open.
    /// </summary>
    readonly NullAudioDevice device = new();
    readonly RaylibMixer mixer = new();

    public void Dispose()
    {
        mixer.Dispose();
        device.Dispose();
    }

    static AudioClip Tone(string name, float seconds, int channels = 1)
    {
        const int rate = 22050;
        // The cast comes before the multiplication, so the length is a whole number of frames: 3
        // seconds in stereo give 66150 × 2 = 132300 samples.
        var samples = new short[(int)(rate * seconds) * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)(8000 * Math.Sin(i / (double)channels * 2 * Math.PI * 440 / rate));
        }
        return new AudioClip(name, samples, channels, rate);
    }

    static VoiceRequest Request(AudioClip clip, bool loop = false, float start = 0f) =>
        new(clip, 0.5f, 1f, loop, start, default, "test");

    [Fact]
    public void SeveralCopiesOfOneClipSoundTogether()
    {
        AudioClip clip = Tone("tap", 2f);

        int[] voices = { mixer.Start(Request(clip)), mixer.Start(Request(clip)), mixer.Start(Request(clip)) };

        // Counting distinct positive numbers catches both a refused start and two copies that
        // share a number.
        Assert.Equal(3, voices.Distinct().Count(v => v > 0));
        Assert.Equal(3, mixer.ActiveVoices);
    }

    [Fact]
    public void BeyondTheCopyLimitTheOldestCopyGivesWay()
    {
        AudioClip clip = Tone("impact", 2f);
        var voices = new List<int>();

        // The loop runs to MaxCopies inclusive, one start more than the limit, so the last start
        // has to push out the first voice.
        for (int i = 0; i <= SoundPool.MaxCopies; i++)
        {
            voices.Add(mixer.Start(Request(clip)));
        }

        Assert.False(mixer.IsPlaying(voices[0]));
        Assert.Equal(0f, mixer.GetPosition(voices[0]));
        Assert.Equal(SoundPool.MaxCopies, mixer.ActiveVoices);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    [InlineData(false, 1.5f)]
    public void StoppingAVoiceSilencesItAndPausingHoldsIt(bool loop, float start)
    {
        int voice = mixer.Start(Request(Tone("bgm", 3f, channels: 2), loop, start));
        Assert.True(voice > 0);

        mixer.SetPaused(voice, true);
        mixer.Update(0.1f);
        // A paused voice is not playing but still counts as active, because it keeps its place for
        // resuming. A stopped one is neither.
        Assert.False(mixer.IsPlaying(voice));
        Assert.Equal(1, mixer.ActiveVoices);
        mixer.SetPaused(voice, false);

        mixer.Stop(voice);
        mixer.Update(0.1f);
        Assert.False(mixer.IsPlaying(voice));
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void AVoiceStartedPartWayReportsWhereItIs()
    {
        int voice = mixer.Start(Request(Tone("music", 4f), start: 2.5f));

        // The position is in seconds from the start of the clip, not from when the voice began.
        // The margin allows for audio the device has already consumed.
        Assert.InRange(mixer.GetPosition(voice), 2.4f, 2.7f);
    }

    [Fact]
    public void UnknownVoicesAndEmptyClipsAreIgnored()
    {
        Assert.Equal(0, mixer.Start(Request(new AudioClip("empty", Array.Empty<short>(), 1, 22050))));
        // The only start was refused, so 42 belongs to no voice. These calls must return quietly,
        // as callers may hold numbers of voices that have ended.
        mixer.Stop(42);
        mixer.SetVolume(42, 1f);
        mixer.SetPitch(42, 2f);
        mixer.SetPaused(42, true);
        Assert.False(mixer.IsPlaying(42));
        Assert.Equal(0f, mixer.GetPosition(42));
    }

    [Fact]
    public void AudioSourcesPlayThroughTheMixer()
    {
        using var host = new HeadlessHost();
        // The mixer replaces the host's after the host is created and before the source plays, so
        // the voices can be counted here.
        Audio.Mixer = mixer;
        var go = new GameObject("Speaker");
        go.AddComponent<AudioListener>();
        AudioSource source = go.AddComponent<AudioSource>();
        source.Clip = Tone("Bgm_1", 2f);
        source.Loop = true;
        host.StepFrames(1);

        source.Play();
        source.PlayOneShot(Tone("tap", 1f));
        Assert.Equal(2, mixer.ActiveVoices);

        // Stopping the source ends the looping clip and the one-shot it started, taking the count
        // from 2 to 0.
        source.Stop();
        Assert.Equal(0, mixer.ActiveVoices);
    }
}
