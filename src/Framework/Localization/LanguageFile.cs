using System.Text.RegularExpressions;

namespace TORVENFramework;

/// <summary>
/// The language file format: "key=text" lines split at line feeds only, with "#tb=s&lt;digits&gt;"
/// tags removed. A line without "=" is skipped and a repeated key takes the later text, both logged
/// with their line number for the translator.
/// </summary>
public static partial class LanguageFile
{
    /// <summary>What a byte that is not UTF-8 decodes to: a text holding it is damaged.</summary>
    public const char Damaged = (char)0xFFFD;

    [GeneratedRegex(@"\s*#tb=s[0-9]+")]
    private static partial Regex Tag();

    public static Dictionary<string, string> Parse(string text, string fileName = "language file")
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0)
            {
                continue;
            }
            string line = Tag().Replace(lines[i], "");
            int eq = line.IndexOf('=');
            if (eq < 0)
            {
                if (line.Trim().Length > 0)
                {
                    Log.Warning($"{fileName} line {i + 1} has no \"=\" and is skipped");
                }
                continue;
            }
            string key = line[..eq];
            if (table.ContainsKey(key))
            {
                Log.Warning($"{fileName} line {i + 1} repeats the key \"{key}\"; the later text is used");
            }
            table[key] = line[(eq + 1)..];
        }
        return table;
    }
}
