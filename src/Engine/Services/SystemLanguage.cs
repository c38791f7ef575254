using System.Globalization;

namespace IdleRange.Engine;

/// <summary>Languages by the names of their language files; Chinese is Simplified Chinese.</summary>
public enum SystemLanguage
{
    Unknown,
    Chinese,
    ChineseTraditional,
    English,
    Japanese,
    Korean,
    French,
    German,
    Spanish,
    Portuguese,
    Russian,
    Italian,
}

/// <summary>Maps cultures and command-line names to <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        string name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            bool traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase);
            return traditional ? SystemLanguage.ChineseTraditional : SystemLanguage.Chinese;
        }
        return culture.TwoLetterISOLanguageName switch
        {
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "es" => SystemLanguage.Spanish,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "it" => SystemLanguage.Italian,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>The machine's language: the LANG / LC_ALL variables, else the current UI culture.</summary>
    public static SystemLanguage Detect()
    {
        foreach (string var in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? v = Environment.GetEnvironmentVariable(var);
            if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX")
            {
                string tag = v.Split('.')[0].Replace('_', '-');
                try
                {
                    return FromCulture(CultureInfo.GetCultureInfo(tag));
                }
                catch (CultureNotFoundException)
                {
                }
            }
        }
        return FromCulture(CultureInfo.CurrentUICulture);
    }

    /// <summary>Parses a language name ("Chinese", "english") or a culture tag ("zh-TW"); null when it is neither.</summary>
    public static SystemLanguage? Parse(string text)
    {
        // Enum.TryParse also takes numbers ("7", "99"), which name no language file.
        if (Enum.TryParse(text, true, out SystemLanguage lang) && Enum.IsDefined(lang) && !int.TryParse(text, out _))
        {
            return lang;
        }
        try
        {
            SystemLanguage fromTag = FromCulture(CultureInfo.GetCultureInfo(text));
            return fromTag == SystemLanguage.Unknown ? null : fromTag;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
