namespace IdleRange.Engine;

/// <summary>
/// The sound output a backend provides, called on the main thread only with what changes (the
/// engine keeps each source's state so headless runs behave the same). Stopping or changing an
/// unknown or finished voice does nothing.
/// </summary>
public interface IAudioMixer
{
    /// <summary>Starts a voice and returns its handle (above 0), or 0 if it could not start.</summary>
    int Start(in VoiceRequest request);

    void Stop(int voice);

    void SetPaused(int voice, bool paused);

    /// <summary>Effective volume, 0..1.</summary>
    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip.</summary>
    float GetPosition(int voice);

    /// <summary>Called once a frame with the real seconds since the last frame.</summary>
    void Update(float unscaledDeltaTime);
}
