using System.Runtime.CompilerServices;

namespace IdleRange.Game.Tests.TestSupport;

/// <summary>The repository's assets folder (clips, language files), for hosts that play or show the real ones.</summary>
public static class RepoAssets
{
    public static string Folder([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "IdleRange.slnx")))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }
        throw new InvalidOperationException("The repository's assets folder was not found above " + here);
    }
}
