namespace IdleRange.Engine.Raylib.Sound;

/// <summary>
/// One clip's sounds: the sound that owns the samples (LoadSoundFromWave) and aliases of it
/// (LoadSoundAlias) that share the samples, so several copies of the clip can play at once.
/// </summary>
sealed class SoundPool : IDisposable
{
    /// <summary>Copies of one clip that may sound together; a further start takes over the oldest.</summary>
    public const int MaxCopies = 12;

    readonly List<RL.Sound> sounds = new();
    readonly List<bool> busy = new();

    public unsafe SoundPool(AudioClip clip)
    {
        fixed (short* samples = clip.Samples16)
        {
            var wave = new RL.Wave
            {
                // raylib's first Wave field counts frames, whatever the binding calls it.
                SampleCount = (uint)clip.Samples,
                SampleRate = (uint)clip.Frequency,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // The sound copies the samples into its own buffer, so the pinned array may move afterwards.
            sounds.Add(Rl.LoadSoundFromWave(wave));
            busy.Add(false);
        }
    }

    /// <summary>A free copy's index, making a new alias when all are busy; -1 at the limit.</summary>
    public int Acquire()
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            if (!busy[i])
            {
                busy[i] = true;
                return i;
            }
        }
        if (sounds.Count >= MaxCopies)
        {
            return -1;
        }
        sounds.Add(Rl.LoadSoundAlias(sounds[0]));
        busy.Add(true);
        return sounds.Count - 1;
    }

    public RL.Sound this[int index] => sounds[index];

    public void Release(int index)
    {
        Rl.StopSound(sounds[index]);
        busy[index] = false;
    }

    public void Dispose()
    {
        // Aliases first: they borrow the first sound's samples.
        for (int i = sounds.Count - 1; i >= 1; i--)
        {
            Rl.UnloadSoundAlias(sounds[i]);
        }
        if (sounds.Count > 0)
        {
            Rl.UnloadSound(sounds[0]);
        }
        sounds.Clear();
        busy.Clear();
    }
}
