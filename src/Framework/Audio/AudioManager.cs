/*
 * Turns a clip name into a playing AudioSource under soundRoot. PlayMusic and PlaySound both check
 * playSound, refresh audioVol and then look the name up: a registered music name is left alone, a
 * sound with a pool gets another copy from it, and a sound without one goes through FirstPlay,
 * which builds the pool. soundPlayTime holds the last play per sound for the cooldown check. The
 * manager chain calls Init, and SoundRoot calls it again when the root object is gone.
 */
namespace TORVENFramework;

/// <summary>
/// Loads clips by name and plays them: music on one looping source per name, sounds from per-name
/// pools of at most <see cref="MAX_SOUND_POOL_SIZE"/> copies. A sound played within
/// <see cref="SOUND_CD"/> s of game time is refused.
/// </summary>
public class AudioManager : IAudioManager
{
    public const float SOUND_CD = 0.1f;
    public const int MAX_SOUND_POOL_SIZE = 5;
    public const string EarName = "ear";
    public const string SoundRootName = "soundRoot";

    protected readonly IAssetManager assetMgr;
    protected readonly ISaveManager? saveMgr;
    public float audioVol = 1f;
    public readonly Dictionary<string, AudioSource> musicSources = new();
    public readonly Dictionary<string, float> soundPlayTime = new();
    public GameObject? ear;
    public GameObject? soundRoot;
    public bool playSound = true;

    public AudioManager(IAssetManager assetMgr, ISaveManager? saveMgr)
    {
        this.assetMgr = assetMgr;
        this.saveMgr = saveMgr;
    }

    /// <summary>
    /// Looks for existing objects by name before creating them, so it can run again when SoundRoot
    /// finds the root destroyed. An override must still leave soundRoot alive, because SoundRoot
    /// returns it without a second check.
    /// </summary>
    public virtual void Init()
    {
        ear = GameObject.Find(EarName);
        if (!EngineObject.Alive(ear))
        {
            ear = new GameObject(EarName);
            ear.AddComponent<AudioListener>();
            ear.AddComponent<DontDestroyCom>();
        }
        soundRoot = GameObject.Find(SoundRootName);
        if (!EngineObject.Alive(soundRoot))
        {
            soundRoot = new GameObject(SoundRootName);
            soundRoot.AddComponent<DontDestroyCom>();
        }
    }

    /// <summary>
    /// Without a save manager this stays false, and since CanSkip is false too, the start-up chain
    /// waits its full 5 s and then throws.
    /// </summary>
    public bool IsInited() => assetMgr.IsInited() && saveMgr != null && saveMgr.IsInited();

    public bool CanSkip() => false;

    public virtual void Dispose()
    {
        EngineObject.Destroy(ear);
        EngineObject.Destroy(soundRoot);
        ear = null;
        soundRoot = null;
    }

    public void PlayMusic(string name, float v)
    {
        if (!playSound)
        {
            return;
        }
        RefreshVolume();
        // A registered name keeps its source and its old volume; the new v is ignored until
        // StopMusic removes the entry.
        if (musicSources.ContainsKey(name))
        {
            return;
        }
        GameObject go = NewSoundObject(name);
        AudioSource source = go.AddComponent<AudioSource>();
        AudioClip? clip = LoadClip(name);
        if (clip == null)
        {
            return;
        }
        source.Clip = clip;
        source.Loop = true;
        source.Volume = v;
        source.Play();
        musicSources[name] = source;
    }

    public void StopMusic(string name)
    {
        if (!musicSources.Remove(name, out AudioSource? source))
        {
            return;
        }
        // The entry can outlive its source, so a destroyed source is only forgotten, not stopped.
        if (source.IsAlive)
        {
            source.Stop();
            EngineObject.Destroy(source.GameObject);
        }
    }

