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

    /// <summary>
    /// The desktop's language: on Linux the first set of LC_ALL, LC_MESSAGES and LANG, elsewhere
    /// the UI culture. Simplified Chinese gives Chinese, zh_TW / zh_HK / zh_MO and Hant give
    /// ChineseTraditional, anything else English.
    /// </summary>
    public static SystemLanguage Detect() =>
        Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture, OperatingSystem.IsLinux());

    /// <summary>The desktop's language from the given environment and UI culture; see <see cref="Detect()"/>.</summary>
    public static SystemLanguage Detect(Func<string, string?> environment, CultureInfo uiCulture, bool isLinux)
    {
        if (!isLinux)
        {
            return Desktop(uiCulture.Name);
        }
        foreach (string variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(variable);
            if (!string.IsNullOrEmpty(value))
            {
                // "zh_CN.UTF-8", "zh_TW@euro": the language and territory come before the codeset and modifier.
                string tag = value.Split('.', '@')[0].Replace('_', '-');
                return Desktop(tag);
            }
        }
        return SystemLanguage.English;
    }

    static SystemLanguage Desktop(string tag)
    {
        if (tag.Length == 0 || tag is "C" or "POSIX")
        {
            return SystemLanguage.English;
        }
        try
        {
            SystemLanguage lang = FromCulture(CultureInfo.GetCultureInfo(tag));
            return lang is SystemLanguage.Chinese or SystemLanguage.ChineseTraditional ? lang : SystemLanguage.English;
        }
        catch (CultureNotFoundException)
        {
            return SystemLanguage.English;
        }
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
