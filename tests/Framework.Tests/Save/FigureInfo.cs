namespace IdleRange.Framework.Tests.Save;

/// <summary>A record with one text figure of each kind beside a plain number.</summary>
public sealed class FigureInfo : BaseSaveInfo
{
    [StoredFigure(StoredFigureKind.WholeNumber)]
    public string coins = null!;

    [StoredFigure(StoredFigureKind.Date)]
    public string ends = null!;

    [StoredFigure(StoredFigureKind.DateOrEmpty)]
    public string signed = null!;
    public int level;

    public override void InitDefault()
    {
        coins = "0";
        ends = "2000-01-01 00:00:00";
        signed = "";
        level = 1;
    }

    public static string Describe(FigureInfo f) => $"{f.coins}|{f.ends}|{f.signed}|{f.level}";
}
