using System.Globalization;

namespace TORVENFramework;

/// <summary>
/// Chooses the language (command line, saved choice, desktop), loads its file and hands out texts by key; <see
/// cref="SetLanguage"/> switches it live.
/// </summary>
public sealed class LocalizationManager : ILocalizationManager
{
    // A key or a whole file missing or damaged is logged once and shown in the built-in English (BuiltInLanguage),
    // never as a raw key.

    readonly IAssetManager assetMgr;
    readonly eUIType uiType;
    readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public object? font;
    public readonly Dictionary<SystemLanguage, SystemLanguage> defaultLanguages = new();
    public Dictionary<string, string> languageDic = new(StringComparer.Ordinal);
    public SystemLanguage finalDefaultLange = SystemLanguage.English;

    public LocalizationManager(IAssetManager assetMgr, eUIType uiType)
    {
        this.assetMgr = assetMgr;
        this.uiType = uiType;
    }

    public eUIType UIType => uiType;

    public SystemLanguage Language { get; private set; } = SystemLanguage.Unknown;

    public event Action? LanguageChanged;

    public void Init()
    {
        InitDefault();
        SystemLanguage wanted = ChooseLanguage(out string source);
        Language = GetFinalLang(wanted);
        InitDic(Language);
        Log.Info($"Localization: {Language} (from the {source})");
    }

    /// <summary>The command line's language, else the saved choice, else the desktop's.</summary>
    static SystemLanguage ChooseLanguage(out string source)
    {
        if (Application.IsLanguageOverridden)
        {
            source = "command line";
            return Application.SystemLanguage;
        }
        SystemLanguage? saved = null;
        try
        {
            saved = MgrFactory.SavedLanguage?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Localization: the saved language could not be read ({e.Message}); the desktop's is used");
        }
        if (saved is SystemLanguage chosen && chosen != SystemLanguage.Unknown)
        {
            source = "settings";
            return chosen;
        }
        source = "desktop";
        return Application.SystemLanguage;
    }

    public void SetLanguage(SystemLanguage lang)
    {
        Language = GetFinalLang(lang);
        InitDic(Language);
        reportedMissing.Clear();
        Log.Info($"Localization: switched to {Language}");
        LanguageChanged?.Invoke();
    }

    public void InitDefault()
    {
        defaultLanguages[SystemLanguage.Chinese] = SystemLanguage.ChineseTraditional;
        defaultLanguages[SystemLanguage.ChineseTraditional] = SystemLanguage.English;
        finalDefaultLange = SystemLanguage.English;
    }

    public SystemLanguage GetFinalLang(SystemLanguage lang)
    {
        if (assetMgr.IsExsit<TextAsset>(eAssetType.Localization, lang.ToString()))
        {
            return lang;
        }
        return defaultLanguages.TryGetValue(lang, out SystemLanguage next) ? GetFinalLang(next) : finalDefaultLange;
    }

    public void InitDic(SystemLanguage lang)
    {
        TextAsset? file = assetMgr.LoadFromResource<TextAsset>(eAssetType.Localization, lang.ToString());
        languageDic = file == null
            ? new Dictionary<string, string>(StringComparer.Ordinal)
            : LanguageFile.Parse(file.Text, "Localization/" + lang);
        // Bytes that are not UTF-8 decode to U+FFFD: such a text is damaged and the built-in one is shown instead.
        int damaged = 0;
        foreach (string key in languageDic.Where(kv => kv.Value.Contains(LanguageFile.Damaged)).Select(kv => kv.Key).ToList())
        {
            languageDic.Remove(key);
            damaged++;
        }
        int missing = BuiltInLanguage.Table.Keys.Count(key => !languageDic.ContainsKey(key));
        if (languageDic.Count == 0)
        {
            Log.Warning($"Localization: the {lang} language file is missing or holds no texts; the built-in English texts are shown");
        }
        else if (missing > 0)
        {
            Log.Warning($"Localization: {missing} texts are missing from the {lang} language file ({damaged} of them damaged); the built-in English ones are shown in their place");
        }
    }

    /// <summary>The text for the key: the table's, else the built-in English one, else (logged once) the key itself.</summary>
    public string GetStr(string key)
    {
        if (languageDic.TryGetValue(key, out string? text))
        {
            return text;
        }
        // A text the built-in table has was counted when the file loaded.
        if (BuiltInLanguage.Table.TryGetValue(key, out text))
        {
            return text;
        }
        if (reportedMissing.Add(key))
        {
            Log.Error($"Localization: no text for the key \"{key}\" in {Language}; showing the key");
        }
        return key;
    }

    public string Format(string key, params object?[] args)
    {
        string pattern = GetStr(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, args);
        }
        catch (FormatException)
        {
            Log.Error($"Localization: the text for \"{key}\" in {Language} has a broken placeholder; showing it unfilled");
            return pattern;
        }
    }

    public object? GetFont() => font;

    public bool IsInited() => assetMgr.IsInited();

    public bool CanSkip() => false;

    public void Dispose()
    {
    }
}
