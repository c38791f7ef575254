namespace IdleRange.Game.Model;

/// <summary>
/// The automatic backups in "backups": one per day ("day-yyyy-MM-dd", refreshed every
/// <see cref="RefreshMinutes"/> minutes, <see cref="DaysKept"/> kept) and one before each replace
/// ("before-yyyyMMdd-HHmmss", <see cref="BeforeReplaceKept"/> kept). A failed backup is logged and
/// play goes on.
/// </summary>
public static class SaveBackups
{
    static State S => RunScope.Get<State>();

    public const int DaysKept = 5;

    public const int BeforeReplaceKept = 3;

    public const double RefreshMinutes = 30;

    const string DayPrefix = "day-";
    const string BeforePrefix = "before-";

    /// <summary>Writes today's backup unless this run wrote it less than <see cref="RefreshMinutes"/> ago; returns whether it wrote.</summary>
    public static bool WriteDaily()
    {
        DateTime now = TimeUtils.Now;
        if (DataStatic.saveMgr is not SaveManager
            || (S.lastDailyBackup is DateTime last && last.Date == now.Date && (now - last).TotalMinutes < RefreshMinutes))
        {
            return false;
        }
        string path = Path.Combine(SaveFiles.BackupFolder, $"{DayPrefix}{now:yyyy-MM-dd}{SaveFiles.Extension}");
        try
        {
            SaveFiles.Write(path, SaveTransfer.Export());
            S.lastDailyBackup = now;
            Rotate(DayPrefix, DaysKept);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save backup: {path} cannot be written: {e.Message}");
            S.lastDailyBackup = now;
            return false;
        }
    }

    /// <summary>Keeps the current save before it is replaced; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    public static string WriteBeforeReplace()
    {
        DateTime now = TimeUtils.Now;
        string path = Path.Combine(SaveFiles.BackupFolder, $"{BeforePrefix}{now:yyyyMMdd-HHmmss}{SaveFiles.Extension}");
        SaveFiles.Write(path, SaveTransfer.Export());
        Rotate(BeforePrefix, BeforeReplaceKept);
        return path;
    }

    /// <summary>Every backup that reads, newest first.</summary>
    public static IReadOnlyList<SaveBackup> List(SaveCipher cipher)
    {
        var found = new List<SaveBackup>();
        foreach (string path in Files(DayPrefix).Concat(Files(BeforePrefix)))
        {
            if (SaveTransfer.ReadFile(path, cipher).Preview is { } preview)
            {
                found.Add(new SaveBackup(path, Path.GetFileName(path).StartsWith(BeforePrefix, StringComparison.Ordinal), preview));
            }
        }
        return found.OrderByDescending(b => b.Preview.Made, StringComparer.Ordinal).ToList();
    }

    static IEnumerable<string> Files(string prefix) =>
        Directory.Exists(SaveFiles.BackupFolder)
            ? Directory.GetFiles(SaveFiles.BackupFolder, prefix + "*" + SaveFiles.Extension).OrderByDescending(p => p, StringComparer.Ordinal)
            : [];

    // The names sort by their time, so the newest come first.
    static void Rotate(string prefix, int kept)
    {
        foreach (string old in Files(prefix).Skip(kept))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Save backup: the old backup {old} cannot be removed: {e.Message}");
            }
        }
    }

    // The run's last daily backup.
    sealed class State
    {
        public DateTime? lastDailyBackup;
    }
}
