/*
 * Checks how the volume levels, the on/off switches and the saved VolumeInfo combine into the
 * volume a voice plays at. Playing starts one music voice and one sound voice, and the tests then
 * change settings and read those same voices, or save volumes first and read the volume each voice
 * started with. Levels run from 0 to 1 in the manager and are saved as whole percentages.
 */
namespace IdleRange.Game.Tests.Gameplay.Audio;

public sealed class VolumeTests
{
    // The looping music and a long one-shot (the unlock) both keep playing while the settings change.
    static (HeadlessVoice Music, HeadlessVoice Sound) Playing(AudioFixture f)
    {
        f.Audio.PlayBGM();
        f.Audio.PlayUnlock();
        return (Assert.Single(f.Mixer.Started(GameAudioManager.BGM)), Assert.Single(f.Mixer.Started(GameAudioManager.UNLOCK)));
    }

    /// <summary>
    /// The flag picks which of the two is changed; the other voice must stay at 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVolumeSetsItsOwnSourcesWhileOnAndTheSwitchStillSilencesAndRestoresIt(bool music)
    {
        using var f = new AudioFixture();
        var (bgm, unlock) = Playing(f);
        HeadlessVoice own = music ? bgm : unlock, other = music ? unlock : bgm;
        Action<float> setLevel = music ? f.Audio.SetMusicLevel : f.Audio.SetSoundLevel;
        Action<bool> enable = music ? f.Audio.EnableMusic : f.Audio.EnableSound;

        // The steps give 0.4 while on, 0 once switched off, still 0 when the level moves to 0.7,
        // and 0.7 when switched on again. A level set while off is therefore remembered but not
        // heard.
        setLevel(0.4f);
        float set = own.Volume;
        enable(false);
        float off = own.Volume;
        setLevel(0.7f);
        float movedWhileOff = own.Volume;
        enable(true);

        Assert.Equal((0.4f, 0f, 0f, 0.7f), (set, off, movedWhileOff, own.Volume));
        Assert.Equal(1f, other.Volume);
        VolumeInfo saved = f.Store.Load<VolumeInfo>();
        Assert.Equal(music ? (100, 70) : (70, 100), (saved.sound, saved.music));
    }

    /// <summary>
    /// The second row is out of range: -20 percent plays at 0 and 250 percent at 1.
    /// </summary>
    [Theory]
    [InlineData(30, 55, 0.3f, 0.55f)]
    [InlineData(-20, 250, 0f, 1f)]
    public void TheSavedVolumesAreWhatTheNextRunPlaysAtBroughtIntoRange(int sound, int music, float soundVolume, float musicVolume)
    {
        using var f = new AudioFixture();
        // Saved after the fixture has run Init, so the volumes must be read from the store no
        // earlier than the first play.
        f.Store.Save(new VolumeInfo { sound = sound, music = music });

        var (bgm, unlock) = Playing(f);

        Assert.Equal((musicVolume, soundVolume), (bgm.StartVolume, unlock.StartVolume));
        Assert.Equal((soundVolume, musicVolume), (f.Audio.SoundLevel, f.Audio.MusicLevel));
    }

    [Fact]
    public void ASoundSwitchedOffPlaysSilentWhateverItsVolume()
    {
        using var f = new AudioFixture(sound: false);
        f.Store.Save(new VolumeInfo { sound = 80, music = 100 });
        f.Audio.InitSoundNMusic();

        f.Audio.PlayTap();

        Assert.Equal(0f, Assert.Single(f.Mixer.Started(GameAudioManager.TAP)).Volume);
    }

    [Fact]
    public void ASoundVolumeSetBeforeTheMusicStartsLeavesTheMusicAtItsOwn()
    {
        using var f = new AudioFixture();
        f.Store.Save(new VolumeInfo { sound = 100, music = 80 });

        // Nothing has read the saved volumes yet. Setting the sound must not replace the saved 80
        // percent for music with a default.
        f.Audio.SetSoundLevel(0.5f);
        f.Audio.PlayBGM();
        f.Audio.PlayTap();

        Assert.Equal(0.8f, Assert.Single(f.Mixer.Started(GameAudioManager.BGM)).StartVolume);
        Assert.Equal(0.5f, Assert.Single(f.Mixer.Started(GameAudioManager.TAP)).StartVolume);
    }
}
