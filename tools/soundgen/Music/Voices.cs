using IdleRange.SoundGen.Dsp;

namespace IdleRange.SoundGen.Music;

/// <summary>The pitched instruments of the loop; each adds one note into a looping buffer.</summary>
public static class Voices
{
    /// <summary>A plucked tone: a few harmonics that fade faster the higher they are.</summary>
    public static void Pluck(SampleBuffer bus, double start, int midi, double gain)
    {
        var hz = Tone.MidiToHz(midi);
        Render(bus, start, 0.6, t =>
        {
            var env = Tone.AttackDecay(t, 0.003, 0.14);
            var tone = Math.Sin(2 * Math.PI * hz * t)
                + 0.45 * Math.Sin(4 * Math.PI * hz * t) * Math.Exp(-t / 0.05)
                + 0.2 * Math.Sin(6 * Math.PI * hz * t) * Math.Exp(-t / 0.03);
            return gain * env * tone;
        });
    }

    /// <summary>A round bass: a sine with a touch of its octave and fifth, gated to the note length.</summary>
    public static void Bass(SampleBuffer bus, double start, double length, int midi, double gain)
    {
        var hz = Tone.MidiToHz(midi);
        Render(bus, start, length + 0.04, t =>
        {
            var env = Tone.Gate(t, length, 0.006, 0.035) * (0.75 + 0.25 * Math.Exp(-t / 0.08));
            var tone = Math.Sin(2 * Math.PI * hz * t) + 0.3 * Math.Sin(4 * Math.PI * hz * t) + 0.12 * Math.Sin(6 * Math.PI * hz * t);
            return gain * env * tone;
        });
    }

    /// <summary>A warm pad: two slightly detuned soft triangles per chord tone.</summary>
    public static void Pad(SampleBuffer bus, double start, double length, int midi, double gain)
    {
        var hz = Tone.MidiToHz(midi);
        Render(bus, start, length + 0.25, t =>
        {
            var env = Tone.Gate(t, length, 0.18, 0.25);
            var tone = SoftTriangle(hz * 1.003 * t) + SoftTriangle(hz * 0.997 * t + 0.31);
            return gain * env * tone;
        });
    }

    /// <summary>A mellow square-ish lead with delayed vibrato.</summary>
    public static void Lead(SampleBuffer bus, double start, double length, int midi, double gain)
    {
        var hz = Tone.MidiToHz(midi);
        double phase = 0;
        var dt = 1.0 / bus.SampleRate;
        Render(bus, start, length + 0.08, t =>
        {
            var depth = 0.004 * Math.Min(Math.Max(t - 0.15, 0) / 0.2, 1);
            phase += hz * (1 + depth * Math.Sin(2 * Math.PI * 5.5 * t)) * dt;
            var x = 2 * Math.PI * phase;
            var tone = Math.Sin(x) + Math.Sin(3 * x) / 5 + Math.Sin(5 * x) / 12 + Math.Sin(7 * x) / 30;
            return gain * Tone.Gate(t, length, 0.012, 0.07) * tone;
        });
    }

    private static double SoftTriangle(double cycles)
    {
        var x = 2 * Math.PI * cycles;
        return Math.Sin(x) - Math.Sin(3 * x) / 9 + Math.Sin(5 * x) / 25;
    }

    private static void Render(SampleBuffer bus, double start, double seconds, Func<double, double> sample)
    {
        var first = (long)Math.Round(start * bus.SampleRate);
        var count = (int)(seconds * bus.SampleRate);
        for (var i = 0; i < count; i++)
        {
            bus.AddWrapped(first + i, sample((double)i / bus.SampleRate));
        }
    }
}
