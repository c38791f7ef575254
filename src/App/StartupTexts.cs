/*
 * Finds a startup message by trying one language file after another, then the built-in table, and
 * at last returning the key itself. Get walks the languages, and Format fills placeholders in what
 * Get returns. Read answers null for a file it cannot use, which moves Get on to the next
 * language. Nothing is cached, so each call reads from disk again.
 */
using TORVENFramework;

namespace IdleRange.App;

/// <summary>
/// The message boxes' texts before the game's language table exists: the language file beside the binary along the
/// game's fallback chain, else built-in English.
/// </summary>
public static class StartupTexts
{
    /// <summary>
    /// Order matters: a lookup starts at the asked language and runs to the end, so
    /// ChineseTraditional tries itself, then English, but not Chinese. An unlisted language tries
    /// English only.
    /// </summary>
    static readonly SystemLanguage[] chain = { SystemLanguage.Chinese, SystemLanguage.ChineseTraditional, SystemLanguage.English };

    /// <summary>The key's text in <paramref name="language"/>, its written "\n"s made line breaks.</summary>
    public static string Get(string key, SystemLanguage language, string? folder = null)
    {
        folder ??= Path.Combine(AppContext.BaseDirectory, "assets", "Localization");
        int start = Array.IndexOf(chain, language);
        foreach (SystemLanguage lang in start < 0 ? new[] { SystemLanguage.English } : chain[start..])
        {
            if (Read(Path.Combine(folder, lang + ".txt"), key) is string text)
            {
                return Lines(text);
            }
        }
        return Lines(BuiltInLanguage.Table.TryGetValue(key, out string? builtIn) ? builtIn : key);
    }

    /// <summary>
    /// Plain replacement, unlike string.Format, does not throw on stray braces; a placeholder
    /// without an argument stays as written.
    /// </summary>
    public static string Format(string key, SystemLanguage language, params string[] args)
    {
        string text = Get(key, language);
        for (int i = 0; i < args.Length; i++)
        {
            text = text.Replace("{" + i + "}", args[i], StringComparison.Ordinal);
        }
        return text;
    }

    static string? Read(string file, string key)
    {
        try
        {
            if (!File.Exists(file))
            {
                return null;
            }
            bool console = Log.ToConsole;
            // This switch is static, so the finally block restores its earlier value even when
            // reading or parsing throws.
            Log.ToConsole = false;
            try
            {
                // A text holding the damage marker counts as missing, so the next language gets
                // its turn.
                return LanguageFile.Parse(File.ReadAllText(file), file).TryGetValue(key, out string? text) && !text.Contains(LanguageFile.Damaged) ? text : null;
            }
            finally
            {
                Log.ToConsole = console;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static string Lines(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
}
