namespace IdleRange.SoundGen.Music;

/// <summary>The loop's sixteen bars: harmony per bar and a lead line in eighth notes (0 = rest).</summary>
public static class Score
{
    public const double Bpm = 120;
    public const int BeatsPerBar = 4;

    public static readonly Chord[] Bars =
    [
        Chord.C, Chord.G, Chord.Am, Chord.F,
        Chord.C, Chord.G, Chord.Am, Chord.F,
        Chord.F, Chord.G, Chord.Em, Chord.Am,
        Chord.F, Chord.G, Chord.C, Chord.G,
    ];

    /// <summary>Lead notes as (bar, MIDI note per eighth); a held note repeats its pitch with a negative sign.</summary>
    public static readonly (int Bar, int[] Eighths)[] Lead =
    [
        (4, [76, -76, 79, -79, 84, -84, 79, -79]),
        (5, [74, -74, 79, -79, 83, -83, -83, 81]),
        (6, [84, -84, 83, 81, 76, -76, -76, -76]),
        (7, [77, -77, 76, -76, 74, -74, 72, -72]),
        (8, [81, -81, -81, -81, 84, -84, -84, -84]),
        (9, [83, -83, -83, -83, 86, -86, -86, -86]),
        (10, [79, -79, -79, -79, 83, -83, -83, -83]),
        (11, [81, -81, -81, -81, -81, -81, 0, 0]),
        (12, [81, -81, 84, -84, 77, -77, 81, -81]),
        (13, [83, -83, 86, -86, 79, -79, 83, -83]),
        (14, [84, -84, -84, 79, 76, -76, 79, -79]),
        (15, [74, -74, 71, -71, 74, -74, 0, 0]),
    ];

    public static double BeatSeconds => 60 / Bpm;

    public static double BarSeconds => BeatSeconds * BeatsPerBar;

    public static double LoopSeconds => BarSeconds * Bars.Length;
}
