namespace IdleRange.Game.Model;

/// <summary>
/// The player's own counters, a record of its own; field names and order are the stored format.
/// Defaults equal the 0 a missing member reads as, and text fields start null so a merge can tell
/// missing members.
/// </summary>
public sealed class StatisticsInfo : BaseSaveInfo
{
    /// <summary>Seconds the game has run, minimised time aside.</summary>
    public double playSeconds;
    public long normalKills;
    public long bossKills;

    /// <summary>Trigger pulls of the gun, each shot of a shotgun counted once.</summary>
    public long shotsFired;

    /// <summary>Coins earned by source, big numbers.</summary>
    [StoredFigure(StoredFigureKind.WholeNumber)]
    public string coinsFromKills = null!;
    [StoredFigure(StoredFigureKind.WholeNumber)]
    public string coinsFromLevels = null!;
    [StoredFigure(StoredFigureKind.WholeNumber)]
    public string coinsFromOffline = null!;
    [StoredFigure(StoredFigureKind.WholeNumber)]
    public string coinsFromBonuses = null!;

    /// <summary>The most coins earned by kills in one minute, big number.</summary>
    [StoredFigure(StoredFigureKind.WholeNumber)]
    public string bestCoinsPerMinute = null!;

    /// <summary>The highest player level seen since the counters began.</summary>
    public int highestLevel;

    public override void InitDefault()
    {
        playSeconds = 0;
        normalKills = 0;
        bossKills = 0;
        shotsFired = 0;
        coinsFromKills = "0";
        coinsFromLevels = "0";
        coinsFromOffline = "0";
        coinsFromBonuses = "0";
        bestCoinsPerMinute = "0";
        highestLevel = 0;
    }
}
