/*
 * Fills the caller's dictionary from the JSON table on disk and reports in a Result what could not
 * be loaded as stored. Read handles failures of the whole file through MoveAside, then hands each
 * member of the root object to ReadEntry, so one bad entry does not stop the others. ReadEntry
 * either loads the value by way of TryReadEntry or stores the raw text as a string entry in the
 * same dictionary, where it is saved along with the rest. PrefsStore runs this once in its
 * constructor and refuses to write while Unreadable is set.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace IdleRange.Engine;

/// <summary>
/// Reads the table file, keeping damaged parts aside rather than losing them: a non-object file is
/// moved aside whole, a bad entry kept under a "key.damaged" key. A file that can be neither read
/// nor moved aside blocks writes.
/// </summary>
static class PrefsFileReader
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// MovedAsidePath and Unreadable are set only by MoveAside, at most one of them per read. Both
    /// stay null when the file was missing or its root was an object, even if single entries were
    /// damaged.
    /// </summary>
    public sealed class Result
    {
        public string? MovedAsidePath;
        public readonly List<(string Key, string BackupKey)> Damaged = new();
        public readonly List<(string Key, string BackupKey)> Duplicates = new();
        public Exception? Unreadable;
    }

    public static Result Read(string path, Dictionary<string, PrefsEntry> entries)
    {
        var result = new Result();
        if (!File.Exists(path))
        {
            return result;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (PrefsDiskError.IsDiskError(e))
        {
            MoveAside(path, e, result);
            return result;
        }
        JsonDocument doc;
        try
        {
            // A syntax error anywhere, such as a trailing comma or a cut-off end, throws here, and
            // so does an empty file; the whole file is then moved aside and no entry is loaded.
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            MoveAside(path, e, result);
            return result;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                MoveAside(path, new JsonException($"the table is a JSON {doc.RootElement.ValueKind}, not an object"), result);
                return result;
            }
            // Holds only names whose value loaded. A damaged entry is not added, so a later
            // readable copy of the same name still loads as the value.
            var read = new HashSet<string>();
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                ReadEntry(p, entries, read, result);
            }
        }
        return result;
    }

    static void ReadEntry(JsonProperty p, Dictionary<string, PrefsEntry> entries, HashSet<string> read, Result result)
    {
        string? name = KeyOrNull(p);
        string why;
        if (name == null)
        {
            // The lenient decoder puts U+FFFD in place of bad bytes and leaves escapes as written,
            // so even a broken key yields a name to file the text under.
            name = Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(p));
            why = "its key is not UTF-8 text";
        }
        else if (Utf8OrNull(JsonMarshal.GetRawUtf8Value(p.Value)) == null)
        {
            why = "its value is not UTF-8 text";
        }
        else if (read.Contains(name))
        {
            // The value's bytes passed the UTF-8 check above, so its raw text can be kept as it
            // is. Whether it would load as an entry is not tested: a second "a" goes to
            // "a.damaged" and a third to "a.damaged.2".
            string copy = FreeKey(entries, name + DamagedSuffix);
            entries[copy] = new PrefsEntry('s', p.Value.GetRawText(), 0, 0);
            result.Duplicates.Add((name, copy));
            Log.Error($"Stored preferences: the entry \"{name}\" appears twice; the first is used and the second is kept as \"{copy}\"");
            return;
        }
        else if (TryReadEntry(p.Value, out PrefsEntry entry, out why))
        {
            entries[name] = entry;
            read.Add(name);
            return;
        }
        string backup = FreeKey(entries, name + DamagedSuffix);
        entries[backup] = new PrefsEntry('s', KeptText(JsonMarshal.GetRawUtf8Value(p.Value)), 0, 0);
        result.Damaged.Add((name, backup));
        Log.Error($"Stored preferences: the entry \"{name}\" cannot be read ({why}); its text is kept as \"{backup}\" and the other entries load");
    }

    /// <summary>
    /// The second argument makes bad bytes throw instead of being replaced. The check is needed
    /// because JsonDocument.Parse accepts strings without validating their UTF-8.
    /// </summary>
    static readonly UTF8Encoding strictUtf8 = new(false, true);

    // The key unescaped, or null when its bytes are not UTF-8 or its escapes are not text (a lone surrogate).
    static string? KeyOrNull(JsonProperty p)
    {
        if (Utf8OrNull(JsonMarshal.GetRawUtf8PropertyName(p)) == null)
        {
            return null;
        }
        try
        {
            return p.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    static string? Utf8OrNull(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>The entry's raw JSON text; bytes that are not UTF-8 are kept whole as Base64 behind "base64:".</summary>
    static string KeptText(ReadOnlySpan<byte> raw) => Utf8OrNull(raw) ?? "base64:" + Convert.ToBase64String(raw);

    static bool TryReadEntry(JsonElement value, out PrefsEntry entry, out string why)
    {
        try
        {
            return TryEntry(value, out entry, out why);
        }
        catch (InvalidOperationException e)
        {
            // Text whose escapes are not text (a lone surrogate) cannot be read as a string.
            entry = default;
            why = e.Message;
            return false;
        }
    }

    /// <summary>An entry is an object with one member: "i" a 32-bit whole number, "f" float text, "s" text.</summary>
    static bool TryEntry(JsonElement value, out PrefsEntry entry, out string why)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.Object)
        {
            why = $"a JSON {value.ValueKind} where an object is expected";
            return false;
        }
        using JsonElement.ObjectEnumerator members = value.EnumerateObject();
        if (!members.MoveNext())
        {
            why = "an empty object";
            return false;
        }
        // Current must be copied before the next MoveNext, which only tests for a second member:
        // {"i":5} passes, {"i":5,"s":"x"} is refused.
        JsonProperty v = members.Current;
        if (members.MoveNext())
        {
            why = "more than one member";
            return false;
        }
        switch (v.Name)
        {
            // A number that is no 32-bit integer, such as 1.5 or 3000000000, fails the guard and
            // falls to the default case as damaged, rather than being rounded or cut.
            case "i" when v.Value.ValueKind == JsonValueKind.Number && v.Value.TryGetInt32(out int i):
                entry = new PrefsEntry('i', null, i, 0);
                break;
            // Floats are stored as text, which can also carry NaN and the infinities that a JSON
            // number cannot. The invariant culture matches the one PrefsStore writes with.
            case "f" when v.Value.ValueKind == JsonValueKind.String
                && float.TryParse(v.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                entry = new PrefsEntry('f', null, 0, f);
                break;
            case "s" when v.Value.ValueKind == JsonValueKind.String:
                entry = new PrefsEntry('s', v.Value.GetString() ?? "", 0, 0);
                break;
            default:
                why = $"\"{v.Name}\" holds a JSON {v.Value.ValueKind} that is not a value of its kind";
                return false;
        }
        why = "";
        return true;
    }

    /// <summary>
    /// Counts up from 2 until the key is not in the table, so text already kept under "a.damaged"
    /// is not replaced by the next piece.
    /// </summary>
    static string FreeKey(Dictionary<string, PrefsEntry> entries, string key)
    {
        string free = key;
        for (int n = 2; entries.ContainsKey(free); n++)
        {
            free = $"{key}.{n}";
        }
        return free;
    }

    static void MoveAside(string path, Exception why, Result result)
    {
        string aside = FreeAsidePath(path);
        try
        {
            // With overwriting off, a name taken since FreeAsidePath looked makes the move throw
            // an IOException, and the catch below then blocks writes. After a successful move the
            // path is free, so the next save creates a new table.
            File.Move(path, aside, false);
            result.MovedAsidePath = aside;
            Log.Error($"Stored preferences could not be read ({why.Message}); moved aside to {Path.GetFileName(aside)}, starting with an empty table");
        }
        catch (Exception e) when (PrefsDiskError.IsDiskError(e))
        {
            // Keeps the reason the table could not be read, not the reason the move failed. While
            // it is set, PrefsStore's Save and Tick return before writing, so changes live only in
            // memory.
            result.Unreadable = why;
            Log.Error($"Stored preferences could not be read ({why.Message}) nor moved aside ({e.Message}); nothing will be written over them");
        }
    }

    /// <summary>A time-stamped name beside the table that no earlier moved-aside file holds.</summary>
    static string FreeAsidePath(string path)
    {
        string stamp = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        string aside = stamp;
        // The stamp is only as fine as a second, so a second file in the same second gets "-2".
        // Directories are tested too because File.Exists is false for them.
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{stamp}-{n}";
        }
        return aside;
    }
}
