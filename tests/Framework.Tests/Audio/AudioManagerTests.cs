/*
 * Exercises AudioManager against a headless mixer, with clips from a ClipShelf and copies of each
 * sound kept in PoolManager pools. The constructor clears the pools, runs Init and steps one
 * frame, so each test begins with a sound root and no copies. Tests then play sounds, move time
 * with the host, and compare three views of the result: voices in the mixer, objects in the pool
 * and children of the sound root.
 */
namespace IdleRange.Framework.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Lengths are picked against the time steps below: "beep" outlasts the six-copy test, "short"
    /// ends within a 0.4 s step, and "loop" is shorter than the 6 s music step.
    /// </summary>
    readonly ClipShelf shelf = new ClipShelf().With("beep", 2f).With("short", 0.3f).With("loop", 5f);
    readonly AudioManager audio;

    public AudioManagerTests()
    {
        PoolManager.inst.pools.Clear();
        audio = new AudioManager(shelf, null);
        audio.Init();
        host.StepFrames(1);
    }

    public void Dispose()
    {
        PoolManager.inst.pools.Clear();
        host.Dispose();
    }

    HeadlessMixer Mixer => IdleRange.Engine.Audio.Headless!;

    /// <summary>
    /// The limit is inclusive: a second play exactly 0.1 s after the first is still refused, while
    /// 0.15 s gives a second voice.
    /// </summary>
    [Theory]
    [InlineData(0.05, 1)]
    [InlineData(0.1, 1)]
    [InlineData(0.15, 2)]
    public void ASoundIsRefusedWithinATenthOfASecondOfItsLastPlay(double gap, int voices)
    {
        audio.PlaySound("beep", 1, true);
        host.Step(gap);
        audio.PlaySound("beep", 1, true);

        Assert.Equal(voices, Mixer.Started("beep").Count);
    }

    [Fact]
    public void TheSixthCopyOfASoundCutsOffAndReusesTheOldest()
    {
        var copies = new List<GameObject>();
        for (int i = 0; i < 6; i++)
        {
            // Plays are 0.15 s apart to get past the 0.1 s refusal. The sixth comes at 0.75 s,
            // when the first 2 s clip is still sounding, so its reuse comes from the limit of five
            // copies and not from a finished clip.
            audio.PlaySound("beep", 1, true);
            copies.Add(PoolManager.inst.GetPool("beep").usingObjects[^1]);
            host.Step(0.15);
        }

        ObjectPool pool = PoolManager.inst.GetPool("beep");
        List<HeadlessVoice> voices = Mixer.Started("beep");
        Assert.Equal(5, pool.spawnedObjects.Count);
        Assert.Same(copies[0], copies[5]);
        // Five objects but six voices: reusing the oldest object ends its first voice and starts a
        // new one.
        Assert.Equal(6, voices.Count);
        Assert.False(voices[0].IsPlaying);
        Assert.All(voices.Skip(1), v => Assert.True(v.IsPlaying));
        Assert.All(pool.spawnedObjects, go => Assert.Same(audio.soundRoot!.Transform, go.Transform.Parent));
    }

    [Fact]
    public void APlayedCopyGoesBackToItsPoolAfterItsClipAndIsReusedByTheNextPlay()
    {
        audio.PlaySound("short", 1, true);
        GameObject copy = PoolManager.inst.GetPool("short").usingObjects[0];
        // The 0.3 s clip ends inside this 0.4 s step, which also clears the refusal window for the
        // next play.
        host.Step(0.4);

        ObjectPool pool = PoolManager.inst.GetPool("short");
        Assert.False(copy.ActiveSelf);
        Assert.Equal(new[] { copy }, pool.cachedObjects);

        audio.PlaySound("short", 0.5f, true);
        host.StepFrames(1);
        Assert.True(copy.ActiveSelf);
        Assert.Single(pool.spawnedObjects);
        Assert.Equal(0.5f, Mixer.Started("short")[1].Volume);
    }

    [Fact]
    public void AMissingClipLeavesASilentObjectAndNoPoolAndIsTriedAgain()
    {
        audio.PlaySound("absent", 1, true);
        // Without this gap the second call would be refused as too soon and would not show that
        // the load is tried again.
        host.Step(0.2);
        audio.PlaySound("absent", 1, true);

        Assert.False(PoolManager.inst.HasPool("absent"));
        Assert.Empty(Mixer.Voices);
        Assert.Equal(2, audio.soundRoot!.Transform.Children.Count(t => t.Name == "absent"));
    }

    [Fact]
    public void MusicLoopsOnOneSourceUntilStopped()
    {
        audio.PlayMusic("loop", 0.4f);
        // The repeat is ignored while the music plays, so the volume stays at 0.4 and there is a
        // single voice. Stepping 6 s past a 5 s clip shows that it loops.
        audio.PlayMusic("loop", 1f);
        host.Step(6);

        HeadlessVoice music = Assert.Single(Mixer.Started("loop"));
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.4f, music.Volume);

        audio.StopMusic("loop");
        host.StepFrames(1);
        Assert.False(music.IsPlaying);
        Assert.False(audio.musicSources.ContainsKey("loop"));
        Assert.DoesNotContain(audio.soundRoot!.Transform.Children, t => t.Name == "loop");
    }

    [Fact]
    public void WithTheMasterSwitchOffNothingStarts()
    {
        audio.SetEnable(false);
        audio.PlaySound("beep", 1, true);
        audio.PlayMusic("loop", 1);

        Assert.Empty(Mixer.Voices);
        // Zero loads shows that the switch is checked before a clip is fetched.
        Assert.Equal(0, shelf.Loads);
    }

    [Fact]
    public void SetVolChangesEverySourceAndIsReported()
    {
        audio.PlayMusic("loop", 1);
        audio.PlaySound("beep", 1, true);

        audio.SetVol(0.25f);

        Assert.Equal(0.25f, audio.GetVol());
        Assert.All(Mixer.Voices, v => Assert.Equal(0.25f, v.Volume));
    }

    [Fact]
    public void InitMakesOnePersistentEarAndSoundRootAndDisposeRemovesThem()
    {
        // A second manager's Init must find the existing objects instead of adding another pair.
        var again = new AudioManager(shelf, null);
        again.Init();

        Assert.Same(audio.ear, again.ear);
        Assert.Same(audio.soundRoot, again.soundRoot);
        Assert.NotNull(audio.ear!.GetComponent<AudioListener>());
        Assert.NotNull(audio.soundRoot!.GetComponent<DontDestroyCom>());

        audio.Dispose();
        host.StepFrames(1);
        Assert.Null(GameObject.Find(AudioManager.EarName));
        Assert.Null(GameObject.Find(AudioManager.SoundRootName));
    }
}
