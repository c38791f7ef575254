using System.Text.RegularExpressions;
using IdleRange.App.Tests.Assets;

namespace IdleRange.App.Tests.Package;

/// <summary>The archive's README against the key list the game shows: a key the game has but the README leaves out is a fault.</summary>
public sealed class PlayersReadmeTests
{
    static readonly char[] KeySeparators = { ' ', ',', '+', '(', ')' };

    /// <summary>The keys of the README's Keys section: the first column of each entry, split into single keys.</summary>
    static HashSet<string> ReadmeKeys()
    {
        string[] lines = File.ReadAllLines(RepoRoot.Combine("tools", "package", "README.txt"));
        int start = Array.IndexOf(lines, "Keys") + 2;
        Assert.True(start > 1, "the players' README has no Keys section");
        var keys = new HashSet<string>();
        for (int i = start; i < lines.Length && lines[i].StartsWith("  ", StringComparison.Ordinal); i++)
        {
            string column = Regex.Split(lines[i].Trim(), "\\s{2,}")[0];
            keys.UnionWith(column.Split(KeySeparators, StringSplitOptions.RemoveEmptyEntries));
        }
        return keys;
    }

    /// <summary>Every key the in-game key list names, from each KEYS_ entry's highlighted part.</summary>
    public static TheoryData<string, string> GameKeys()
    {
        var data = new TheoryData<string, string>();
        foreach (string line in File.ReadAllLines(RepoRoot.Combine("assets", "Localization", "English.txt")))
        {
            Match m = Regex.Match(line, "^(KEYS_[A-Z_]+)=<color=[^>]*>([^<]*)</color>");
            if (m.Success)
            {
                foreach (string key in m.Groups[2].Value.Split(KeySeparators, StringSplitOptions.RemoveEmptyEntries))
                {
                    data.Add(m.Groups[1].Value, key);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GameKeys))]
    public void ThePlayersReadmeListsEveryKeyOfTheInGameKeyList(string entry, string key)
    {
        Assert.True(ReadmeKeys().Contains(key), $"{entry}: the key '{key}' is missing from tools/package/README.txt");
    }
}
