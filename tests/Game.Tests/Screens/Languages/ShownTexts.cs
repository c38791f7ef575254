using System.Text.RegularExpressions;
using IdleRange.Engine.UI;

namespace IdleRange.Game.Tests.Screens.Languages;

/// <summary>
/// Reads what the screens show and names texts not of the language in use: no CJK in English, no
/// Latin words in the Chinese languages but the names kept in every language (store, product, "AD",
/// keys, guns).
/// </summary>
static partial class ShownTexts
{
    [GeneratedRegex(@"</?color(=#[0-9A-Fa-f]{6})?>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"[\u2E80-\u9FFF\uF900-\uFAFF\uFE30-\uFE4F\uFF00-\uFF60]")]
    private static partial Regex Cjk();

    [GeneratedRegex(@"[A-Za-z]{2,}")]
    private static partial Regex LatinWord();

    // A number with its suffix ("12.34Qi", "1.23e7"): the notation, not a word.
    [GeneratedRegex(@"\d+(\.\d+)?(e\d+|[A-Za-z]{1,3}\b)")]
    private static partial Regex NumberWithSuffix();

    /// <summary>Every text shown now (active in the hierarchy, not empty), with the path of its object.</summary>
    public static List<(string Where, string Text)> Shown()
    {
        var shown = new List<(string, string)>();
        foreach (Text text in EngineObject.FindObjectsOfType<Text>())
        {
            if (text.GameObject.ActiveInHierarchy && text.Enabled && text.Value.Trim().Length > 0)
            {
                shown.Add((PathOf(text.Transform), text.Value));
            }
        }
        return shown;
    }

    /// <summary>The texts among <paramref name="shown"/> that are not of <paramref name="chinese"/> (or English), each with why.</summary>
    public static List<string> Misses(IEnumerable<(string Where, string Text)> shown, bool chinese, IEnumerable<string> names)
    {
        string[] kept = names.OrderByDescending(n => n.Length).ToArray();
        var misses = new List<string>();
        foreach (var (where, value) in shown)
        {
            string text = Markup().Replace(value, "");
            if (!chinese)
            {
                if (Cjk().IsMatch(text))
                {
                    misses.Add($"{where}: \"{value}\" has Chinese characters");
                }
                continue;
            }
            text = NumberWithSuffix().Replace(text, " ");
            foreach (string name in kept)
            {
                text = text.Replace(name, " ", StringComparison.Ordinal);
            }
            Match word = LatinWord().Match(text);
            if (word.Success)
            {
                misses.Add($"{where}: \"{value}\" has the English word \"{word.Value}\"");
            }
        }
        return misses;
    }

    static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;
}
