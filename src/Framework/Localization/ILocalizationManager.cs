namespace TORVENFramework;

/// <summary>Texts by key in the chosen language, which can change while the game runs.</summary>
public interface ILocalizationManager : IMgr
{
    /// <summary>The language whose table is loaded.</summary>
    SystemLanguage Language { get; }

    /// <summary>Raised on the main thread after <see cref="SetLanguage"/> loaded another table.</summary>
    event Action? LanguageChanged;

    /// <summary>The text for the key; a key the table lacks is logged once and shown as itself.</summary>
    string GetStr(string key);

    /// <summary>The text for the key with its {0}, {1} ... placeholders filled (numbers in invariant form).</summary>
    string Format(string key, params object?[] args);

    /// <summary>Loads the language's table (along the fallback chain) and tells every listener.</summary>
    void SetLanguage(SystemLanguage lang);

    /// <summary>The font for localized texts, if one was set.</summary>
    object? GetFont();
}