    public void PlaySound(string name, float v, bool autoDestroy)
    {
        if (!playSound)
        {
            return;
        }
        RefreshVolume();
        if (!IsSoundCDOK(name))
        {
            return;
        }
        PoolManager pools = PoolManager.inst;
        // A pool exists only after a first play that found its clip; until then each request that
        // passes the cooldown goes to FirstPlay.
        if (!pools.HasPool(name))
        {
            FirstPlay(pools, name, v, autoDestroy);
            return;
        }
        GameObject copy = pools.Spawn(name);
        copy.Transform.SetParent(SoundRoot().Transform, false);
        copy.Name = name;
        copy.SetActive(true);
        AudioSource source = copy.GetComponent<AudioSource>()!;
        source.Play();
        source.Volume = v;
        // Stamped only after a real play, so refused requests do not extend the cooldown: played
        // at 2.0 s, a sound is refused at 2.05 s and allowed at 2.2 s.
        soundPlayTime[name] = Now();
        if (autoDestroy && source.Clip != null)
        {
            AutoDestroyCom.AutoDestroy(copy, source.Clip.Length);
        }
    }

    /// <summary>
    /// Changes sources that already exist; later plays use the v they are given, and RefreshVolume
    /// reads audioVol anew before them.
    /// </summary>
    public void SetVol(float v)
    {
        audioVol = v;
        foreach (AudioSource source in EngineObject.FindObjectsOfType<AudioSource>(true))
        {
            source.Volume = v;
        }
    }

    public float GetVol() => audioVol;

    /// <summary>
    /// Only gates new plays; sources already playing go on.
    /// </summary>
    public void SetEnable(bool flag) => playSound = flag;

    /// <summary>Allowed when the sound was never played or its last play lies more than <see cref="SOUND_CD"/> s back.</summary>
    public bool IsSoundCDOK(string name) => !soundPlayTime.TryGetValue(name, out float last) || last + SOUND_CD < Now();

    /// <summary>The sound of a modal panel opening; the game's manager plays it at its sound volume.</summary>
    public virtual void PlayWindowOpen() => PlaySound("window_open", audioVol, true);

    /// <summary>The sound switch of the settings as a volume, read before every play into <see cref="audioVol"/>.</summary>
    protected virtual float ReadSoundVolume() => 1f;

    /// <summary>The game time the play rules measure against.</summary>
    protected static float Now() => Time.Seconds;

    void RefreshVolume() => audioVol = ReadSoundVolume();

    void FirstPlay(PoolManager pools, string name, float v, bool autoDestroy)
    {
        GameObject template = NewSoundObject(name);
        AudioSource source = template.AddComponent<AudioSource>();
        AudioClip? clip = LoadClip(name);
        if (clip == null)
        {
            return;
        }
        source.Clip = clip;
        // The template only serves as the pool's model, so it is switched off, and each copy is
        // switched on after Spawn.
        template.SetActive(false);
        pools.AddPool(name, template, MAX_SOUND_POOL_SIZE);
        GameObject copy = pools.Spawn(name);
        copy.Transform.SetParent(SoundRoot().Transform, false);
        copy.Name = name;
        copy.SetActive(true);
        AudioSource played = copy.GetComponent<AudioSource>()!;
        played.Volume = v;
        musicSources[name] = played;
        if (autoDestroy)
        {
            AutoDestroyCom.AutoDestroy(copy, clip.Length);
        }
        else if (copy.GetComponent<AutoDestroyCom>() is { } timer)
        {
            // Without autoDestroy the copy has to stay, so a timer found on it is removed before
            // it plays.
            EngineObject.Destroy(timer);
        }
        played.Play();
        soundPlayTime[name] = Now();
    }

    GameObject NewSoundObject(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(SoundRoot().Transform, false);
        return go;
    }

    GameObject SoundRoot()
    {
        if (!EngineObject.Alive(soundRoot))
        {
            Init();
        }
        return soundRoot!;
    }

    AudioClip? LoadClip(string name) => assetMgr.LoadFromResource<AudioClip>(eAssetType.Audio, name);
}
