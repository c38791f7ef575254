namespace IdleRange.Game.Model;

/// <summary>
/// The achievements reached, a record of its own. Field names and order are the stored format; the
/// list starts null so that a merge can tell a member missing from stored JSON.
/// </summary>
public sealed class AchievementInfo : BaseSaveInfo
{
    /// <summary>Ids of the reached achievements, in the order they were reached.</summary>
    public List<string> reached = null!;

    public override void InitDefault() => reached = new List<string>();
}
