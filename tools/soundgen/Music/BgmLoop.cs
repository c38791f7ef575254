/*
 * Renders a 32-second loop from the data in Score through two buses of equal length. Pads, bass
 * and drums go to the dry bus; plucks and lead go to the other, which CircularEcho returns with
 * its repeats mixed in. The dry bus is then added, and offset and level are set last, on the full
 * mix. Notes are written with wrapping, so a tail past the end sounds at the start.
 */
using IdleRange.SoundGen.Dsp;

namespace IdleRange.SoundGen.Music;

/// <summary>
/// Renders the background music: sixteen bars at 120 BPM, every tail wrapped to the start so the
/// file loops without a seam.
/// </summary>
public static class BgmLoop
{
    public const int SampleRate = 22050;

    private static readonly int[] ArpSteps = [0, 1, 2, 3, 2, 1, 0, 1, 2, 3, 2, 1, 0, 1, 2, 3];
    /// <summary>
    /// Semitones above the chord's bass root, one per eighth note; -1 is a rest.
    /// </summary>
    private static readonly int[] BassSteps = [0, -1, 0, 12, 0, -1, 7, 12];

    public static SampleBuffer Render()
    {
        var dry = new SampleBuffer(SampleRate, Score.LoopSeconds);
        var echoed = new SampleBuffer(SampleRate, Score.LoopSeconds);
        var drums = new Drums(dry);
        var beat = Score.BeatSeconds;
        for (var bar = 0; bar < Score.Bars.Length; bar++)
        {
            var chord = Score.Bars[bar];
            var t0 = bar * Score.BarSeconds;
            var last = bar == Score.Bars.Length - 1;
            foreach (var tone in chord.Tones)
            {
                Voices.Pad(dry, t0, Score.BarSeconds - 0.3, tone, 0.035);
            }
            // Four pitches for ArpSteps to index: chord C gives 72, 76, 79 and 84.
            int[] arp = [.. chord.Tones.Select(n => n + 12), chord.Tones[0] + 24];
            // The last bar leaves out its final four sixteenths, one beat, to thin the way back to
            // the start.
            for (var step = 0; step < ArpSteps.Length - (last ? 4 : 0); step++)
            {
                Voices.Pluck(echoed, t0 + step * beat / 4, arp[ArpSteps[step]], step % 4 == 0 ? 0.075 : 0.055);
            }
            for (var step = 0; step < BassSteps.Length; step++)
            {
                if (BassSteps[step] >= 0 && bar >= 2)
                {
                    var length = last && step == BassSteps.Length - 1 ? 0.12 : beat / 2 * 0.8;
                    Voices.Bass(dry, t0 + step * beat / 2, length, chord.BassRoot + BassSteps[step], 0.22);
                }
            }
            AddDrums(drums, t0, bar, beat);
        }
        AddLead(echoed);
        var mix = CircularEcho.Apply(echoed, beat * 0.75, 0.32, 0.45);
        for (var i = 0; i < mix.Length; i++)
        {
            mix.Samples[i] += dry.Samples[i];
        }
        // FinishOneShot would not do here: its edge fades would silence the seam between the end
        // and the start.
        mix.RemoveDc();
        mix.NormalizeTo(-3);
        return mix;
    }

    private static void AddDrums(Drums drums, double t0, int bar, double beat)
    {
        for (var b = 0; b < Score.BeatsPerBar; b++)
        {
            var at = t0 + b * beat;
            if (b % 2 == 0 && bar >= 1)
            {
                drums.Kick(at, 0.45);
            }
            if (b % 2 == 1 && bar >= 2)
            {
                drums.Snare(at, 0.2);
            }
            drums.Hat(at, 0.025);
            drums.Hat(at + beat / 2, 0.06);
        }
        // Adds a pickup kick 1.75 s into bars 3, 5 and so on up to 15, counting from zero.
        if (bar % 2 == 1 && bar >= 2)
        {
            drums.Kick(t0 + 3.5 * beat, 0.3);
        }
    }

    private static void AddLead(SampleBuffer bus)
    {
        var eighth = Score.BeatSeconds / 2;
        foreach (var (bar, eighths) in Score.Lead)
        {
            for (var i = 0; i < eighths.Length; i++)
            {
                if (eighths[i] <= 0)
                {
                    continue;
                }
                var held = 1;
                // Negative repeats lengthen the note before them: 83, -83, -83 holds for three
                // eighths and sounds for 0.675 s. A hold cannot cross into the next bar, since the
                // scan stops at the end of the array.
                while (i + held < eighths.Length && eighths[i + held] == -eighths[i])
                {
                    held++;
                }
                Voices.Lead(bus, bar * Score.BarSeconds + i * eighth, held * eighth * 0.9, eighths[i], 0.09);
            }
        }
    }
}
