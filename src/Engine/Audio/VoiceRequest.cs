using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// What a mixer is asked to start: a clip from a point in it, at an effective volume (0..1, with
/// mute and the listener already applied), a pitch and a loop flag. <see cref="Source"/> names the
/// playing object for logs.
/// </summary>
public readonly record struct VoiceRequest(
    AudioClip Clip,
    float Volume,
    float Pitch,
    bool Loop,
    float StartTime,
    Vector3 Position,
    string Source);
