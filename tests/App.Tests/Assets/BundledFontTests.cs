/*
 * Guards the bundled CJK font against characters the game uses but the font lacks. One test
 * compares the font with texts gathered by ShownTexts from source literals and asset files,
 * another with charset.txt, and a third with printable ASCII and the seed characters. They share
 * FontCodepoints, the set OpenTypeCmap reads from the font, and find their files through RepoRoot.
 */
using System.Globalization;
using System.Text;

namespace IdleRange.App.Tests.Assets;

public class BundledFontTests
{
    /// <summary>
    /// Lazy, so the font is read and parsed once and the tests share the resulting set.
    /// </summary>
    private static readonly Lazy<HashSet<int>> FontCodepoints = new(() =>
        OpenTypeCmap.ReadCodepoints(File.ReadAllBytes(RepoRoot.Combine("assets", "Fonts", "IdleRange-CJK.otf"))));

    [Fact]
    public void EveryCharacterTheGameShowsIsInTheBundledFont()
    {
        var missing = new SortedDictionary<int, List<string>>();
        foreach (var (text, origin) in ShownTexts())
        {
            foreach (var rune in text.EnumerateRunes())
            {
                // ASCII up to 0x7E is left to the printable ASCII test below. Control and format
                // characters, such as a line break or a zero-width joiner, need no glyph.
                if (rune.Value > 0x7E && !Ignorable(rune) && !FontCodepoints.Value.Contains(rune.Value))
                {
                    if (!missing.TryGetValue(rune.Value, out var places))
                    {
                        missing[rune.Value] = places = [];
                    }
                    // Three distinct places are enough to find a character; without the cap a
                    // common one would flood the failure report.
                    if (places.Count < 3 && !places.Contains(origin))
                    {
                        places.Add(origin);
                    }
                }
            }
        }

        var report = string.Join("\n", missing.Select(m => $"U+{m.Key:X4} {char.ConvertFromUtf32(m.Key)} in {string.Join(", ", m.Value)}"));
        Assert.True(missing.Count == 0,
            $"{missing.Count} characters are not in assets/Fonts/IdleRange-CJK.otf; rerun tools/fontsubset:\n{report}");
    }

    [Fact]
    public void TheCharsetFileListsExactlyTheFontsCharactersInOrder()
    {
        // Dropping control characters lets the file contain line breaks. The comparison is between
        // lists, so a duplicate or a character out of code point order fails as well as a missing
        // one.
        var charset = File.ReadAllText(RepoRoot.Combine("assets", "Fonts", "charset.txt"), Encoding.UTF8)
            .EnumerateRunes().Where(r => !Rune.IsControl(r)).Select(r => r.Value).ToList();
        var font = FontCodepoints.Value.Where(c => !Rune.IsControl(new Rune(c))).Order().ToList();

        Assert.Equal(font, charset);
    }

    [Fact]
    public void TheFontHoldsPrintableAsciiAndTheSeedCharacters()
    {
        var seed = File.ReadAllText(RepoRoot.Combine("tools", "fontsubset", "extra-chars.txt"), Encoding.UTF8);
        // The count 0x7F - 0x20 is 95, which covers 0x20 (space) to 0x7E (tilde) and stops before
        // the DEL control character.
        var wanted = Enumerable.Range(0x20, 0x7F - 0x20)
            .Concat(seed.EnumerateRunes().Where(r => !Ignorable(r)).Select(r => r.Value));

        var absent = wanted.Where(c => !FontCodepoints.Value.Contains(c)).Select(char.ConvertFromUtf32);

        Assert.Empty(absent);
    }

    private static IEnumerable<(string Text, string Origin)> ShownTexts()
    {
        foreach (var file in RepoRoot.FilesUnder("src", "*.cs"))
        {
            var origin = RepoRoot.Relative(file);
            // Literals are taken whether or not they reach the screen, so even a non-ASCII log
            // message must be covered by the font.
            foreach (var (text, line) in CSharpLiteralScanner.Scan(File.ReadAllText(file)))
            {
                yield return (text, $"{origin}:{line}");
            }
        }
        var localization = RepoRoot.FilesUnder(Path.Combine("assets", "Localization"), "*");
        // The Fonts folder is left out because charset.txt there describes the font itself and
        // would be reported as if the game showed its characters.
        var content = new[] { "assets", "src" }
            .SelectMany(folder => RepoRoot.FilesUnder(folder, "*.json").Concat(RepoRoot.FilesUnder(folder, "*.txt")))
            .Where(file => !RepoRoot.Relative(file).StartsWith("assets/Fonts/", StringComparison.Ordinal));
        // A .json or .txt file under Localization turns up in both sequences; Distinct keeps it
        // from being read twice.
        foreach (var file in localization.Concat(content).Distinct())
        {
            yield return (File.ReadAllText(file), RepoRoot.Relative(file));
        }
    }

    private static bool Ignorable(Rune rune)
    {
        return Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;
    }
}
