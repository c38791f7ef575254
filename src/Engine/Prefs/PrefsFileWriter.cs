using System.Runtime.InteropServices;

namespace IdleRange.Engine;

/// <summary>
/// Writes the table atomically (temporary file flushed, renamed over, folder synced), so after a
/// power loss the folder names the old table or the new one. A failed write removes its temporary
/// file and leaves the table as it was.
/// </summary>
sealed class PrefsFileWriter
{
    const string TempSuffix = ".tmp";

    readonly string path;
    readonly string folder;
    readonly string tempPath;

    public PrefsFileWriter(string path)
    {
        this.path = path;
        folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        tempPath = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TempSuffix}";
    }

    public string TempPath => tempPath;

    /// <summary>Run between flushing the temporary file and renaming it (tests crash there).</summary>
    public Action? BeforeRename { get; set; }

    public void Write(ReadOnlySpan<byte> text)
    {
        try
        {
            using (var fs = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                fs.Write(text);
                fs.Flush(true);
            }
            BeforeRename?.Invoke();
            File.Move(tempPath, path, true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
        SyncFolder(folder);
    }

    /// <summary>Removes temporary files that earlier runs left behind (a kill between write and rename).</summary>
    public void RemoveStaleTemporaries()
    {
        try
        {
            string name = Path.GetFileName(path);
            TryDelete(path + TempSuffix);
            foreach (string stale in Directory.EnumerateFiles(folder, name + ".*" + TempSuffix))
            {
                if (!IsOfLiveProcess(Path.GetFileName(stale)[(name.Length + 1)..]))
                {
                    TryDelete(stale);
                }
            }
        }
        catch (Exception e) when (PrefsDiskError.IsDiskError(e))
        {
        }
    }

    // "PID-GUID.tmp": another process that still runs may be about to rename its file.
    static bool IsOfLiveProcess(string rest)
    {
        int dash = rest.IndexOf('-');
        if (dash <= 0 || !int.TryParse(rest[..dash], out int pid) || pid == Environment.ProcessId)
        {
            return false;
        }
        try
        {
            using var p = System.Diagnostics.Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (PrefsDiskError.IsDiskError(e))
        {
        }
    }

    /// <summary>fsync on the folder makes the rename itself durable; where the platform has no such call it is skipped.</summary>
    static void SyncFolder(string dir)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
        {
            return;
        }
        try
        {
            int fd = open(dir, 0);
            if (fd < 0)
            {
                return;
            }
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
