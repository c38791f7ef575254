namespace IdleRange.App;

/// <summary>
/// Whether a data folder can hold the game's files, checked before anything is written there.
/// </summary>
public static class DataFolderCheck
{
    // It must be (or become) a folder on a file system that holds files, its lock file no folder, and a file
    // creatable in it unless the disk is merely full or read-only (then the game plays on and says progress is not
    // being saved).

    // The kernel's own file systems: folders there exist but hold no files of ours.
    static readonly HashSet<string> systemFileSystems = new(StringComparer.Ordinal)
    {
        "proc", "sysfs", "devtmpfs", "devpts", "debugfs", "tracefs", "securityfs", "cgroup", "cgroup2", "configfs",
        "pstore", "bpf", "efivarfs", "fusectl", "binfmt_misc", "hugetlbfs", "mqueue", "autofs", "nsfs", "rpc_pipefs",
    };

    /// <summary>Why the folder cannot be used (created if missing), or null when it can.</summary>
    public static string? Problem(string folder)
    {
        string full = Path.GetFullPath(folder);
        if (FileSystemOf(full) is string system && systemFileSystems.Contains(system))
        {
            return $"it is on the system's {system} file system, which holds no saves";
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        string lockPath = Path.Combine(full, DataFolderLock.FileName);
        if (Directory.Exists(lockPath))
        {
            return $"its lock file {lockPath} is a folder, so another copy of the game could play on the same saves; remove that folder";
        }
        return Probe(full);
    }

    /// <summary>Creates and removes a file; only a failure that is neither a full nor a read-only disk makes the folder unusable.</summary>
    static string? Probe(string folder)
    {
        string probe = Path.Combine(folder, $".probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        catch (IOException e)
        {
            return PrefsDiskError.Classify(e) is PrefsProblem.DiskFull or PrefsProblem.NotWritable ? null : e.Message;
        }
    }

    /// <summary>The type of the file system holding <paramref name="path"/> (the longest mount point above it), or null when unknown.</summary>
    static string? FileSystemOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        string? best = null;
        int bestLength = -1;
        DriveInfo[] drives;
        try
        {
            drives = DriveInfo.GetDrives();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (DriveInfo drive in drives)
        {
            try
            {
                string root = drive.RootDirectory.FullName;
                bool above = path == root || path.StartsWith(root.EndsWith('/') ? root : root + "/", StringComparison.Ordinal);
                if (above && root.Length > bestLength)
                {
                    best = drive.DriveFormat;
                    bestLength = root.Length;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A mount that cannot be read is no answer for this path.
            }
        }
        return best;
    }
}
