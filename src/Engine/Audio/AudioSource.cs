namespace IdleRange.Engine;

/// <summary>
/// Plays clips through the current mixer on real time times the pitch; volume is clamped to 0..1
/// and mute silences without stopping. <see cref="PlayOnAwake"/> is off, so an activated pooled
/// copy plays once.
/// </summary>
public class AudioSource : Behaviour
{
    struct OneShot
    {
        public int Voice;
        public float Remaining;
        public float Scale;
    }

    internal bool tracked;
    List<OneShot> oneShots = new();
    float volume = 1f;
    float pitch = 1f;
    bool mute;
    bool playing;
    bool paused;
    float time;
    int voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays the clip whenever the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            RefreshVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            RefreshVolume();
        }
    }

    /// <summary>Playback speed factor (negative values play forward at the same speed).</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (voice != 0)
            {
                Audio.Mixer.SetPitch(voice, value);
            }
        }
    }

    /// <summary>The main clip plays or a one-shot sounds, and the source is not paused.</summary>
    public bool IsPlaying => !paused && (playing || oneShots.Count > 0);

    /// <summary>Seconds into the main clip; setting it while playing continues from there.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Clip == null ? 0f : Math.Clamp(value, 0f, Clip.Length);
            if (playing)
            {
                Audio.Mixer.Stop(voice);
                voice = StartVoice(Clip!, EffectiveVolume, Loop, time);
            }
        }
    }

    /// <summary>The volume the mixer is given: mute, clamping and the listener volume applied.</summary>
    public float EffectiveVolume =>
        mute || !float.IsFinite(volume) ? 0f : Math.Clamp(volume, 0f, 1f) * AudioListener.Volume;

    /// <summary>Starts the clip from the beginning, replacing what the source was playing (one-shots go on).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip == null)
        {
            return;
        }
        StopMain();
        paused = false;
        time = 0f;
        voice = StartVoice(Clip, EffectiveVolume, Loop, 0f);
        playing = true;
        AudioWorld.Current.Track(this);
    }

    /// <summary>Plays a clip once beside the main one, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip == null)
        {
            return;
        }
        float scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 0f;
        int id = StartVoice(clip, Math.Min(1f, EffectiveVolume * scale), false, 0f);
        oneShots.Add(new OneShot { Voice = id, Remaining = clip.Length, Scale = scale });
        AudioWorld.Current.Track(this);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        time = 0f;
        paused = false;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            Audio.Mixer.Stop(oneShots[i].Voice);
        }
        oneShots.Clear();
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    internal void RefreshVolume()
    {
        if (voice != 0)
        {
            Audio.Mixer.SetVolume(voice, EffectiveVolume);
        }
        foreach (OneShot s in oneShots)
        {
            Audio.Mixer.SetVolume(s.Voice, Math.Min(1f, EffectiveVolume * s.Scale));
        }
    }

    /// <summary>Moves the clocks on; false once nothing sounds any more.</summary>
    internal bool Advance(float dt)
    {
        if (!IsAlive)
        {
            return false;
        }
        if (paused)
        {
            return playing || oneShots.Count > 0;
        }
        float step = dt * MathF.Abs(pitch);
        if (playing)
        {
            float length = Clip?.Length ?? 0f;
            time += step;
            if (time >= length)
            {
                if (Loop && length > 0)
                {
                    time %= length;
                }
                else
                {
                    StopMain();
                    time = 0f;
                }
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            OneShot s = oneShots[i];
            s.Remaining -= step;
            if (s.Remaining <= 0)
            {
                Audio.Mixer.Stop(s.Voice);
                oneShots.RemoveAt(i);
            }
            else
            {
                oneShots[i] = s;
            }
        }
        return playing || oneShots.Count > 0;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        // A copy starts silent: the original's voices belong to the original.
        tracked = false;
        oneShots = new List<OneShot>();
        playing = false;
        paused = false;
        time = 0f;
        voice = 0;
    }

    void SetPaused(bool value)
    {
        if (paused == value || !(playing || oneShots.Count > 0))
        {
            return;
        }
        paused = value;
        if (voice != 0)
        {
            Audio.Mixer.SetPaused(voice, value);
        }
        foreach (OneShot s in oneShots)
        {
            Audio.Mixer.SetPaused(s.Voice, value);
        }
    }

    void StopMain()
    {
        if (voice != 0)
        {
            Audio.Mixer.Stop(voice);
            voice = 0;
        }
        playing = false;
    }

    int StartVoice(AudioClip clip, float effectiveVolume, bool loop, float from) =>
        Audio.Mixer.Start(new VoiceRequest(clip, effectiveVolume, pitch, loop, from, Transform.Position, Transform.Path));
}
