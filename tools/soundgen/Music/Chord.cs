namespace IdleRange.SoundGen.Music;

/// <summary>One bar's harmony: the bass root and the three chord tones voiced around middle C.</summary>
public sealed record Chord(int BassRoot, int[] Tones)
{
    public static readonly Chord C = new(36, [60, 64, 67]);
    public static readonly Chord G = new(43, [59, 62, 67]);
    public static readonly Chord Am = new(45, [57, 60, 64]);
    public static readonly Chord F = new(41, [57, 60, 65]);
    public static readonly Chord Em = new(40, [59, 64, 67]);
}
