namespace IdleRange.Engine;

/// <summary>The ears of the scene. Sources are heard flat (not placed in space); the listener carries the master volume.</summary>
public class AudioListener : Behaviour
{
    /// <summary>Master volume, 0..1, applied to every source.</summary>
    public static float Volume
    {
        get => AudioWorld.Current.ListenerVolume;
        set => AudioWorld.Current.ListenerVolume = value;
    }

    protected internal override void OnEnable() => AudioWorld.Current.Listeners++;

    protected internal override void OnDisable() => AudioWorld.Current.Listeners--;
}
