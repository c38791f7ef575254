namespace IdleRange.SoundGen.Dsp;

/// <summary>A one-pole low-pass whose cutoff may change every sample; high-pass is the input less it.</summary>
public sealed class OnePole
{
    private readonly int sampleRate;
    private double state;

    public OnePole(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public double LowPass(double input, double cutoffHz)
    {
        var a = 1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate);
        state += a * (input - state);
        return state;
    }

    public double HighPass(double input, double cutoffHz)
    {
        return input - LowPass(input, cutoffHz);
    }
}
