/*
 * Checks AudioSource through the voices that the headless mixer records. xUnit builds the class
 * anew for each test, so each has its own host, created before the constructor body adds the
 * listener. Tests start sources, move the clock with host.Step and compare what the source says
 * (IsPlaying, Time) with what the mixer kept. Voices stay in the mixer's list after they end, so
 * an index names a sound by its starting order, while Playing leaves the ended ones out.
 */
namespace IdleRange.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly HeadlessHost host = new();

    public AudioSourceTests()
    {
        new GameObject("ear").AddComponent<AudioListener>();
    }

    HeadlessMixer Mixer => Engine.Audio.Headless!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 1000 Hz mono a sample is one millisecond, so 0.5 s makes 500 silent samples and clip
    /// lengths compare directly with the times given to Step.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], 1, 1000);

    static AudioSource Source(string name, AudioClip clip, bool loop = false)
    {
        AudioSource s = new GameObject(name).AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }

    [Fact]
    public void APlayIsRecordedWithClipSourceTimeAndVolume()
    {
        // Moves the clock off zero, so that StartedAt shows a real start time and not a default.
        host.Step(1.0);
        AudioSource s = Source("tap", Clip("tap", 0.2f));
        s.Volume = 0.7f;

        s.Play();

        HeadlessVoice v = Assert.Single(Mixer.Voices);
        Assert.Equal(("tap", "tap", 0.7f, false), (v.ClipName, v.Source, v.Volume, v.Loop));
        Assert.Equal(1.0, v.StartedAt, 3);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void AClipThatDoesNotLoopStopsAfterItsLength()
    {
        AudioSource s = Source("shot", Clip("impact1", 0.5f));
        s.Play();

        host.Step(0.45);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.45f, s.Time, 2);

        // 0.45 + 0.1 = 0.55 s is past the 0.5 s clip, and Time then goes back to 0 instead of
        // staying at the end.
        host.Step(0.1);
        Assert.False(s.IsPlaying);
        Assert.False(Mixer.Voices[0].IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void ALoopingClipGoesOnAndWrapsItsTime()
    {
        AudioSource s = Source("music", Clip("Bgm_1", 0.5f), loop: true);
        s.Play();

        host.Step(1.25);

        Assert.True(s.IsPlaying);
        // Two full rounds of 0.5 s fit into 1.25 s and leave 0.25 s, all within one voice.
        Assert.Equal(0.25f, s.Time, 2);
        Assert.True(Assert.Single(Mixer.Voices).IsPlaying);
    }

    [Fact]
    public void AudioRunsOnRealTimeWhileGameTimeIsStopped()
    {
        AudioSource s = Source("shot", Clip("tap", 0.3f));
        Time.TimeScale = 0f;
        s.Play();

        // Game time stands still at scale 0, yet the 0.3 s clip must run out within this half
        // second.
        host.Step(0.5);

        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void StopEndsTheVoiceAndReplayingStartsANewOne()
    {
        AudioSource s = Source("music", Clip("Bgm_1", 5f), loop: true);
        s.Play();
        host.Step(0.5);

        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Equal(0.5, Mixer.Voices[0].EndedAt!.Value, 2);

        s.Play();
        s.Play();
        // One voice dates from before Stop and each later Play adds another; the second of those
        // ends the first, so a single voice still sounds.
        Assert.Equal(3, Mixer.Voices.Count);
        Assert.Single(Mixer.Playing);
    }

    /// <summary>
    /// Volume is held to 0..1 on its way to the mixer, so 3 is heard as 1. A negative volume or
    /// Mute gives silence but leaves the source playing.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, 0f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(3f, false, 1f)]
    [InlineData(1f, true, 0f)]
    public void TheMixerHearsTheClampedVolumeAndNegativeIsSilent(float volume, bool mute, float heard)
    {
        AudioSource s = Source("tap", Clip("tap", 1f));
        s.Volume = volume;
        s.Mute = mute;

        s.Play();

        Assert.Equal(heard, Mixer.Voices[0].Volume);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void VolumeChangesWhilePlayingAreRecordedWithTheirTime()
    {
        AudioSource s = Source("music", Clip("Bgm_1", 30f), loop: true);
        s.Volume = 0f;
        s.Play();
        host.Step(2.0);

        s.Volume = 1f;
        AudioListener.Volume = 0.5f;

        HeadlessVoice v = Mixer.Voices[0];
        Assert.Equal(0f, v.StartVolume);
        // The mixer hears the source volume times the listener volume: 1 * 1, then 1 * 0.5, in the
        // order they were set.
        Assert.Equal(new[] { 1f, 0.5f }, v.VolumeChanges.Select(c => c.Volume));
        Assert.Equal(2.0, v.VolumeChanges[0].Time, 2);
    }

    [Fact]
    public void AOneShotPlaysBesideTheClipAtAScaledVolumeAndEndsByItself()
    {
        AudioSource s = Source("gun", Clip("Bgm_1", 10f), loop: true);
        s.Volume = 0.8f;
        s.Play();

        s.PlayOneShot(Clip("impact2", 0.2f), 0.5f);
        host.Step(0.3);

        HeadlessVoice shot = Assert.Single(Mixer.Started("impact2"));
        // The source's 0.8 times the one-shot's own scale of 0.5.
        Assert.Equal(0.4f, shot.StartVolume, 4);
        Assert.False(shot.IsPlaying);
        Assert.True(Mixer.Started("Bgm_1")[0].IsPlaying);
    }

    [Fact]
    public void AOneShotAloneCountsAsPlayingUntilItEnds()
    {
        AudioSource s = new GameObject("fx").AddComponent<AudioSource>();

        s.PlayOneShot(Clip("unlock", 0.2f));
        Assert.True(s.IsPlaying);

        host.Step(0.25);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void DeactivatingTheObjectStopsItsSound()
    {
        AudioSource s = Source("tap", Clip("tap", 1f));
        s.Play();
        // A one-shot joins the clip so that both kinds of voice have to end with the object.
        s.PlayOneShot(s.Clip);

        s.GameObject.SetActive(false);

        Assert.All(Mixer.Voices, v => Assert.False(v.IsPlaying));
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void PausingHoldsTheClockAndTheVoice()
    {
        AudioSource s = Source("music", Clip("Bgm_1", 1f));
        s.Play();
        host.Step(0.25);

        s.Pause();
        // Two seconds would finish the 1 s clip if the pause did not hold its clock; it goes on
        // from 0.25 s.
        host.Step(2.0);
        Assert.False(s.IsPlaying);
        Assert.True(Mixer.Voices[0].Paused);

        s.UnPause();
        Assert.True(s.IsPlaying);
        Assert.Equal(0.25f, s.Time, 2);
    }

    [Fact]
    public void ACopyOfAPlayingSourceStartsSilentAndPlaysOnItsOwn()
    {
        AudioSource original = Source("tap", Clip("tap", 1f));
        original.Play();

        AudioSource copy = EngineObject.Instantiate(original.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);

        copy.Play();
        copy.Stop();
        Assert.True(original.IsPlaying);
        // Voice 0 belongs to the original, so stopping the copy must not reach it through shared
        // playback state.
        Assert.True(Mixer.Voices[0].IsPlaying);
    }

    [Fact]
    public void PlayOnAwakePlaysEachTimeTheObjectIsActivated()
    {
        GameObject template = Templates.Build("Sound", root =>
        {
            AudioSource s = root.AddComponent<AudioSource>();
            s.Clip = Clip("window_open", 0.5f);
            s.PlayOnAwake = true;
        });

        // Instantiate activates the copy and plays once; hiding it ends that voice, and showing it
        // again starts the second.
        GameObject copy = EngineObject.Instantiate(template);
        copy.SetActive(false);
        copy.SetActive(true);

        Assert.Equal(2, Mixer.Started("window_open").Count);
        Assert.Single(Mixer.Playing);
    }

    [Fact]
    public void WithoutAClipPlayDoesNothing()
    {
        AudioSource s = new GameObject("empty").AddComponent<AudioSource>();

        // A missing clip is not an error: nothing is thrown and not even a silent voice is
        // recorded.
        s.Play();

        Assert.False(s.IsPlaying);
        Assert.Empty(Mixer.Voices);
    }
}
