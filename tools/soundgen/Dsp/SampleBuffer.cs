namespace IdleRange.SoundGen.Dsp;

/// <summary>Mono samples at a fixed rate, with the finishing steps every clip goes through.</summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int sampleRate, double seconds)
        : this(sampleRate, new double[(int)Math.Round(seconds * sampleRate)])
    {
    }

    private SampleBuffer(int sampleRate, double[] samples)
    {
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int SampleRate { get; }

    public double[] Samples { get; }

    public int Length => Samples.Length;

    public double Seconds => (double)Length / SampleRate;

    public static SampleBuffer OfLength(int sampleRate, int length)
    {
        return new SampleBuffer(sampleRate, new double[length]);
    }

    public double Peak => Samples.Length == 0 ? 0 : Samples.Max(Math.Abs);

    /// <summary>Adds a value at an index; writes past either end are dropped.</summary>
    public void Add(long index, double value)
    {
        if (index >= 0 && index < Samples.Length)
        {
            Samples[index] += value;
        }
    }

    /// <summary>Adds a value at an index taken modulo the length, so tails of a loop wrap to its start.</summary>
    public void AddWrapped(long index, double value)
    {
        Samples[(int)(((index % Length) + Length) % Length)] += value;
    }

    /// <summary>Adds another buffer of the same rate, starting at a sample offset and wrapping at the end.</summary>
    public void MixWrapped(SampleBuffer other, long offset, double gain)
    {
        for (var i = 0; i < other.Length; i++)
        {
            AddWrapped(offset + i, other.Samples[i] * gain);
        }
    }

    public void RemoveDc()
    {
        var mean = Samples.Average();
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] -= mean;
        }
    }

    /// <summary>Takes out sub-audio drift that a plain mean cannot, such as the slow settling after a boom.</summary>
    public void HighPass(double cutoffHz)
    {
        var filter = new OnePole(SampleRate);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = filter.HighPass(Samples[i], cutoffHz);
        }
    }

    /// <summary>Raised-cosine fades so a one-shot starts and ends at exactly zero.</summary>
    public void FadeEdges(double inSeconds, double outSeconds)
    {
        var fadeIn = Math.Min(Length, (int)(inSeconds * SampleRate));
        var fadeOut = Math.Min(Length, (int)(outSeconds * SampleRate));
        for (var i = 0; i < fadeIn; i++)
        {
            Samples[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn);
        }
        for (var i = 0; i < fadeOut; i++)
        {
            Samples[Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut);
        }
    }

    public void NormalizeTo(double peakDbfs)
    {
        var peak = Peak;
        if (peak == 0)
        {
            return;
        }
        var gain = Math.Pow(10, peakDbfs / 20) / peak;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
    }

    /// <summary>The usual finish of a one-shot: no offset, zero at both ends, peak at the target level.</summary>
    public SampleBuffer FinishOneShot(double fadeInSeconds, double fadeOutSeconds, double peakDbfs = -3)
    {
        HighPass(20);
        RemoveDc();
        FadeEdges(fadeInSeconds, fadeOutSeconds);
        NormalizeTo(peakDbfs);
        return this;
    }
}
