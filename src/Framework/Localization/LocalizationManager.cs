using IdleRange.Engine;

namespace TORVENFramework;

/// <summary>
/// Chooses the language from the system language (falling back Chinese, ChineseTraditional,
/// English, and English for any language without a file), loads its file from the resources'
/// Localization folder once at start, and hands out texts by key. A key missing from the file is
/// logged once and shown as the key itself, so one missing label never breaks a screen.
/// Ready when the asset manager is.
/// </summary>
public sealed class LocalizationManager : ILocalizationManager
{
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

    /// <summary>The language whose table is loaded.</summary>
    public SystemLanguage Language { get; private set; } = SystemLanguage.Unknown;

    public void Init()
    {
        InitDefault();
        Language = GetFinalLang(Application.SystemLanguage);
        InitDic(Language);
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
    }

    public string GetStr(string key)
    {
        if (languageDic.TryGetValue(key, out string? text))
        {
            return text;
        }
        if (reportedMissing.Add(key))
        {
            Log.Error($"Localization: no text for the key \"{key}\" in {Language}; showing the key");
        }
        return key;
    }

    public object? GetFont() => font;

    public bool IsInited() => assetMgr.IsInited();

    public bool CanSkip() => false;

    public void Dispose()
    {
    }
}
