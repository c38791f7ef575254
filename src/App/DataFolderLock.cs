namespace IdleRange.App;

/// <summary>
/// One running copy of the game per data folder: an exclusive lock on a file in the folder, held for
/// the life of the process and released by the system when it ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "idlerange.lock";

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder's lock; false when another process holds it or a folder stands in its place. A folder where the lock file cannot
    /// even be created (read-only) is not locked: nothing can be written there by either copy.
    /// </summary>
    public static bool TryTake(string folder, out DataFolderLock held)
    {
        string path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
        {
            // A folder in the lock's place takes no lock: refuse rather than let two copies play.
            held = new DataFolderLock(null);
            return false;
        }
        try
        {
            // FileShare.None is an exclusive advisory lock (flock) on Unix and a sharing lock on Windows.
            held = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            held = new DataFolderLock(null);
            return true;
        }
        catch (IOException) when (!File.Exists(path))
        {
            held = new DataFolderLock(null);
            return true;
        }
        catch (IOException)
        {
            // Held by another process, or a read-only disk: the lock can still be taken for reading on the latter.
            return TryTakeForReading(path, out held);
        }
    }

    static bool TryTakeForReading(string path, out DataFolderLock held)
    {
        try
        {
            held = new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
            return true;
        }
        catch (IOException)
        {
            held = new DataFolderLock(null);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            held = new DataFolderLock(null);
            return true;
        }
    }

    public void Dispose() => stream?.Dispose();
}
