namespace IdleRange.Game.Model;

/// <summary>
/// The save codes kept as files in the data folder, "saves" for exports and imports and "backups"
/// for the automatic ones. Files are written whole or not at all.
/// </summary>
public static class SaveFiles
{
    public const string ExportFolderName = "saves";

    public const string BackupFolderName = "backups";

    public const string Extension = ".txt";

    public static string ExportFolder => Path.Combine(Application.PersistentDataPath, ExportFolderName);

    public static string BackupFolder => Path.Combine(Application.PersistentDataPath, BackupFolderName);

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/>, making its folder; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Writes a new export named for the time and returns its path.</summary>
    public static string WriteExport(string code, DateTime now)
    {
        string path = Path.Combine(ExportFolder, $"idlerange-save-{now:yyyyMMdd-HHmmss}{Extension}");
        Write(path, code);
        return path;
    }

    /// <summary>The most recently written code file in the export folder, or null when there is none.</summary>
    public static string? NewestExport()
    {
        if (!Directory.Exists(ExportFolder))
        {
            return null;
        }
        return new DirectoryInfo(ExportFolder).GetFiles("*" + Extension).OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name)
            .Select(f => f.FullName).FirstOrDefault();
    }
}
