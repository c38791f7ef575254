namespace TORVENFramework;

/// <summary>Texts by key in the language chosen at start.</summary>
public interface ILocalizationManager : IMgr
{
    /// <summary>The text for the key; a key the table lacks is logged once and shown as itself.</summary>
    string GetStr(string key);

    /// <summary>The font for localized texts, if one was set.</summary>
    object? GetFont();
}
