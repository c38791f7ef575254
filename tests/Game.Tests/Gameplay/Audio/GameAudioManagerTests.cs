/*
 * Plays sounds through the game's audio manager and inspects the voices the headless mixer
 * recorded for them. Each test builds its own AudioFixture, whose arguments are the saved sound
 * and music switches, and moves time only by stepping the host, so the gaps between sounds are
 * exact. InitSoundNMusic comes first wherever a tap or a shot should be heard; the last test
 * leaves it out to show the silent case.
 */
namespace IdleRange.Game.Tests.Gameplay.Audio;

public sealed class GameAudioManagerTests
{
    /// <summary>
    /// The rows hold delegates that take the manager, because the data is built before a test has
    /// created its fixture.
    /// </summary>
    public static TheoryData<string, Action<GameAudioManager>> Plays => new()
    {
        { "tap", a => a.PlayTap() },
        { "window_open", a => a.PlayWindowOpen() },
        { "unlock", a => a.PlayUnlock() },
        { "brim_shoot_pistol206", a => a.PlayGrenadeSound() },
        { "brim_shoot_nuke500", a => a.PlayRocketSound() },
        { "Bgm_1", a => a.PlayBGM() },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void EveryOperationPlaysItsClipFromTheAssets(string clip, Action<GameAudioManager> play)
    {
        using var f = new AudioFixture();
        f.Audio.InitSoundNMusic();

        play(f.Audio);

        // Single also shows that InitSoundNMusic starts no voice of its own.
        HeadlessVoice voice = Assert.Single(f.Mixer.Voices);
        Assert.Equal(clip, voice.ClipName);
        Assert.Equal(clip == "Bgm_1", voice.Loop);
        Assert.Equal(1f, voice.Volume);
    }

    /// <summary>
    /// The upper bound of each quarter belongs to the lower clip: 0.25 is still impact1 and 0.2501
    /// is impact2.
    /// </summary>
    [Theory]
    [InlineData(0f, "impact1")]
    [InlineData(0.25f, "impact1")]
    [InlineData(0.2501f, "impact2")]
    [InlineData(0.5f, "impact2")]
    [InlineData(0.75f, "impact3")]
    [InlineData(0.76f, "impact4")]
    [InlineData(1f, "impact4")]
    public void TheImpactClipFollowsTheDrawByQuarters(float draw, string clip) =>
        Assert.Equal(clip, GameAudioManager.ImpactFor(draw));

    [Fact]
    public void TwoTapsFiftyMillisecondsApartPlayOneTap()
    {
        using var f = new AudioFixture();
        f.Audio.InitSoundNMusic();

        // The taps fall at 0, 0.05 and 0.15 s. The second is dropped and the third plays, which
        // makes two.
        f.Audio.PlayTap();
        f.Host.Step(0.05);
        f.Audio.PlayTap();
        f.Host.Step(0.1);
        f.Audio.PlayTap();

        Assert.Equal(2, f.Mixer.Started("tap").Count);
    }

    [Fact]
    public void FivePelletsInOneFramePlayOneFiringSoundAndTheGunsShareTheGap()
    {
        using var f = new AudioFixture();
        f.Audio.InitSoundNMusic();

        for (int i = 0; i < 5; i++)
        {
            f.Audio.PlayShootSound();
        }
        // The grenade falls in the same frame as the pellets and the first rocket 0.05 s later, so
        // both are dropped. The next rocket comes 0.1 s after the first pellet and plays, so a
        // dropped sound does not restart the gap.
        f.Audio.PlayGrenadeSound();
        f.Host.Step(0.05);
        f.Audio.PlayRocketSound();
        Assert.Single(f.FiringVoices());

        f.Host.Step(0.05);
        f.Audio.PlayRocketSound();
        Assert.Equal(2, f.FiringVoices().Count);
    }

    [Fact]
    public void NoFiringSoundWhileTheGunShopIsOpen()
    {
        using var f = new AudioFixture();
        f.Audio.InitSoundNMusic();
        GunShopGate.IsOpen = () => true;

        f.Audio.PlayShootSound();
        f.Audio.PlayRocketSound();
        // The tap shows that the open shop holds back firing sounds only.
        f.Audio.PlayTap();

        Assert.Empty(f.FiringVoices());
        Assert.Single(f.Mixer.Started("tap"));
    }

    [Fact]
    public void MusicSwitchedOffBeforeItStartsPlaysAtVolumeZeroAndBecomesAudibleWithoutRestarting()
    {
        using var f = new AudioFixture(music: false);

        // Music that is switched off still gets a voice, at volume 0, which is what EnableMusic
        // can raise later.
        f.Audio.PlayBGM();
        f.Host.Step(1);
        f.Audio.EnableMusic(true);
        f.Host.Step(1);

        HeadlessVoice bgm = Assert.Single(f.Mixer.Started("Bgm_1"));
        Assert.Equal(0f, bgm.StartVolume);
        Assert.Equal(1f, bgm.Volume);
        Assert.True(bgm.IsPlaying);
        // Two steps of one second have passed since the start. A restart at the switch would leave
        // the position near 1.
        Assert.True(bgm.Position > 1.5f);
        Assert.True(f.Store.Load<SettingInfo>().music);
    }

    [Fact]
    public void SoundSwitchedOffPlaysButtonsSilentAndSwitchingItOnRaisesThemButNotTheMusic()
    {
        using var f = new AudioFixture(sound: false, music: false);
        f.Audio.PlayBGM();

        f.Audio.PlayUnlock();
        HeadlessVoice unlock = Assert.Single(f.Mixer.Started("unlock"));
        Assert.Equal(0f, unlock.Volume);
        Assert.Equal(0f, f.Audio.GetVol());

        // This changes the unlock voice that is already playing and saves the switch, while the
        // music keeps its own volume of 0.
        f.Audio.EnableSound(true);

        Assert.Equal(1f, unlock.Volume);
        Assert.Equal(0f, f.Mixer.Started("Bgm_1")[0].Volume);
        Assert.True(f.Store.Load<SettingInfo>().sound);
    }

    /// <summary>
    /// The saved switch is on here, but nothing has read it yet. The tap is not refused: it starts
    /// a voice at volume 0.
    /// </summary>
    [Fact]
    public void ASoundBeforeTheSwitchesAreReadIsSilent()
    {
        using var f = new AudioFixture();

        f.Audio.PlayTap();

        Assert.Equal(0f, Assert.Single(f.Mixer.Started("tap")).Volume);
    }
}
