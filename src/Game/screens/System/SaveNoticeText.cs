namespace IdleRange.Game.Screens;

/// <summary>The words of the save notices, from the language table; "{0}" and "{1}" take paths and keys.</summary>
public static class SaveNoticeText
{
    /// <summary>Why progress is not being saved, or null while it is.</summary>
    public static string? Problem(PrefsStore prefs, Func<string, string> text) => prefs.Problem switch
    {
        PrefsProblem.None => null,
        PrefsProblem.DiskFull => text("SAVE_NOT_SAVED_DISK_FULL"),
        PrefsProblem.NotWritable => text("SAVE_NOT_SAVED_NOT_WRITABLE").Replace("{0}", prefs.FilePath),
        PrefsProblem.Unreadable => text("SAVE_NOT_SAVED_UNREADABLE").Replace("{0}", prefs.FilePath),
        _ => text("SAVE_NOT_SAVED_OTHER").Replace("{0}", prefs.ProblemMessage),
    };

    /// <summary>What of the save was kept aside when it loaded and where, or null when all of it loaded.</summary>
    public static string? KeptAside(PrefsStore prefs, SaveManager? store, Func<string, string> text)
    {
        var lines = new List<string>();
        if (prefs.MovedAsidePath != null)
        {
            lines.Add(text("SAVE_FILE_KEPT_ASIDE").Replace("{0}", prefs.MovedAsidePath));
        }
        var keys = prefs.DamagedEntries.Select(d => d.BackupKey).ToList();
        if (store != null)
        {
            keys.AddRange(store.KeptAside);
        }
        if (keys.Count > 0)
        {
            lines.Add(text("SAVE_PART_KEPT_ASIDE").Replace("{0}", prefs.FilePath).Replace("{1}", string.Join(", ", keys.Distinct())));
        }
        const string progress = "PlayerInfo";
        bool progressLost = prefs.DamagedEntries.Any(d => d.Key == progress) || store?.StartedOver.Contains(progress) == true;
        if (prefs.MovedAsidePath == null && progressLost)
        {
            lines.Add(text("SAVE_PROGRESS_RESTARTED"));
        }
        return lines.Count == 0 ? null : string.Join("\n", lines);
    }
}
