namespace TORVENFramework;

/// <summary>The framework's sound output: looping music by clip name and pooled one-shot sounds.</summary>
public interface IAudioManager : IMgr
{
    /// <summary>Starts the looping music <paramref name="name"/> at volume <paramref name="v"/> unless it is already on.</summary>
    void PlayMusic(string name, float v);

    void StopMusic(string name);

    /// <summary>Plays a pooled copy of the sound; a sound played 0.1 s ago or less is refused.</summary>
    void PlaySound(string name, float v, bool autoDestroy);

    /// <summary>Sets the volume of every audio source in the loaded scenes.</summary>
    void SetVol(float v);

    float GetVol();

    /// <summary>The master switch: while off nothing starts.</summary>
    void SetEnable(bool flag);
}
