namespace IdleRange.SoundGen.Dsp;

/// <summary>Pitch and envelope helpers shared by the clip recipes.</summary>
public static class Tone
{
    public static double MidiToHz(double midi)
    {
        return 440 * Math.Pow(2, (midi - 69) / 12);
    }

    /// <summary>Linear attack, then exponential decay with time constant tau.</summary>
    public static double AttackDecay(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0;
        }
        return t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
    }

    /// <summary>Gate envelope of a held note: linear attack, sustain until the note ends, linear release.</summary>
    public static double Gate(double t, double duration, double attack, double release)
    {
        if (t < 0 || t > duration + release)
        {
            return 0;
        }
        var level = t < attack ? t / attack : 1;
        return t <= duration ? level : level * (1 - (t - duration) / release);
    }

    /// <summary>Exponential glide from one value to another with time constant tau.</summary>
    public static double Glide(double t, double from, double to, double tau)
    {
        return to + (from - to) * Math.Exp(-t / tau);
    }
}
