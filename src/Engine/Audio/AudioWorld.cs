namespace IdleRange.Engine;

/// <summary>
/// The audio state of one loop: the mixer, the listener volume, and the sources with sound going,
/// whose clocks it advances early in every frame so a clip ends after its length even headless.
/// </summary>
sealed class AudioWorld
{
    readonly List<AudioSource> sounding = new();
    float listenerVolume = 1f;
    bool warnedNoListener;

    public static AudioWorld Current => EngineLoop.Current.Audio;

    public IAudioMixer Mixer { get; set; } = new HeadlessMixer();

    public int Listeners { get; set; }

    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            for (int i = 0; i < sounding.Count; i++)
            {
                sounding[i].RefreshVolume();
            }
        }
    }

    public void Track(AudioSource source)
    {
        if (!source.tracked)
        {
            source.tracked = true;
            sounding.Add(source);
        }
        if (Listeners == 0 && !warnedNoListener)
        {
            warnedNoListener = true;
            Log.Warning($"{source.Name} plays but no audio listener is active");
        }
    }

    internal void Tick()
    {
        float dt = Time.UnscaledDeltaTime;
        Mixer.Update(dt);
        // Walk from the end so sources that fall silent can leave at once.
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            AudioSource s = sounding[i];
            if (!s.Advance(dt))
            {
                s.tracked = false;
                sounding.RemoveAt(i);
            }
        }
    }
}
