/*
 * Adds drum hits to the given bus, each method handing Render a function of time since the hit.
 * Those functions keep phase or filter state, so Render must call them once per sample, in order.
 */
using IdleRange.SoundGen.Dsp;

namespace IdleRange.SoundGen.Music;

/// <summary>Light synthesised percussion: kick, clap-like snare and closed hat.</summary>
public sealed class Drums
{
    private readonly SampleBuffer bus;
    /// <summary>
    /// Shared by snares and hats, so repeated hits differ, and the order of calls affects the
    /// output.
    /// </summary>
    private readonly Noise noise = new(7);

    public Drums(SampleBuffer bus)
    {
        this.bus = bus;
    }

    public void Kick(double start, double gain)
    {
        double phase = 0;
        Render(start, 0.4, t =>
        {
            phase += Tone.Glide(t, 130, 46, 0.03) / bus.SampleRate;
            return gain * Math.Sin(2 * Math.PI * phase) * Tone.AttackDecay(t, 0.002, 0.11);
        });
    }

    public void Snare(double start, double gain)
    {
        // A new filter per hit keeps the last hit's ringing out of this one.
        var band = new StateVariableFilter(bus.SampleRate);
        Render(start, 0.3, t =>
        {
            var rattle = band.BandPass(noise.Next(), 1900, 0.9) * Tone.AttackDecay(t, 0.001, 0.06);
            var body = 0.5 * Math.Sin(2 * Math.PI * 185 * t) * Tone.AttackDecay(t, 0.001, 0.035);
            return gain * (rattle + body);
        });
    }

    public void Hat(double start, double gain)
    {
        var highPass = new OnePole(bus.SampleRate);
        Render(start, 0.1, t => gain * highPass.HighPass(noise.Next(), 6500) * Tone.AttackDecay(t, 0.0005, 0.018));
    }

    private void Render(double start, double seconds, Func<double, double> sample)
    {
        var first = (long)Math.Round(start * bus.SampleRate);
        var count = (int)(seconds * bus.SampleRate);
        for (var i = 0; i < count; i++)
        {
            // Wrapping matters at the loop's end: a 0.4 s kick at 31.75 s puts its last 0.15 s at
            // the start.
            bus.AddWrapped(first + i, sample((double)i / bus.SampleRate));
        }
    }
}
