namespace IdleRange.Game.Model;

/// <summary>
/// The player's language choice, kept in <see cref="SettingInfo.language"/> ("" follows the
/// desktop). Readable before the start-up chain (the entry scene needs it) through a store of its
/// own; an unreadable store or record means no choice.
/// </summary>
public static class LanguageSetting
{
    /// <summary>The languages the settings screen offers, in the order it cycles through them.</summary>
    public static readonly SystemLanguage[] Choices = { SystemLanguage.Chinese, SystemLanguage.ChineseTraditional, SystemLanguage.English };

    /// <summary>The saved choice, or null when the player made none.</summary>
    public static SystemLanguage? Read()
    {
        ISaveManager store = Mgr.saveMgr ?? new SaveManager(null);
        if (!store.IsExist<SettingInfo>())
        {
            return null;
        }
        return Parse(store.Load<SettingInfo>().language);
    }

    /// <summary>The language a stored value names, or null for "" and anything not offered.</summary>
    public static SystemLanguage? Parse(string? stored) =>
        Enum.TryParse(stored, false, out SystemLanguage lang) && Array.IndexOf(Choices, lang) >= 0 ? lang : null;

    /// <summary>The language after <paramref name="current"/> in <see cref="Choices"/>, wrapping round.</summary>
    public static SystemLanguage Next(SystemLanguage current) =>
        Choices[(Array.IndexOf(Choices, current) + 1) % Choices.Length];
}
