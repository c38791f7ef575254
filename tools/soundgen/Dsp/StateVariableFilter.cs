/*
 * Filters one sample per call, with both outputs worked out together in Step from two stored
 * integrator states, so each signal needs its own instance and its samples in order.
 */
namespace IdleRange.SoundGen.Dsp;

/// <summary>A trapezoidal state-variable filter; stays stable while its centre sweeps.</summary>
public sealed class StateVariableFilter
{
    private readonly int sampleRate;
    private double ic1;
    private double ic2;

    public StateVariableFilter(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public double BandPass(double input, double centreHz, double q)
    {
        Step(input, centreHz, q, out _, out var band);
        return band;
    }

    public double LowPass(double input, double cutoffHz, double q)
    {
        Step(input, cutoffHz, q, out var low, out _);
        return low;
    }

    private void Step(double input, double hz, double q, out double low, out double band)
    {
        // The cap keeps the tangent's argument at or below 0.45 pi, short of the pole at half the
        // sample rate.
        var g = Math.Tan(Math.PI * Math.Min(hz, sampleRate * 0.45) / sampleRate);
        // Larger q means less damping; q must be above zero.
        var k = 1 / q;
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * band - ic1;
        ic2 = 2 * low - ic2;
    }
}
