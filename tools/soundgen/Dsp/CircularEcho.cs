namespace IdleRange.SoundGen.Dsp;

/// <summary>A feedback echo run over a loop twice, so the repeats at the end carry on into the start.</summary>
public static class CircularEcho
{
    public static SampleBuffer Apply(SampleBuffer dry, double delaySeconds, double feedback, double wet)
    {
        var n = dry.Length;
        var delay = (int)Math.Round(delaySeconds * dry.SampleRate);
        var echo = new double[n];
        var damping = new OnePole(dry.SampleRate);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                var back = echo[((i - delay) % n + n) % n];
                echo[i] = damping.LowPass(dry.Samples[((i - delay) % n + n) % n] + feedback * back, 3500);
            }
        }
        var result = SampleBuffer.OfLength(dry.SampleRate, n);
        for (var i = 0; i < n; i++)
        {
            result.Samples[i] = dry.Samples[i] + wet * echo[i];
        }
        return result;
    }
}
