namespace IdleRange.Game.Model;

/// <summary>
/// The records that make up the player's save, as a code carries them: progress, dates and counters,
/// tutorials, purchases, statistics and achievements. The device's own settings (sound, language,
/// notation) stay with the device.
/// </summary>
public static class SaveRecords
{
    public static readonly IReadOnlyList<string> Names =
    [
        nameof(PlayerInfo), nameof(PlayerRecordInfo), nameof(TutorialInfo), nameof(ShopInfo), nameof(StatisticsInfo), nameof(AchievementInfo),
    ];

    /// <summary>The models written to the store, then each record's stored value.</summary>
    public static SaveCodeContent Snapshot()
    {
        WriteModels();
        var records = new Dictionary<string, string>();
        foreach (string name in Names)
        {
            if (Prefs.HasKey(name))
            {
                records[name] = Prefs.GetString(name);
            }
        }
        return new SaveCodeContent(TimeUtils.GetDateTimeStr(), records);
    }

    /// <summary>Puts the content's records in the store in place of the current ones; a record it lacks starts from its defaults.</summary>
    public static void Write(SaveCodeContent content)
    {
        foreach (string name in Names)
        {
            if (content.Records.TryGetValue(name, out string? value))
            {
                Prefs.SetString(name, value);
            }
            else
            {
                Prefs.DeleteKey(name);
            }
        }
        Prefs.Save();
    }

    static void WriteModels()
    {
        if (DataStatic.player == null)
        {
            return;
        }
        DataStatic.player.Save();
        DataStatic.playerRecord?.Save();
        DataStatic.statistics?.Save();
        DataStatic.achievements?.Save();
    }
}
