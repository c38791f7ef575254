namespace IdleRange.Game.Screens;

/// <summary>Finds where a record that seemed never saved still sits under a damaged key, so the notice can name it.</summary>
public static class MisspeltRecordKey
{
    /// <summary>
    /// The key a defaulted record's data is still stored under when its key was damaged: one or two
    /// characters changed or up to <see cref="MaxInserted"/> inserted in one place. Keys loaded
    /// this run and backup keys never count.
    /// </summary>
    public static string? Find(string record, PrefsStore prefs, IReadOnlyCollection<string> loaded) =>
        prefs.Keys.FirstOrDefault(k => k != record && !loaded.Contains(k) && !IsBackup(k) && (Changed(k, record) || Inserted(k, record)));

    const int MaxInserted = 8;

    static bool IsBackup(string key) => key.Contains(PrefsStore.DamagedSuffix, StringComparison.Ordinal) || key.Contains(SaveManager.BackupSuffix, StringComparison.Ordinal);

    static bool Changed(string key, string record) => key.Length == record.Length && key.Zip(record).Count(p => p.First != p.Second) <= 2;

    static bool Inserted(string key, string record)
    {
        int extra = key.Length - record.Length;
        if (extra < 1 || extra > MaxInserted)
        {
            return false;
        }
        int head = 0;
        while (head < record.Length && key[head] == record[head])
        {
            head++;
        }
        return key.AsSpan(head + extra).SequenceEqual(record.AsSpan(head));
    }
}
