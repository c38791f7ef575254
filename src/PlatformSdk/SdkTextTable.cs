using System.Globalization;
using System.Reflection;

namespace IdleRange.PlatformSdk;

/// <summary>
/// A stand-in's own small language table, read from its language files (one a language, built into
/// this assembly): "key=text" a line, blank lines and lines starting with "#" skipped, the text
/// taken as it stands after the first "=".
/// </summary>
public sealed class SdkTextTable
{
    static readonly SdkLanguage[] Languages = { SdkLanguage.SimplifiedChinese, SdkLanguage.TraditionalChinese, SdkLanguage.English };

    readonly Dictionary<SdkLanguage, Dictionary<string, string>> texts;

    public SdkTextTable(Dictionary<SdkLanguage, Dictionary<string, string>> texts) => this.texts = texts;

    /// <summary>The table of <paramref name="folder"/>'s language files ("Ads", "Store"); a missing file throws.</summary>
    public static SdkTextTable Load(string folder)
    {
        Assembly assembly = typeof(SdkTextTable).Assembly;
        var texts = new Dictionary<SdkLanguage, Dictionary<string, string>>();
        foreach (SdkLanguage language in Languages)
        {
            string name = $"{typeof(SdkTextTable).Namespace}.{folder}.Languages.{language}.txt";
            using Stream stream = assembly.GetManifestResourceStream(name)
                ?? throw new FileNotFoundException($"no SDK language file \"{name}\"");
            using var reader = new StreamReader(stream);
            texts[language] = Parse(reader.ReadToEnd());
        }
        return new SdkTextTable(texts);
    }

    /// <summary>The key and text of each "key=text" line.</summary>
    public static Dictionary<string, string> Parse(string text)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            int eq = line.IndexOf('=');
            if (line.Length == 0 || line[0] == '#' || eq <= 0)
            {
                continue;
            }
            table[line[..eq]] = line[(eq + 1)..];
        }
        return table;
    }

    /// <summary>Every key of the table, in any of its languages.</summary>
    public IEnumerable<string> Keys => texts.Values.SelectMany(t => t.Keys).Distinct();

    /// <summary>The key's text in <paramref name="language"/> (<see cref="SdkLanguage.Auto"/> resolves first); a key the language lacks throws.</summary>
    public string Get(string key, SdkLanguage language)
    {
        SdkLanguage resolved = SdkLocale.Resolve(language);
        return texts.TryGetValue(resolved, out var table) && table.TryGetValue(key, out string? text)
            ? text
            : throw new KeyNotFoundException($"no SDK text \"{key}\" in {resolved}");
    }

    /// <summary>The key's text in <paramref name="language"/> with its {0} ... filled (numbers in invariant form).</summary>
    public string Format(string key, SdkLanguage language, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, Get(key, language), args);
}
