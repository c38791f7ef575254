namespace IdleRange.Engine;

/// <summary>
/// A silent mixer that records every voice for tests and simulations, and the mixer of a window without an audio
/// device.
/// </summary>
public sealed class HeadlessMixer : IAudioMixer
{
    // Voices run out by time like real ones. The record keeps the latest HistoryLimit voices and every older one
    // still playing, so a game left running for days does not fill memory.

    /// <summary>Ended voices kept in the record by default: far more than any test plays, a few hundred kilobytes.</summary>
    public const int DefaultHistoryLimit = 4096;

    readonly List<HeadlessVoice> voices = new();
    readonly Dictionary<int, HeadlessVoice> byId = new();
    readonly Func<double> clock;
    int nextId = 1;

    /// <summary>Records times from <paramref name="clock"/>, or from the current loop's unscaled time.</summary>
    public HeadlessMixer(Func<double>? clock = null, int historyLimit = DefaultHistoryLimit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(historyLimit, 1);
        this.clock = clock ?? (() => Time.UnscaledSecondsAsDouble);
        HistoryLimit = historyLimit;
    }

    /// <summary>How many voices the record keeps; an older one stays while it still plays.</summary>
    public int HistoryLimit { get; }

    /// <summary>The voices started, oldest first: the latest <see cref="HistoryLimit"/>, and any older one still playing.</summary>
    public IReadOnlyList<HeadlessVoice> Voices => voices;

    /// <summary>The voices still playing (paused ones included).</summary>
    public IEnumerable<HeadlessVoice> Playing => voices.Where(v => v.IsPlaying);

    /// <summary>The voices started for a clip name, oldest first.</summary>
    public List<HeadlessVoice> Started(string clipName) => voices.Where(v => v.ClipName == clipName).ToList();

    /// <summary>Forgets the record; playing voices keep playing but are no longer listed.</summary>
    public void Clear() => voices.Clear();

    public int Start(in VoiceRequest request)
    {
        var v = new HeadlessVoice(nextId++, request, clock());
        voices.Add(v);
        byId[v.Id] = v;
        // Trimmed in batches of a quarter of the limit, so a start costs O(1) on average.
        if (voices.Count > HistoryLimit + HistoryLimit / 4)
        {
            Forget();
        }
        return v.Id;
    }

    /// <summary>Drops the oldest ended voices until <see cref="HistoryLimit"/> remain, or only playing ones are left to drop.</summary>
    void Forget()
    {
        int drop = voices.Count - HistoryLimit;
        int kept = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            HeadlessVoice v = voices[i];
            if (drop > 0 && !v.IsPlaying)
            {
                drop--;
                continue;
            }
            voices[kept++] = v;
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }

    public void Stop(int voice)
    {
        if (byId.Remove(voice, out HeadlessVoice? v))
        {
            v.EndedAt = clock();
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (byId.TryGetValue(voice, out HeadlessVoice? v))
        {
            v.Paused = paused;
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (byId.TryGetValue(voice, out HeadlessVoice? v) && v.Volume != volume)
        {
            v.Volume = volume;
            v.volumeChanges.Add((clock(), volume));
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (byId.TryGetValue(voice, out HeadlessVoice? v))
        {
            v.Pitch = pitch;
        }
    }

    public bool IsPlaying(int voice) => byId.TryGetValue(voice, out HeadlessVoice? v) && !v.Paused;

    public float GetPosition(int voice) => byId.TryGetValue(voice, out HeadlessVoice? v) ? v.Position : 0f;

    public void Update(float unscaledDeltaTime)
    {
        List<int>? ended = null;
        foreach (HeadlessVoice v in byId.Values)
        {
            if (v.Paused)
            {
                continue;
            }
            float length = v.Clip.Length;
            float at = v.Position + unscaledDeltaTime * MathF.Abs(v.Pitch);
            if (at < length)
            {
                v.Position = at;
            }
            else if (v.Loop && length > 0)
            {
                v.Position = at % length;
            }
            else
            {
                v.Position = length;
                (ended ??= new List<int>()).Add(v.Id);
            }
        }
        if (ended != null)
        {
            foreach (int id in ended)
            {
                Stop(id);
            }
        }
    }
}
