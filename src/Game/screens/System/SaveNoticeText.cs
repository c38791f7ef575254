namespace IdleRange.Game.Screens;

/// <summary>The words of the save notices, from the language table; "{0}" and "{1}" take paths and keys.</summary>
public static class SaveNoticeText
{
    /// <summary>Why progress is not being saved, or null while it is.</summary>
    public static string? Problem(PrefsStore prefs, Func<string, string> text) => prefs.Problem switch
    {
        PrefsProblem.None => null,
        PrefsProblem.DiskFull => text("SAVE_NOT_SAVED_DISK_FULL"),
        PrefsProblem.NotWritable => text("SAVE_NOT_SAVED_NOT_WRITABLE").Replace("{0}", ShownPath(prefs.FilePath)),
        PrefsProblem.Unreadable => text("SAVE_NOT_SAVED_UNREADABLE").Replace("{0}", ShownPath(prefs.FilePath)),
        _ => text("SAVE_NOT_SAVED_OTHER").Replace("{0}", prefs.ProblemMessage),
    };

    /// <summary>
    /// What of the save was kept aside when it loaded and where, or null when all of it loaded.
    /// When the progress record is among the unread, the notice says progress starts over.
    /// </summary>
    public static string? KeptAside(PrefsStore prefs, SaveManager? store, Func<string, string> text)
    {
        var lines = new List<string>();
        string file = ShownPath(prefs.FilePath);
        if (prefs.MovedAsidePath != null)
        {
            lines.Add(text("SAVE_FILE_KEPT_ASIDE").Replace("{0}", ShownPath(prefs.MovedAsidePath)));
        }
        var keys = prefs.DamagedEntries.Select(d => d.BackupKey).Concat(prefs.DuplicateEntries.Select(d => d.BackupKey)).ToList();
        var renamed = new List<string>();
        if (store != null)
        {
            keys.AddRange(store.KeptAside);
            foreach (string record in store.Created.Distinct())
            {
                if (MisspeltRecordKey.Find(record, prefs, store.Loaded) is string misspelt)
                {
                    renamed.Add(record);
                    keys.Add(misspelt);
                }
            }
        }
        const string progress = "PlayerInfo";
        bool progressLost = prefs.MovedAsidePath == null
            && (prefs.DamagedEntries.Any(d => d.Key == progress)
                || store?.StartedOver.Contains(progress) == true
                || renamed.Contains(progress)
                || (prefs.DamagedEntries.Any(d => d.Key.Contains((char)0xFFFD)) && store?.Created.Contains(progress) == true));
        if (progressLost)
        {
            lines.Add(text("SAVE_PROGRESS_KEPT_ASIDE").Replace("{0}", file).Replace("{1}", string.Join(", ", keys.Distinct())));
        }
        else if (keys.Count > 0)
        {
            lines.Add(text("SAVE_PART_KEPT_ASIDE").Replace("{0}", file).Replace("{1}", string.Join(", ", keys.Distinct())));
        }
        return lines.Count == 0 ? null : string.Join("\n", lines);
    }

    /// <summary>A path as the notice shows it: the home folder written "~", so long data folders fit the card.</summary>
    public static string ShownPath(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
