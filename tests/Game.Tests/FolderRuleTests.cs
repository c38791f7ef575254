/*
 * Checks the folder order by reading the game's source files as text, so a name in a comment or a
 * string counts as much as one in code. The Order array drives everything: it supplies the theory
 * rows, the directory names and the indexes that decide which names are allowed. Violations holds
 * the rule itself and is used twice, on the real files and on short sample sources with a known
 * answer. A separate test ties each file's declared namespace to its folder.
 */
using System.Text.RegularExpressions;

namespace IdleRange.Game.Tests;

/// <summary>
/// The game's folders lowest first (model, services, gameplay, screens, content, boot): a folder's
/// code may name its own folder and earlier ones, never a later one. Each folder is one namespace,
/// so a file's namespaces show its folders.
/// </summary>
public sealed partial class FolderRuleTests
{
    /// <summary>
    /// The position is the rule, so moving an entry changes what its folder may name. Entries stay
    /// in lower case because Violations lowers the matched name before looking it up.
    /// </summary>
    static readonly string[] Order = { "model", "services", "gameplay", "screens", "content", "boot" };

    public static TheoryData<string> Folders => new(Order);

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_names_no_folder_after_it(string folder)
    {
        string[] files = SourceFiles(folder);

        // With no files the next check would pass without having read anything.
        Assert.NotEmpty(files);
        Assert.Empty(files.SelectMany(f => Violations(folder, File.ReadAllText(f)).Select(v => Path.GetFileName(f) + ": " + v)));
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_file_lives_in_the_namespace_of_its_folder(string folder)
    {
        // For "gameplay" this gives "IdleRange.Game.Gameplay".
        string expected = "IdleRange.Game." + char.ToUpperInvariant(folder[0]) + folder[1..];

        // A file with no matching namespace line is a stray too. The dot added to the prefix lets
        // "IdleRange.Game.Model.X" through but not "IdleRange.Game.Models".
        string[] strays = SourceFiles(folder)
            .Where(f => NamespaceLine().Match(File.ReadAllText(f)) is not { Success: true } m
                || (m.Groups[1].Value != expected && !m.Groups[1].Value.StartsWith(expected + ".", StringComparison.Ordinal)))
            .Select(f => Path.GetFileName(f))
            .ToArray();

        Assert.Empty(strays);
    }

    [Theory]
    [InlineData("gameplay", "using IdleRange.Game.Screens;", "IdleRange.Game.Screens")]
    [InlineData("model", "var x = IdleRange.Game.Services.Adverts.Shown;", "IdleRange.Game.Services")]
    [InlineData("content", "using static IdleRange.Game.Boot.GameUi;", "IdleRange.Game.Boot")]
    [InlineData("screens", "using IdleRange.Game.Gameplay;\nusing IdleRange.Game.Model;", null)]
    [InlineData("boot", "using IdleRange.Game.Content.Layouts;", null)]
    public void A_name_from_a_later_folder_is_caught_wherever_it_is_written(string folder, string source, string? caught)
    {
        string[] found = Violations(folder, source).ToArray();

        Assert.Equal(caught == null ? Array.Empty<string>() : new[] { caught }, found);
    }

    static IEnumerable<string> Violations(string folder, string source)
    {
        int own = Array.IndexOf(Order, folder);
        // An unknown folder name has index -1 and is reported like a later one. For "model" (0),
        // Services is 1 and is caught, while for "boot" (5) Content is 4 and passes.
        return GameNamespace().Matches(source)
            .Where(m => Array.IndexOf(Order, m.Groups[1].Value.ToLowerInvariant()) is var used && (used < 0 || used > own))
            .Select(m => m.Value)
            .Distinct();
    }

    static string[] SourceFiles(string folder)
    {
        string root = Path.Combine(Path.GetDirectoryName(TestSupport.RepoAssets.Folder())!, "src", "Game", folder);
        return Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)
                && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar))
            .ToArray();
    }

    [GeneratedRegex(@"\bIdleRange\.Game\.([A-Za-z]+)")]
    private static partial Regex GameNamespace();

    /// <summary>
    /// Multiline lets ^ match at the start of any line, below the usings. The semicolon is
    /// required, so a namespace with a braced body does not match.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
