namespace IdleRange.Engine;

/// <summary>
/// Decoded sound: interleaved signed 16-bit samples, a channel count and a sample rate. A backend
/// uploads <see cref="Samples16"/> as it is (frames = <see cref="Samples"/>, sample size 16 bits).
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples16, int channels, int frequency)
    {
        if (channels < 1 || frequency < 1)
        {
            throw new ArgumentException($"Audio clip {name}: {channels} channels at {frequency} Hz is not a sound");
        }
        Name = name;
        Samples16 = samples16;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; set; }

    /// <summary>Interleaved samples of all channels (length = <see cref="Samples"/> x <see cref="Channels"/>).</summary>
    public short[] Samples16 { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample of every channel).</summary>
    public int Samples => Samples16.Length / Channels;

    /// <summary>Seconds of sound.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>Decodes a RIFF/WAVE file (PCM 8, 16, 24 or 32 bits, or 32-bit float); throws <see cref="InvalidDataException"/> on a malformed one.</summary>
    public static AudioClip FromWav(string name, byte[] bytes) => WavReader.Read(name, bytes);

    /// <summary>Reads a WAV file named after the clip; null, with the reason logged, when it is missing or malformed.</summary>
    public static AudioClip? LoadWav(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return FromWav(name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Audio clip {name} not loaded: {e.Message}");
            return null;
        }
    }

    /// <summary>The samples as floats from -1 to 1, interleaved, from a frame offset.</summary>
    public bool GetData(float[] into, int offsetFrames)
    {
        int start = offsetFrames * Channels;
        if (start < 0 || start > Samples16.Length)
        {
            return false;
        }
        int n = Math.Min(into.Length, Samples16.Length - start);
        for (int i = 0; i < n; i++)
        {
            into[i] = Samples16[start + i] / 32768f;
        }
        return true;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
