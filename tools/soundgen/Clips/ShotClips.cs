/*
 * Synthesises two one-shots sample by sample, shaping seeded noise and a gliding sine with
 * separate envelopes. Math.Tanh rounds off the weighted sum, and FinishOneShot then sets the
 * level, so the gains before the tanh decide balance and distortion, not loudness. Filters, noise
 * and phase carry state between samples, so each loop must run in order.
 */
using IdleRange.SoundGen.Dsp;

namespace IdleRange.SoundGen.Clips;

/// <summary>The two heavy firing sounds: a punchy launcher shot and an explosive rocket.</summary>
public static class ShotClips
{
    public const int SampleRate = 44100;

    /// <summary>A sharp noise crack with a falling thump and a short dark tail.</summary>
    public static SampleBuffer Pistol()
    {
        var buffer = new SampleBuffer(SampleRate, 0.5);
        var noise = new Noise(206);
        var crackFilter = new OnePole(SampleRate);
        var tailFilter = new StateVariableFilter(SampleRate);
        double phase = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleRate;
            var white = noise.Next();
            var crack = crackFilter.LowPass(white, Tone.Glide(t, 9000, 1400, 0.02)) * Tone.AttackDecay(t, 0.0004, 0.028);
            // Phase is summed in cycles because the pitch moves; using the current pitch times t
            // would bend the glide.
            phase += Tone.Glide(t, 170, 48, 0.045) / SampleRate;
            var thump = Math.Sin(2 * Math.PI * phase) * Tone.AttackDecay(t, 0.001, 0.075);
            // AttackDecay gives 0 for negative time, so the tail enters 10 ms after the crack.
            var tail = tailFilter.LowPass(white, 700, 0.8) * Tone.AttackDecay(t - 0.01, 0.01, 0.11);
            buffer.Samples[i] = Math.Tanh(1.6 * (1.4 * crack + 0.9 * thump + 0.5 * tail));
        }
        return buffer.FinishOneShot(0.0003, 0.08);
    }

    /// <summary>A launch whoosh, then a deep boom with rumble and dying crackle.</summary>
    public static SampleBuffer Nuke()
    {
        var buffer = new SampleBuffer(SampleRate, 1.35);
        var noise = new Noise(500);
        var whooshFilter = new StateVariableFilter(SampleRate);
        var rumbleFilter = new StateVariableFilter(SampleRate);
        var crackleFilter = new StateVariableFilter(SampleRate);
        double phase = 0;
        double crackle = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleRate;
            var white = noise.Next();
            var swell = Math.Sin(Math.PI * Math.Min(t / 0.22, 1));
            var whoosh = whooshFilter.BandPass(white, 600 * Math.Pow(4, Math.Min(t / 0.2, 1)), 1.2) * swell;
            var boomT = t - 0.06;
            phase += (boomT < 0 ? 0 : Tone.Glide(boomT, 95, 30, 0.18)) / SampleRate;
            var boom = Math.Sin(2 * Math.PI * phase) * Tone.AttackDecay(boomT, 0.004, 0.32);
            // Without the Max, negative time would push the cutoff above 2600 Hz.
            var rumble = rumbleFilter.LowPass(white, Tone.Glide(Math.Max(boomT, 0), 2600, 180, 0.3), 0.9)
                * Tone.AttackDecay(boomT, 0.008, 0.33);
            // The chance of a pop starts near 0.004 per sample, about 176 a second, and falls to
            // about 65 a second after 0.2 s. These draws share the generator with the other
            // layers, so changing them alters the whole clip.
            if (boomT > 0 && noise.NextUnit() < 0.004 * Math.Exp(-boomT / 0.2))
            {
                crackle += noise.Next();
            }
            crackle *= 0.995;
            var pops = crackleFilter.LowPass(crackle, 1800, 0.7);
            buffer.Samples[i] = Math.Tanh(1.8 * (0.35 * whoosh + 1.0 * boom + 0.9 * rumble + 0.3 * pops));
        }
        return buffer.FinishOneShot(0.0005, 0.3);
    }
}
