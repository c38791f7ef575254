/*
 * Scores recorded sound by plain arithmetic on sample arrays: Rms gives loudness, and BestMatch
 * slides a clip along a stretch and keeps the highest normalised score, with Dot doing the summing
 * for it.
 */
namespace IdleRange.App.Tests.Window;

/// <summary>Measures a recording: its loudness over a stretch, and how closely a stretch holds a known clip (normalised cross-correlation, 0 to 1).</summary>
internal static class SoundMatch
{
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            // Returning here keeps an empty stretch from dividing zero by zero, which would give
            // NaN.
            return 0f;
        }
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The best match of <paramref name="clip"/> starting anywhere in <paramref name="stretch"/>.</summary>
    public static float BestMatch(ReadOnlySpan<float> stretch, ReadOnlySpan<float> clip)
    {
        float clipNorm = MathF.Sqrt(Dot(clip, clip));
        if (clipNorm <= 0 || stretch.Length < clip.Length)
        {
            return 0f;
        }
        float best = 0f;
        // Energy of the samples under the clip, updated per step instead of summed again. For
        // samples 1, 2, 3 and a clip of two it starts at 1 + 4 = 5, then becomes 5 - 1 + 9 = 13.
        double window = Dot(stretch[..clip.Length], stretch[..clip.Length]);
        for (int at = 0; at + clip.Length <= stretch.Length; at++)
        {
            if (at > 0)
            {
                float gone = stretch[at - 1], come = stretch[at + clip.Length - 1];
                window = Math.Max(0.0, window - gone * gone + come * come);
            }
            if (window <= 1e-9f)
            {
                // A silent position has no energy to divide by, so it is skipped.
                continue;
            }
            float match = Dot(stretch.Slice(at, clip.Length), clip) / (clipNorm * (float)Math.Sqrt(window));
            best = MathF.Max(best, match);
        }
        return best;
    }

    static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        // Whole vectors are summed first and the remainder singly: with a width of 8, 20 samples
        // take two vector steps and four single ones. The length comes from a, so b must be at
        // least as long.
        int width = Vector<float>.Count, i = 0;
        var sum = Vector<float>.Zero;
        for (; i + width <= a.Length; i += width)
        {
            sum += new Vector<float>(a.Slice(i, width)) * new Vector<float>(b.Slice(i, width));
        }
        float total = Vector.Sum(sum);
        for (; i < a.Length; i++)
        {
            total += a[i] * b[i];
        }
        return total;
    }
}
