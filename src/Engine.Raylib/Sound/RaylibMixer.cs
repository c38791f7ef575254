/*
 * Plays clips under integer ids that Start hands out and the other methods look up; an unknown or
 * ended id is ignored or reads as not playing at position 0. Each voice holds either a copy from
 * its clip's SoundPool or its own LoopingStream, and the methods branch on which one it has.
 * Update must run regularly: it feeds the streams, advances the positions of pooled voices and
 * stops those that have ended. Stop takes a voice out of the table and releases its sound, while
 * the pools stay loaded until Dispose.
 */
namespace IdleRange.Engine.Raylib.Sound;

/// <summary>
/// The engine's mixer on raylib's audio device: voices played once from the start are aliases of an
/// uploaded sound, so they overlap; looping and part-way voices are music streams. Finished voices
/// give their sound back in <see cref="Update"/>.
/// </summary>
public sealed class RaylibMixer : IAudioMixer, IDisposable
{
    /// <summary>
    /// Keyed by reference, so two clip objects get separate pools even if their contents match.
    /// </summary>
    readonly Dictionary<AudioClip, SoundPool> pools = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> finished = new();
    /// <summary>
    /// Ids begin at 1 because Start returns 0 when nothing plays.
    /// </summary>
    int nextId = 1;

    /// <summary>
    /// Either Stream is set, or Pool and Copy are; a null Stream therefore means Pool can be used.
    /// </summary>
    sealed class Voice
    {
        public required AudioClip Clip;
        public SoundPool? Pool;
        public int Copy;
        public LoopingStream? Stream;
        public bool Paused;
        public float Pitch = 1f;
        /// <summary>
        /// Seconds into the clip, advanced only for pooled voices; a stream's position is asked of
        /// raylib.
        /// </summary>
        public float Position;
        public long Started;
    }

    /// <summary>Voices sounding now (paused ones included).</summary>
    public int ActiveVoices => voices.Count;

    public int Start(in VoiceRequest request)
    {
        AudioClip clip = request.Clip;
        if (clip.Samples == 0)
        {
            return 0;
        }
        // Pitch loses its sign and stays at 0.01 or above: -2 becomes 2, and 0 becomes 0.01.
        // Started takes the id about to be given, so a lower value means an earlier start.
        var voice = new Voice { Clip = clip, Pitch = Math.Max(0.01f, MathF.Abs(request.Pitch)), Position = request.StartTime, Started = nextId };
        if (request.Loop || request.StartTime > 0.001f)
        {
            var stream = new LoopingStream(clip, request.Loop);
            if (!stream.IsValid)
            {
                // This voice never enters the table, so nothing else would free the stream's
                // memory.
                stream.Dispose();
                return 0;
            }
            voice.Stream = stream;
            Rl.SetMusicVolume(stream.Music, request.Volume);
            Rl.SetMusicPitch(stream.Music, voice.Pitch);
            Rl.PlayMusicStream(stream.Music);
            if (request.StartTime > 0.001f)
            {
                Rl.SeekMusicStream(stream.Music, Math.Min(request.StartTime, clip.Length));
            }
        }
        else
        {
            SoundPool pool = Pool(clip);
            int copy = pool.Acquire();
            if (copy < 0)
            {
                // A busy copy belongs to a voice in the table, so stopping the pool's earliest
                // voice frees one and the second Acquire succeeds.
                StopOldestOf(pool);
                copy = pool.Acquire();
            }
            voice.Pool = pool;
            voice.Copy = copy;
            RL.Sound sound = pool[copy];
            Rl.SetSoundVolume(sound, request.Volume);
            Rl.SetSoundPitch(sound, voice.Pitch);
            Rl.PlaySound(sound);
        }
        int id = nextId++;
        voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        // Removing the entry before releasing means a repeated Stop cannot release a copy that a
        // newer voice has since taken.
        if (voices.Remove(voice, out Voice? v))
        {
            Release(v);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        // An unchanged state returns early, so raylib is told only of real changes.
        if (!voices.TryGetValue(voice, out Voice? v) || v.Paused == paused)
        {
            return;
        }
        v.Paused = paused;
        if (v.Stream != null && paused)
        {
            Rl.PauseMusicStream(v.Stream.Music);
        }
        else if (v.Stream != null)
        {
            Rl.ResumeMusicStream(v.Stream.Music);
        }
        else if (paused)
        {
            Rl.PauseSound(v.Pool![v.Copy]);
        }
        else
        {
            Rl.ResumeSound(v.Pool![v.Copy]);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out Voice? v))
        {
            float clamped = Math.Clamp(volume, 0f, 1f);
            if (v.Stream != null)
            {
                Rl.SetMusicVolume(v.Stream.Music, clamped);
            }
            else
            {
                Rl.SetSoundVolume(v.Pool![v.Copy], clamped);
            }
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out Voice? v))
        {
            v.Pitch = Math.Max(0.01f, MathF.Abs(pitch));
            if (v.Stream != null)
            {
                Rl.SetMusicPitch(v.Stream.Music, v.Pitch);
            }
            else
            {
                Rl.SetSoundPitch(v.Pool![v.Copy], v.Pitch);
            }
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out Voice? v) && !v.Paused && Sounding(v);

