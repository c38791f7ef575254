namespace IdleRange.Game.Model;

/// <summary>
/// What the stored times need to survive a moved clock (<see cref="StoredTimes"/>): each buff's
/// seconds left when saved and how far the clock was behind the save's calendar. A record of its
/// own; field names and order are the stored format.
/// </summary>
public sealed class ClockInfo : BaseSaveInfo
{
    /// <summary>A buff's seconds left before any was recorded (a save older than this record).</summary>
    public const double LeftUnknown = -1;

    public double doubleRevenueLeft;
    public double tribleDamageLeft;
    public double disableSkillLeft;

    /// <summary>Seconds the clock was found behind the latest leave time at a start; 0 once it is back.</summary>
    public double behindSeconds;

    /// <summary>The clock's time when it was found behind: the times saved since then move forward by <see cref="behindSeconds"/> once it is back.</summary>
    [StoredFigure(StoredFigureKind.DateOrEmpty)]
    public string behindSince = null!;

    public override void InitDefault()
    {
        doubleRevenueLeft = LeftUnknown;
        tribleDamageLeft = LeftUnknown;
        disableSkillLeft = LeftUnknown;
        behindSeconds = 0;
        behindSince = "";
    }
}
