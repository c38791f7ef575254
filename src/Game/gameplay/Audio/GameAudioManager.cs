using IdleRange.Game.Model;

namespace IdleRange.Game.Gameplay;

/// <summary>
/// The game's audio manager (<see cref="Mgr.audioMgr"/>): its clip names, the sound and music
/// switches and volumes, and firing sounds thinned to one per <see cref="BULLET_GAP"/> s. Music
/// switched off plays at volume 0, so switching it on only raises the volume.
/// </summary>
public sealed class GameAudioManager : AudioManager
{
    public const float BULLET_GAP = 0.09f;
    public const string BGM = "Bgm_1";
    public const string TAP = "tap";
    public const string WINDOW_OPEN = "window_open";
    public const string UNLOCK = "unlock";
    public const string GRENADE = "brim_shoot_pistol206";
    public const string ROCKET = "brim_shoot_nuke500";
    public static readonly string[] Impacts = { "impact1", "impact2", "impact3", "impact4" };

    public float soundV = -1f;
    public float musicV = -1f;
    public float bulletTimer = float.NegativeInfinity;

    /// <summary>The volumes from 0 to 1 the switches play at; read from their record on first use.</summary>
    float soundLevel = -1f;
    float musicLevel = -1f;

    public GameAudioManager(IAssetManager assetMgr, ISaveManager? saveMgr) : base(assetMgr, saveMgr)
    {
    }

    /// <summary>The registered manager, or null before the chain created it.</summary>
    public static GameAudioManager? inst => Mgr.audioMgr as GameAudioManager;

    /// <summary>Reads the two switches once and saves the settings back.</summary>
    public void InitSoundNMusic()
    {
        if (soundV != -1f)
        {
            return;
        }
        SettingInfo settings = LoadSettings();
        soundV = settings.sound ? SoundLevel : 0f;
        musicV = settings.music ? MusicLevel : 0f;
        saveMgr?.Save(settings);
    }

    /// <summary>The sound effects' volume from 0 to 1, whether the switch is on or off.</summary>
    public float SoundLevel
    {
        get
        {
            LoadLevels();
            return soundLevel;
        }
    }

    /// <summary>The music's volume from 0 to 1, whether the switch is on or off.</summary>
    public float MusicLevel
    {
        get
        {
            LoadLevels();
            return musicLevel;
        }
    }

    public void SetSoundLevel(float level) => SetLevel(music: false, level);

    public void SetMusicLevel(float level) => SetLevel(music: true, level);

    /// <summary>Sets and saves a volume; the sources already playing take it at once while its switch is on.</summary>
    void SetLevel(bool music, float level)
    {
        // The other volume must not be left unread when this one is set first.
        InitSoundNMusic();
        level = Math.Clamp(float.IsNaN(level) ? 1f : level, 0f, 1f);
        if (music)
        {
            musicLevel = level;
        }
        else
        {
            soundLevel = level;
        }
        saveMgr?.Save(new VolumeInfo { sound = Percent(soundLevel), music = Percent(musicLevel) });
        SettingInfo settings = LoadSettings();
        bool on = music ? settings.music : settings.sound;
        float volume = on ? level : 0f;
        if (music)
        {
            musicV = volume;
        }
        else
        {
            soundV = volume;
        }
        SetSourceVolumes(music, volume);
    }

    static int Percent(float level) => (int)MathF.Round(level * 100f);

    // A stored percent out of 0..100 is brought into it.
    void LoadLevels()
    {
        if (soundLevel >= 0f)
        {
            return;
        }
        VolumeInfo stored = saveMgr?.Load<VolumeInfo>() ?? Defaults<VolumeInfo>();
        soundLevel = Math.Clamp(stored.sound, 0, 100) / 100f;
        musicLevel = Math.Clamp(stored.music, 0, 100) / 100f;
    }

    public void EnableSound(bool flag) => Enable(music: false, flag);

    public void EnableMusic(bool flag) => Enable(music: true, flag);

    /// <summary>Switches sound or music on (at its volume) or off: its setting saved, and the sources already playing.</summary>
    void Enable(bool music, bool flag)
    {
        float volume = flag ? (music ? MusicLevel : SoundLevel) : 0f;
        SettingInfo settings = LoadSettings();
        if (music)
        {
            musicV = volume;
            settings.music = flag;
        }
        else
        {
            soundV = volume;
            settings.sound = flag;
        }
        saveMgr?.Save(settings);
        SetSourceVolumes(music, volume);
    }

    public void PlayBGM()
    {
        InitSoundNMusic();
        PlayMusic(BGM, musicV);
    }

    public void PlayTap() => PlaySound(TAP, soundV, true);

    public override void PlayWindowOpen() => PlaySound(WINDOW_OPEN, soundV, true);

    public void PlayUnlock() => PlaySound(UNLOCK, soundV, true);

    /// <summary>One of the four impacts, chosen by a uniform draw.</summary>
    public void PlayShootSound()
    {
        if (BulletGapOK())
        {
            PlaySound(ImpactFor(Rng.Value), soundV, true);
        }
    }

    public void PlayGrenadeSound()
    {
        if (BulletGapOK())
        {
            PlaySound(GRENADE, soundV, true);
        }
    }

    public void PlayRocketSound()
    {
        if (BulletGapOK())
        {
            PlaySound(ROCKET, soundV, true);
        }
    }

    /// <summary>The impact clip for a draw in [0, 1]: quarters up to 0.25, 0.5 and 0.75, else the fourth.</summary>
    public static string ImpactFor(float draw) =>
        draw <= 0.25f ? Impacts[0] : draw <= 0.5f ? Impacts[1] : draw <= 0.75f ? Impacts[2] : Impacts[3];

    // Once the switches are read they are the truth; before that the stored settings are.
    protected override float ReadSoundVolume() => soundV >= 0f ? soundV : LoadSettings().sound ? SoundLevel : 0f;

    bool BulletGapOK()
    {
        if (GunShopGate.IsGunShopOpen())
        {
            return false;
        }
        float now = Now();
        if (now - bulletTimer < BULLET_GAP)
        {
            return false;
        }
        bulletTimer = now;
        return true;
    }

    void SetSourceVolumes(bool music, float volume)
    {
        foreach (AudioSource source in EngineObject.FindObjectsOfType<AudioSource>(true))
        {
            if ((source.Clip?.Name == BGM) == music)
            {
                source.Volume = volume;
            }
        }
    }

    SettingInfo LoadSettings() => saveMgr?.Load<SettingInfo>() ?? Defaults<SettingInfo>();

    static T Defaults<T>() where T : BaseSaveInfo, new()
    {
        var defaults = new T();
        defaults.InitDefault();
        return defaults;
    }
}
