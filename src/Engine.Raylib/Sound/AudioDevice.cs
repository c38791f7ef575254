namespace IdleRange.Engine.Raylib.Sound;

/// <summary>Opens raylib's audio device for a loop and installs the raylib mixer; without a device the loop keeps its silent mixer.</summary>
public sealed class AudioDevice : IDisposable
{
    RaylibMixer? mixer;

    AudioDevice(RaylibMixer? mixer)
    {
        this.mixer = mixer;
    }

    /// <summary>The raylib mixer, or null when the game runs silent.</summary>
    public RaylibMixer? Mixer => mixer;

    /// <summary>A device that plays nothing and leaves the loop's mixer alone.</summary>
    public static AudioDevice None => new(null);

    public static AudioDevice Open()
    {
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened: the game runs silent");
            return new AudioDevice(null);
        }
        var mixer = new RaylibMixer();
        Audio.Mixer = mixer;
        return new AudioDevice(mixer);
    }

    public void Dispose()
    {
        if (mixer == null)
        {
            return;
        }
        if (EngineLoop.HasCurrent && Audio.Mixer == mixer)
        {
            Audio.Mixer = new HeadlessMixer();
        }
        mixer.Dispose();
        mixer = null;
        Rl.CloseAudioDevice();
    }
}
