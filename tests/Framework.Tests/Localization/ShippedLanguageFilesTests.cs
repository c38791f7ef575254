using System.Runtime.CompilerServices;
using TORVENFramework;

namespace IdleRange.Framework.Tests;

public sealed class ShippedLanguageFilesTests
{
    static readonly string[] Languages = { "Chinese", "ChineseTraditional", "English" };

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
        Assert.All(tables, t => Assert.Equal(tables[0].Keys.Order(), t.Keys.Order()));
        Assert.All(tables, t => Assert.All(t.Values, v => Assert.False(string.IsNullOrWhiteSpace(v) || v.EndsWith('\r'))));
        Assert.NotEmpty(tables[0]);
    }
}
