using System.Globalization;

namespace IdleRange.PlatformSdk;

/// <summary>A stand-in's own small language table: each key with its Simplified Chinese, Traditional Chinese and English text.</summary>
public sealed class SdkTextTable
{
    readonly Dictionary<string, (string Hans, string Hant, string En)> rows;

    public SdkTextTable(Dictionary<string, (string Hans, string Hant, string En)> rows) => this.rows = rows;

    /// <summary>Every key of the table.</summary>
    public IEnumerable<string> Keys => rows.Keys;

    /// <summary>The key's text in <paramref name="language"/> (<see cref="SdkLanguage.Auto"/> resolves first); an unknown key throws.</summary>
    public string Get(string key, SdkLanguage language)
    {
        var (hans, hant, en) = rows.TryGetValue(key, out var row) ? row : throw new KeyNotFoundException($"no SDK text \"{key}\"");
        return SdkLocale.Resolve(language) switch
        {
            SdkLanguage.SimplifiedChinese => hans,
            SdkLanguage.TraditionalChinese => hant,
            _ => en,
        };
    }

    /// <summary>The key's text in <paramref name="language"/> with its {0} ... filled (numbers in invariant form).</summary>
    public string Format(string key, SdkLanguage language, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, Get(key, language), args);
}
