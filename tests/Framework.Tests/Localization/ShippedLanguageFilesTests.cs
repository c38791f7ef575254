/*
 * Checks the language files in the repository's assets folder against each other and against the
 * source code. LanguageFile finds a file by climbing from this source file to the folder that
 * holds IdleRange.slnx, so the tests need the source tree on disk. One test compares the parsed
 * tables, and the other searches the code under src for each key.
 */
using System.Runtime.CompilerServices;

namespace IdleRange.Framework.Tests;

public sealed class ShippedLanguageFilesTests
{
    static readonly string[] Languages = { "Chinese", "ChineseTraditional", "English" };

    /// <summary>
    /// Callers leave source out: the compiler fills in the path of the calling source file, which
    /// is where the climb starts.
    /// </summary>
    static string LanguageFile(string lang, [CallerFilePath] string source = "")
    {
        var dir = new DirectoryInfo(Path.GetDirectoryName(source)!);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "IdleRange.slnx")))
        {
            dir = dir.Parent;
        }
        return Path.Combine(dir!.FullName, "assets", "Localization", lang + ".txt");
    }

    [Fact]
    public void EveryShippedLanguageParsesCleanlyWithTheSameKeysAndNoEmptyText()
    {
        using var log = new LogCapture();

        var tables = Languages.Select(l => TORVENFramework.LanguageFile.Parse(File.ReadAllText(LanguageFile(l)), l)).ToList();

        Assert.Empty(log.Warnings);
        // Keys are sorted first, so the files may list them in different orders but must hold the
        // same set.
        Assert.All(tables, t => Assert.Equal(tables[0].Keys.Order(), t.Keys.Order()));
        // Parse keeps a carriage return at the end of a text, so a file saved with Windows line
        // ends fails here.
        Assert.All(tables, t => Assert.All(t.Values, v => Assert.False(string.IsNullOrWhiteSpace(v) || v.EndsWith('\r'))));
        Assert.NotEmpty(tables[0]);
    }

    [Fact]
    public void EveryKeyOfTheLanguageFilesIsUsedByTheCode()
    {
        string root = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(LanguageFile("Chinese"))!, "..", ".."));
        string code = string.Join("\n", Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar) && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar))
            .Select(File.ReadAllText));

        var keys = TORVENFramework.LanguageFile.Parse(File.ReadAllText(LanguageFile("Chinese")), "Chinese").Keys;
        // The quotes are part of the search, so a key counts as used only when it stands whole in
        // a string literal. One that is put together at run time would be reported as unused.
        var unused = keys.Where(k => !code.Contains('"' + k + '"', StringComparison.Ordinal)).ToList();

        Assert.True(unused.Count == 0, "keys no code names: " + string.Join(", ", unused));
    }
}
