/*
 * Gives the trials access to a save outside the game: it opens the table, decodes and encodes
 * records with the save key, and checks the whole. Each Open builds a new store from disk, so
 * results show the folder at that moment. Opening is not passive, since a table that does not
 * parse is moved aside.
 */
using System.Globalization;
using IdleRange.Engine;
using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Faults;

/// <summary>Reads and writes a data folder's stored preferences and records the way the game does.</summary>
sealed class SaveFolder(string path, string key)
{
    public string Path { get; } = path;

    /// <summary>
    /// Path alone would mean the property above, hence the full name.
    /// </summary>
    public string PrefsFile => System.IO.Path.Combine(Path, PrefsStore.FileName);

    PrefsHelper Helper => new(new SaveCipher(key));

    /// <summary>The table as the game would load it (no log noise: the harness reads quietly).</summary>
    public PrefsStore Open()
    {
        // The switch is static, so its earlier value is put back even when opening throws.
        bool console = Log.ToConsole;
        Log.ToConsole = false;
        try
        {
            return new PrefsStore(Path);
        }
        finally
        {
            Log.ToConsole = console;
        }
    }

    /// <summary>
    /// The type's name is the entry's key. Passing a store lets several reads share one opened
    /// table.
    /// </summary>
    public T Read<T>(PrefsStore prefs) where T : new() => Helper.Decode<T>(typeof(T).Name, prefs.GetString(typeof(T).Name));

    public T Read<T>() where T : new() => Read<T>(Open());

    /// <summary>
    /// For text kept under another key, such as a kept-aside copy; the record name still comes from
    /// the type.
    /// </summary>
    public T Decode<T>(string stored) where T : new() => Helper.Decode<T>(typeof(T).Name, stored);

    public void Write<T>(T record) where T : BaseSaveInfo
    {
        PrefsStore prefs = Open();
        prefs.SetString(typeof(T).Name, Helper.Encode(record));
        prefs.Save();
    }

    /// <summary>Whether every record entry still deciphers and the table itself parses.</summary>
    public string Check()
    {
        if (!File.Exists(PrefsFile))
        {
            return "no prefs.json";
        }
        PrefsStore prefs = Open();
        // By now the table has left its place, so a second Check would find another state.
        if (prefs.MovedAsidePath != null)
        {
            return "prefs.json did not parse";
        }
        foreach (string record in new[] { "PlayerInfo", "PlayerRecordInfo", "TutorialInfo", "SettingInfo" })
        {
            if (!prefs.HasKey(record))
            {
                // A missing record is not damage.
                continue;
            }
            try
            {
                // The result is dropped; only whether decoding throws matters.
                Helper.Decode<RecordInfo>(record, prefs.GetString(record));
            }
            catch (RecordDecodeException e)
            {
                return $"{record} does not decode: {e.InnerException?.Message}";
            }
        }
        return "";
    }

    public static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
