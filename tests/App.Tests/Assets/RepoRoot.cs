/*
 * Gives the asset tests repository paths that do not depend on the working directory. The root is
 * located once, on first use, and Combine, Relative and FilesUnder build on it.
 */
namespace IdleRange.App.Tests.Assets;

/// <summary>Finds the repository by walking up from the test binaries to the folder holding the solution.</summary>
internal static class RepoRoot
{
    private static readonly Lazy<string> Root = new(Locate);

    public static string Path => Root.Value;

    public static string Combine(params string[] parts)
    {
        return System.IO.Path.Combine([Path, .. parts]);
    }

    public static string Relative(string fullPath)
    {
        // Forward slashes on every platform let callers compare with prefixes such as
        // assets/Fonts/ and split on a single separator.
        return System.IO.Path.GetRelativePath(Path, fullPath).Replace('\\', '/');
    }

    /// <summary>Files under a repository folder, leaving out build output.</summary>
    public static IEnumerable<string> FilesUnder(string folder, string pattern)
    {
        var root = Combine(folder);
        if (!Directory.Exists(root))
        {
            // A missing folder counts as empty, so a caller that needs files there must check for
            // itself.
            return [];
        }
        // The bin and obj test looks at the path below the root, so a checkout inside a folder
        // named bin still works. Ordinal sorting keeps the order the same across machines.
        return Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories)
            .Where(file => !Relative(file).Split('/').Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);
    }

    private static string Locate()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "IdleRange.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("IdleRange.slnx not found above " + AppContext.BaseDirectory);
    }
}
