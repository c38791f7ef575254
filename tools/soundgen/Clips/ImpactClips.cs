/*
 * Synthesises short metallic hits from a table of recipes. Impact sums, sample by sample, a set of
 * decaying sine modes, a low body tone and a high-passed noise tick, then finishes the buffer as a
 * one-shot.
 */
using IdleRange.SoundGen.Dsp;

namespace IdleRange.SoundGen.Clips;

/// <summary>Four metallic hits, each a different set of ringing inharmonic modes over a noise tick.</summary>
public static class ImpactClips
{
    public const int SampleRate = 44100;

    private static readonly Recipe[] Recipes =
    [
        new(0.26, 1850, [1, 1.58, 2.37, 3.11, 4.42], 0.075, 330, 101),
        new(0.22, 2450, [1, 1.41, 2.89, 3.77], 0.055, 410, 202),
        new(0.32, 1320, [1, 1.93, 2.71, 4.05, 5.3], 0.1, 240, 303),
        new(0.2, 3100, [1, 1.27, 2.14, 3.48], 0.045, 520, 404),
    ];

    public static int Count => Recipes.Length;

    /// <summary>The hit with the given number, from 1 to <see cref="Count"/>.</summary>
    public static SampleBuffer Impact(int number)
    {
        // Numbers start at 1, so 0 or anything above Count throws.
        var recipe = Recipes[number - 1];
        var buffer = new SampleBuffer(SampleRate, recipe.Seconds);
        var noise = new Noise(recipe.Seed);
        var highPass = new OnePole(SampleRate);
        // Phases and tick draw from the same generator, so adding a ratio also shifts the noise in
        // the tick.
        var phases = recipe.Ratios.Select(_ => noise.NextUnit()).ToArray();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleRate;
            // Starts 1.5% sharp and settles with a 20 ms time constant: 1850 Hz begins near 1878
            // Hz.
            var bend = 1 + 0.015 * Math.Exp(-t / 0.02);
            double ring = 0;
            for (var k = 0; k < recipe.Ratios.Length; k++)
            {
                var hz = recipe.BaseHz * recipe.Ratios[k] * bend;
                // Higher modes fade faster and sound quieter: in the first recipe k = 4 gets 0.075
                // / 2.8, about 0.027 s, at 1 / 3.4 of the level.
                var tau = recipe.Tau / (1 + 0.45 * k);
                ring += Math.Sin(2 * Math.PI * (hz * t + phases[k])) * Tone.AttackDecay(t, 0.0005, tau) / (1 + 0.6 * k);
            }
            var thunk = 0.5 * Math.Sin(2 * Math.PI * recipe.BodyHz * t) * Tone.AttackDecay(t, 0.0005, 0.012);
            var tick = 0.8 * highPass.HighPass(noise.Next(), 2500) * Tone.AttackDecay(t, 0.0002, 0.003);
            buffer.Samples[i] = 0.6 * ring + thunk + tick;
        }
        return buffer.FinishOneShot(0.0003, 0.04);
    }

    private sealed record Recipe(double Seconds, double BaseHz, double[] Ratios, double Tau, double BodyHz, uint Seed);
}
