namespace IdleRange.SoundGen.Dsp;

/// <summary>A seeded xorshift generator, so every run writes the same bytes.</summary>
public sealed class Noise
{
    private uint state;

    public Noise(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>Uniform white noise in [-1, 1).</summary>
    public double Next()
    {
        return NextUnit() * 2 - 1;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 4294967296.0;
    }
}
