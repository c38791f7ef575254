namespace IdleRange.Engine;

/// <summary>The current loop's sound output. A backend sets <see cref="Mixer"/> before anything plays; headless runs record into a <see cref="HeadlessMixer"/>.</summary>
public static class Audio
{
    public static IAudioMixer Mixer
    {
        get => AudioWorld.Current.Mixer;
        set => AudioWorld.Current.Mixer = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The mixer as a <see cref="HeadlessMixer"/>, or null when a backend's mixer is in use.</summary>
    public static HeadlessMixer? Headless => AudioWorld.Current.Mixer as HeadlessMixer;
}
