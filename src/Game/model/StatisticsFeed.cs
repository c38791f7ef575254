namespace IdleRange.Game.Model;

/// <summary>
/// Feeds the statistics from the global events they can be read from (damage dealt, levels reached);
/// kills, shots and paid coins are recorded where they happen. Attached once per load of the models.
/// </summary>
public static class StatisticsFeed
{
    static readonly Action<object[]> onShowDamage = OnShowDamage;
    static readonly Action<object[]> onLevelUp = _ => DataStatic.statistics?.NoteLevel(DataStatic.player.GetLevel());

    public static void Attach()
    {
        EvtDispatcher.RemoveListener(Events.OnShowDamage, onShowDamage);
        EvtDispatcher.RemoveListener(Events.OnLevelUp, onLevelUp);
        EvtDispatcher.AddListener(Events.OnShowDamage, onShowDamage);
        EvtDispatcher.AddListener(Events.OnLevelUp, onLevelUp);
        DataStatic.statistics?.NoteLevel(DataStatic.player.GetLevel());
    }

    /// <summary>Writes the counters at once; called when the player leaves.</summary>
    public static void SaveNow() => DataStatic.statistics?.Save();

    static void OnShowDamage(object[] args)
    {
        if (DamageShown.TryRead(args, out DamageShown shown))
        {
            DataStatic.statistics?.RecordDamage(shown.Damage);
        }
    }
}
