namespace IdleRange.Framework.Tests.Save;

/// <summary>A record with one member of each stored kind, whose defaults differ from 0, false and empty.</summary>
public sealed class SampleInfo : BaseSaveInfo
{
    public string name = null!;
    public int level;
    public bool on;
    public List<int> picks = null!;

    public override void InitDefault()
    {
        name = "fresh";
        level = 1;
        on = true;
        picks = new List<int> { 0 };
    }

    /// <summary>The members as one line, for comparisons.</summary>
    public static string Describe(SampleInfo s) => $"{s.name}|{s.level}|{s.on}|{string.Join(",", s.picks)}";
}
