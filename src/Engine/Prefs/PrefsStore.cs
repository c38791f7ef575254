using System.Buffers;
using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace IdleRange.Engine;

/// <summary>
/// The stored preferences: a string / int / float table in one JSON file. Changes apply in memory
/// at once and reach the disk within <see cref="WriteDelay"/> seconds, or at once on
/// <see cref="Save"/> (quit, pause and focus loss call it). Each write goes to a temporary file
/// that is flushed to disk and renamed over the table, so a crash leaves the old table or the new
/// one. An unreadable table is moved aside with a time stamp and reported, never overwritten.
/// The scheduled writes run on a worker thread (<see cref="WriteInBackground"/>), so the disk's
/// flush never stalls a frame; the table is taken on the main thread, one write is in flight at
/// a time, and <see cref="Save"/> waits for it before writing what changed since.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    public const float WriteDelay = 0.5f;

    readonly Dictionary<string, Entry> entries = new();
    readonly string path;
    readonly string tempPath;
    // The table's text, reused: it is filled only while no write is in flight.
    readonly ArrayBufferWriter<byte> buffer = new(4096);
    Utf8JsonWriter? writer;
    Task? writing;
    double dirtySince = -1;

    public PrefsStore(string folder)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, FileName);
        tempPath = path + ".tmp";
        Load();
    }

    public string FilePath => path;

    public bool IsDirty => dirtySince >= 0;

    /// <summary>Whether scheduled writes run on a worker thread (the default); the headless host writes on the frame, so tests can read the file at once.</summary>
    public bool WriteInBackground { get; set; } = true;

    /// <summary>The file the last unreadable table was moved to, if any.</summary>
    public string? MovedAsidePath { get; private set; }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out Entry e) ? e.Kind switch
        {
            'i' => e.Int.ToString(CultureInfo.InvariantCulture),
            'f' => e.Float.ToString(CultureInfo.InvariantCulture),
            _ => e.Text ?? "",
        } : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out Entry e) ? e.Kind switch
        {
            'i' => e.Int,
            'f' => (int)e.Float,
            _ => int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : defaultValue,
        } : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out Entry e) ? e.Kind switch
        {
            'f' => e.Float,
            'i' => e.Int,
            _ => float.TryParse(e.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : defaultValue,
        } : defaultValue;

    public void SetString(string key, string value) => Put(key, new Entry('s', value ?? "", 0, 0));

    public void SetInt(string key, int value) => Put(key, new Entry('i', null, value, 0));

    public void SetFloat(string key, float value) => Put(key, new Entry('f', null, 0, value));

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
        {
            MarkDirty();
        }
    }

    public void DeleteAll()
    {
        if (entries.Count > 0)
        {
            entries.Clear();
            MarkDirty();
        }
    }

    /// <summary>Writes the table now if it changed (after any write in flight); the table stays unsaved if the write throws.</summary>
    public void Save()
    {
        AwaitWrite();
        if (!IsDirty)
        {
            return;
        }
        WriteAtomically(Serialize());
        dirtySince = -1;
    }

    /// <summary>Writes the table when the oldest unsaved change is old enough; called once a frame.</summary>
    internal void Tick(double unscaledNow)
    {
        Now = unscaledNow;
        if (writing != null)
        {
            if (!writing.IsCompleted)
            {
                return;
            }
            FinishWrite();
        }
        if (IsDirty && unscaledNow - dirtySince >= WriteDelay)
        {
            if (WriteInBackground)
            {
                ReadOnlyMemory<byte> text = Serialize();
                dirtySince = -1;
                writing = Task.Run(() => WriteAtomically(text));
            }
            else
            {
                TrySave();
            }
        }
    }

    /// <summary>Writes now; a failed write is logged and its changes are tried again on the schedule.</summary>
    internal bool TrySave()
    {
        try
        {
            Save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full or locked disk must not stop the game (nor its quit): keep the changes for a later try.
            dirtySince = Now;
            Log.Error($"Stored preferences could not be written ({e.Message}); retrying");
            return false;
        }
    }

    // A failed worker write leaves the table unsaved; a disk failure is logged and retried on the schedule, like one on the frame.
    void FinishWrite()
    {
        Task done = writing!;
        writing = null;
        if (done.Exception?.InnerException is not { } e)
        {
            return;
        }
        dirtySince = Now;
        if (e is not (IOException or UnauthorizedAccessException))
        {
            ExceptionDispatchInfo.Throw(e);
        }
        Log.Error($"Stored preferences could not be written ({e.Message}); retrying");
    }

    // Waits for the write in flight; if it failed, its changes count as unsaved and the caller writes them.
    void AwaitWrite()
    {
        if (writing == null)
        {
            return;
        }
        Task done = writing;
        writing = null;
        try
        {
            done.Wait();
        }
        catch (AggregateException)
        {
            if (dirtySince < 0)
            {
                dirtySince = Now;
            }
        }
    }

    internal double Now { get; set; }

    /// <summary>Test hook run between flushing the temporary file and renaming it over the table (a crash there must leave the old table).</summary>
    public Action? BeforeRename { get; set; }

    void Put(string key, Entry e)
    {
        entries[key] = e;
        MarkDirty();
    }

    void MarkDirty()
    {
        if (dirtySince < 0)
        {
            dirtySince = Now;
        }
    }

    ReadOnlyMemory<byte> Serialize()
    {
        buffer.ResetWrittenCount();
        if (writer == null)
        {
            writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        }
        else
        {
            writer.Reset(buffer);
        }
        writer.WriteStartObject();
        foreach (var (key, e) in entries)
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            switch (e.Kind)
            {
                case 'i':
                    writer.WriteNumber("i", e.Int);
                    break;
                case 'f':
                    writer.WriteString("f", e.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString("s", e.Text);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenMemory;
    }

    void WriteAtomically(ReadOnlyMemory<byte> text)
    {
        using (var fs = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            fs.Write(text.Span);
            fs.Flush(true);
        }
        BeforeRename?.Invoke();
        File.Move(tempPath, path, true);
    }

    void Load()
    {
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                JsonProperty v = p.Value.EnumerateObject().First();
                entries[p.Name] = v.Name switch
                {
                    "i" => new Entry('i', null, v.Value.GetInt32(), 0),
                    "f" => new Entry('f', null, 0, float.Parse(v.Value.GetString()!, CultureInfo.InvariantCulture)),
                    _ => new Entry('s', v.Value.GetString() ?? "", 0, 0),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or ArgumentException)
        {
            entries.Clear();
            string aside = FreeAsidePath();
            File.Move(path, aside, false);
            MovedAsidePath = aside;
            Log.Error($"Stored preferences could not be read ({e.Message}); moved aside to {Path.GetFileName(aside)}, starting with an empty table");
        }
    }

    /// <summary>A time-stamped name beside the table that no earlier moved-aside file holds.</summary>
    string FreeAsidePath()
    {
        string stamp = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        string aside = stamp;
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = $"{stamp}-{n}";
        }
        return aside;
    }

    readonly record struct Entry(char Kind, string? Text, int Int, float Float);
}