    public float GetPosition(int voice)
    {
        if (!voices.TryGetValue(voice, out Voice? v))
        {
            return 0f;
        }
        // A pooled voice's position is an estimate summed in Update, capped at the clip's length
        // because the last step may overshoot.
        return v.Stream != null ? Rl.GetMusicTimePlayed(v.Stream.Music) : Math.Min(v.Position, v.Clip.Length);
    }

    public void Update(float unscaledDeltaTime)
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Paused)
            {
                // A paused voice must not reach the Sounding test, or it could be taken for a
                // finished one and released.
                continue;
            }
            if (v.Stream != null)
            {
                // A music stream plays from small buffers, and this call refills them.
                Rl.UpdateMusicStream(v.Stream.Music);
            }
            else
            {
                // Faster pitch moves through the clip faster: 0.016 s at pitch 2 adds 0.032 s.
                v.Position += unscaledDeltaTime * v.Pitch;
            }
            if (!Sounding(v))
            {
                // Ids are collected here and stopped after the loop, so the table is not changed
                // while it is walked.
                finished.Add(id);
            }
        }
        foreach (int id in finished)
        {
            Stop(id);
        }
    }

    static bool Sounding(Voice v) =>
        v.Stream != null ? Rl.IsMusicStreamPlaying(v.Stream.Music) : Rl.IsSoundPlaying(v.Pool![v.Copy]);

    SoundPool Pool(AudioClip clip)
    {
        if (!pools.TryGetValue(clip, out SoundPool? pool))
        {
            pool = new SoundPool(clip);
            pools[clip] = pool;
        }
        return pool;
    }

    void StopOldestOf(SoundPool pool)
    {
        int oldest = 0;
        long started = long.MaxValue;
        foreach (var (id, v) in voices)
        {
            if (v.Pool == pool && v.Started < started)
            {
                started = v.Started;
                oldest = id;
            }
        }
        Stop(oldest);
    }

    /// <summary>
    /// Leaves the voices table alone: Stop removes the entry beforehand and Dispose clears the
    /// table afterwards.
    /// </summary>
    static void Release(Voice v)
    {
        if (v.Stream != null)
        {
            Rl.StopMusicStream(v.Stream.Music);
            v.Stream.Dispose();
        }
        else
        {
            v.Pool!.Release(v.Copy);
        }
    }

    public void Dispose()
    {
        // Voices go before pools, because releasing a pooled voice indexes the sound list that the
        // pool's Dispose empties.
        foreach (Voice v in voices.Values)
        {
            Release(v);
        }
        voices.Clear();
        foreach (SoundPool pool in pools.Values)
        {
            pool.Dispose();
        }
        pools.Clear();
    }
}
