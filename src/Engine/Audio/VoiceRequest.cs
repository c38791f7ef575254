using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// What a mixer is asked to start: a clip from a point in it, at an effective volume (0..1, mute,
/// negative volumes and the listener's volume already applied), a pitch (speed factor) and
/// whether it loops. <see cref="Source"/> names the playing object for logs and records.
/// </summary>
public readonly record struct VoiceRequest(
    AudioClip Clip,
    float Volume,
    float Pitch,
    bool Loop,
    float StartTime,
    Vector3 Position,
    string Source);
