namespace IdleRange.Engine;

/// <summary>One voice a <see cref="HeadlessMixer"/> started: what, from where, when, how loud, and what happened to it.</summary>
public sealed class HeadlessVoice
{
    internal readonly List<(double Time, float Volume)> volumeChanges = new();

    internal HeadlessVoice(int id, in VoiceRequest request, double startedAt)
    {
        Id = id;
        Clip = request.Clip;
        Source = request.Source;
        Loop = request.Loop;
        Pitch = request.Pitch;
        StartVolume = request.Volume;
        Volume = request.Volume;
        Position = request.StartTime;
        StartedAt = startedAt;
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    public string ClipName => Clip.Name;

    /// <summary>Name of the object that played it.</summary>
    public string Source { get; }

    public bool Loop { get; }

    public float Pitch { get; internal set; }

    public float StartVolume { get; }

    public float Volume { get; internal set; }

    /// <summary>Unscaled loop time of the start.</summary>
    public double StartedAt { get; }

    /// <summary>Unscaled loop time it was stopped or ran out, or null while it plays.</summary>
    public double? EndedAt { get; internal set; }

    public bool Paused { get; internal set; }

    public bool IsPlaying => EndedAt == null;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; internal set; }

    /// <summary>Every volume change after the start: (unscaled loop time, new volume).</summary>
    public IReadOnlyList<(double Time, float Volume)> VolumeChanges => volumeChanges;

    public override string ToString() => $"{ClipName} from {Source} at {StartedAt:0.###} s, volume {Volume}";
}
