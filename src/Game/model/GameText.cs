using IdleRange.Engine.UI;

namespace IdleRange.Game.Model;

/// <summary>
/// The game's texts from the language table. Before the start-up chain has its localization
/// manager (the entry scene runs first), one of the game's own serves, chosen the same way.
/// </summary>
public static class GameText
{
    /// <summary>The chain's localization manager, or an early one made on first use.</summary>
    public static ILocalizationManager Manager => Mgr.localizationMgr ?? Early();

    /// <summary>The key's text; a written "\n" (a language file's line cannot hold a line break) becomes one.</summary>
    public static string Get(string key) => Lines(Manager.GetStr(key));

    /// <summary>The text for the key with its {0}, {1} ... placeholders filled and written "\n"s made line breaks.</summary>
    public static string Format(string key, params object?[] args) => Lines(Manager.Format(key, args));

    static string Lines(string text) => text.Contains("\\n", StringComparison.Ordinal) ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;

    /// <summary>
    /// Shows the key's text on <paramref name="text"/> now and again whenever the language changes,
    /// through the text's <see cref="LocalzitionCom"/> (added when it has none).
    /// </summary>
    public static void Bind(Text text, string key, params object?[] args)
    {
        LocalzitionCom localized = text.GameObject.GetComponent<LocalzitionCom>() ?? text.GameObject.AddComponent<LocalzitionCom>();
        localized.assetType = eLocalizeTargetType.Text;
        localized.key = key;
        localized.args = args;
        localized.Enabled = true;
        text.Value = args.Length == 0 ? Get(key) : Format(key, args);
    }

    /// <summary>Shows a text that is no language's (a name, a number) and stops any earlier <see cref="Bind"/> from replacing it.</summary>
    public static void Show(Text text, string value)
    {
        if (text.GameObject.GetComponent<LocalzitionCom>() is { } localized)
        {
            localized.Enabled = false;
        }
        text.Value = value;
    }

    static ILocalizationManager Early()
    {
        var manager = new LocalizationManager(new AssetManager(new LoadManager()), eUIType.CanvasUI);
        manager.Init();
        Mgr.localizationMgr = manager;
        return manager;
    }
}
