namespace IdleRange.Engine;

/// <summary>Why the stored preferences are not reaching the disk.</summary>
public enum PrefsProblem
{
    None,

    /// <summary>No space is left on the disk (or the user's quota is used up).</summary>
    DiskFull,

    /// <summary>The folder or the file may not be written (permissions, a read-only disk, an immutable file).</summary>
    NotWritable,

    /// <summary>The table on disk could not be read nor moved aside, so it is never written over.</summary>
    Unreadable,

    /// <summary>Any other failure of the disk; the message says which.</summary>
    Other,
}
