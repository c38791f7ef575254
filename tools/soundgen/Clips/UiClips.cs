/*
 * Builds three interface one-shots by adding sine and noise layers, each under its own envelope.
 * Tap and WindowOpen make one pass over the buffer, while Unlock makes a pass per note and adds
 * into what earlier notes left there. The sums are not limited on the way, so they may go beyond 1
 * until FinishOneShot removes offset, fades the edges and scales the peak to its default of -3
 * dBFS.
 */
using IdleRange.SoundGen.Dsp;

namespace IdleRange.SoundGen.Clips;

/// <summary>The interface sounds: button tap, panel opening and the unlock chime.</summary>
public static class UiClips
{
    public const int SampleRate = 44100;

    /// <summary>A short bright click: a falling sine blip over a tiny noise transient.</summary>
    public static SampleBuffer Tap()
    {
        var buffer = new SampleBuffer(SampleRate, 0.07);
        var noise = new Noise(11);
        var highPass = new OnePole(SampleRate);
        double phase = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleRate;
            phase += Tone.Glide(t, 2000, 1150, 0.012) / SampleRate;
            var blip = Math.Sin(2 * Math.PI * phase) * Tone.AttackDecay(t, 0.001, 0.011);
            // The pitch is fixed here, so t can drive the sine directly without a running phase.
            var body = 0.35 * Math.Sin(2 * Math.PI * 520 * t) * Tone.AttackDecay(t, 0.001, 0.018);
            var click = 0.4 * highPass.HighPass(noise.Next(), 3000) * Tone.AttackDecay(t, 0.0003, 0.0025);
            buffer.Samples[i] = blip + body + click;
        }
        return buffer.FinishOneShot(0.0005, 0.015);
    }

    /// <summary>A soft upward whoosh of band-passed noise with a rounded pop on top.</summary>
    public static SampleBuffer WindowOpen()
    {
        var buffer = new SampleBuffer(SampleRate, 0.32);
        var noise = new Noise(23);
        var band = new StateVariableFilter(SampleRate);
        double phase = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleRate;
            // The centre rises evenly in pitch from 350 Hz to 3150 Hz, passing 1050 Hz at 0.1 s,
            // and holds from 0.2 s on.
            var sweep = 350 * Math.Pow(9, Math.Min(t / 0.2, 1));
            var swell = Math.Sin(Math.PI * Math.Min(t / 0.24, 1));
            var whoosh = 0.9 * band.BandPass(noise.Next(), sweep, 1.6) * swell * swell;
            var popT = t - 0.045;
            // Phase stays at zero until the pop begins at 45 ms, so its sine starts from a zero
            // crossing.
            phase += (popT < 0 ? 0 : Tone.Glide(popT, 260, 640, 0.035)) / SampleRate;
            var pop = 0.55 * Math.Sin(2 * Math.PI * phase) * Tone.AttackDecay(popT, 0.006, 0.05);
            buffer.Samples[i] = whoosh + pop;
        }
        return buffer.FinishOneShot(0.002, 0.06);
    }

    /// <summary>A rising major arpeggio of bell tones ending on the octave.</summary>
    public static SampleBuffer Unlock()
    {
        var buffer = new SampleBuffer(SampleRate, 1.1);
        double[] notes = [72 + 12, 76 + 12, 79 + 12, 84 + 12];
        double[] partials = [1, 2, 3, 4.2];
        double[] weights = [1, 0.32, 0.12, 0.07];
        for (var n = 0; n < notes.Length; n++)
        {
            var start = 0.075 * n;
            var hz = Tone.MidiToHz(notes[n]);
            var loud = n == notes.Length - 1 ? 1.0 : 0.75;
            var tau = n == notes.Length - 1 ? 0.32 : 0.18;
            // Notes start 75 ms apart and ring to the end of the buffer, so they overlap. The cast
            // rounds down: the second note starts at sample 3307 instead of 3307.5, where t is
            // just below zero and the envelope gives 0.
            for (var i = (int)(start * SampleRate); i < buffer.Length; i++)
            {
                var t = (double)i / SampleRate - start;
                double bell = 0;
                for (var k = 0; k < partials.Length; k++)
                {
                    // Higher partials die sooner: for the last note the time constants are 0.32,
                    // 0.16, about 0.107 and 0.08 s.
                    bell += weights[k] * Math.Sin(2 * Math.PI * hz * partials[k] * t) * Tone.AttackDecay(t, 0.002, tau / (1 + k));
                }
                buffer.Samples[i] += loud * bell;
            }
        }
        return buffer.FinishOneShot(0.001, 0.2);
    }
}
