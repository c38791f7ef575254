namespace IdleRange.Engine;

/// <summary>Sorts the disk failures a write can meet into the kinds the player is told about.</summary>
public static class PrefsDiskError
{
    // errno values on Linux and macOS.
    const int ENOSPC = 28;
    const int EDQUOT_LINUX = 122;
    const int EDQUOT_MAC = 69;
    const int EROFS = 30;
    const int EPERM = 1;
    const int EACCES = 13;
    const int EISDIR = 21;

    public static bool IsDiskError(Exception e) => e is IOException or UnauthorizedAccessException;

    public static PrefsProblem Classify(Exception e)
    {
        if (e is UnauthorizedAccessException)
        {
            return PrefsProblem.NotWritable;
        }
        int code = e.HResult & 0xFFFF;
        if (code is ENOSPC or EDQUOT_LINUX or EDQUOT_MAC || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase)
            || e.Message.Contains("quota", StringComparison.OrdinalIgnoreCase))
        {
            return PrefsProblem.DiskFull;
        }
        if (code is EROFS or EPERM or EACCES or EISDIR)
        {
            return PrefsProblem.NotWritable;
        }
        return PrefsProblem.Other;
    }
}
