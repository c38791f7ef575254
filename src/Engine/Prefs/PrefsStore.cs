using System.Buffers;
using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace IdleRange.Engine;

/// <summary>
/// The stored preferences, a string / int / float table in one JSON file, written atomically within
/// <see cref="WriteDelay"/> seconds or on <see cref="Save"/>. A refused write never stops the game:
/// <see cref="Problem"/> says why and it is retried.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    public const string FileName = "prefs.json";
    public const float WriteDelay = 0.5f;

    /// <summary>Suffix of the key a damaged entry's text is kept under.</summary>
    public const string DamagedSuffix = PrefsFileReader.DamagedSuffix;

    /// <summary>Seconds between tries while the disk refuses the writes.</summary>
    public const float RetryDelay = 2f;

    readonly Dictionary<string, PrefsEntry> entries = new();
    readonly string path;
    readonly PrefsFileWriter file;
    // The table's text, reused: it is filled only while no write is in flight.
    readonly ArrayBufferWriter<byte> buffer = new(4096);
    Utf8JsonWriter? writer;
    Task? writing;
    double dirtySince = -1;
    double nextTry;
    int failedTries;
    readonly Exception? unreadable;

    public PrefsStore(string folder)
    {
        Directory.CreateDirectory(folder);
        path = Path.Combine(folder, FileName);
        file = new PrefsFileWriter(path);
        file.RemoveStaleTemporaries();
        PrefsFileReader.Result read = PrefsFileReader.Read(path, entries);
        MovedAsidePath = read.MovedAsidePath;
        DamagedEntries = read.Damaged;
        DuplicateEntries = read.Duplicates;
        unreadable = read.Unreadable;
        if (unreadable != null)
        {
            Problem = PrefsProblem.Unreadable;
            ProblemMessage = unreadable.Message;
        }
    }

    public string FilePath => path;

    /// <summary>This process's temporary file name (unique per process and store).</summary>
    public string TempPath => file.TempPath;

    public bool IsDirty => dirtySince >= 0;

    /// <summary>Whether scheduled writes run on a worker thread (the default); the headless host writes on the frame, so tests can read the file at once.</summary>
    public bool WriteInBackground { get; set; } = true;

    /// <summary>The file the unreadable table was moved to when this store loaded, if any.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Entries that could not be read when this store loaded, with the keys their text is kept under.</summary>
    public IReadOnlyList<(string Key, string BackupKey)> DamagedEntries { get; }

    /// <summary>Later copies of keys the file held twice, with the keys their text is kept under; the first copy loaded.</summary>
    public IReadOnlyList<(string Key, string BackupKey)> DuplicateEntries { get; }

    /// <summary>Why the latest write failed; <see cref="PrefsProblem.None"/> once a write succeeds again.</summary>
    public PrefsProblem Problem { get; private set; }

    /// <summary>The system's words for <see cref="Problem"/>, empty when there is none.</summary>
    public string ProblemMessage { get; private set; } = "";

    /// <summary>Raised on the main thread when <see cref="Problem"/> changes.</summary>
    public event Action<PrefsProblem>? ProblemChanged;

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>Every key of the table, in no particular order.</summary>
    public IEnumerable<string> Keys => entries.Keys;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out PrefsEntry e) ? e.Kind switch
        {
            'i' => e.Int.ToString(CultureInfo.InvariantCulture),
            'f' => e.Float.ToString(CultureInfo.InvariantCulture),
            _ => e.Text ?? "",
        } : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out PrefsEntry e) ? e.Kind switch
        {
            'i' => e.Int,
            'f' => float.IsFinite(e.Float) ? (int)Math.Clamp(e.Float, int.MinValue, int.MaxValue) : defaultValue,
            _ => int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : defaultValue,
        } : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out PrefsEntry e) ? e.Kind switch
        {
            'f' => e.Float,
            'i' => e.Int,
            _ => float.TryParse(e.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : defaultValue,
        } : defaultValue;

    public void SetString(string key, string value) => Put(key, new PrefsEntry('s', value ?? "", 0, 0));

    public void SetInt(string key, int value) => Put(key, new PrefsEntry('i', null, value, 0));

    public void SetFloat(string key, float value) => Put(key, new PrefsEntry('f', null, 0, value));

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

    /// <summary>
    /// Writes the table now if it changed (after any write in flight); the table stays unsaved if the write
    /// throws. A table that could not be read is never written over: then nothing is written.
    /// </summary>
    public void Save()
    {
        AwaitWrite();
        if (!IsDirty || unreadable != null)
        {
            return;
        }
        file.Write(Serialize().Span);
        dirtySince = -1;
        Succeeded();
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
        if (!IsDirty || unreadable != null || unscaledNow - dirtySince < WriteDelay || unscaledNow < nextTry)
        {
            return;
        }
        // The table is taken here on the main thread and one write is in flight at a time; Save
        // waits for it before writing what changed since, so the disk's flush never stalls a frame.
        if (WriteInBackground)
        {
            ReadOnlyMemory<byte> text = Serialize();
            dirtySince = -1;
            writing = Task.Run(() => file.Write(text.Span));
        }
        else
        {
            TrySave();
        }
    }

    /// <summary>Writes now; a failed write is reported and its changes are tried again on the schedule.</summary>
    internal bool TrySave()
    {
        try
        {
            Save();
            return true;
        }
        catch (Exception e) when (PrefsDiskError.IsDiskError(e))
        {
            // A full or locked disk must not stop the game (nor its quit): keep the changes for a later try.
            Failed(e);
            return false;
        }
    }

    // A failed worker write leaves the table unsaved; a disk failure is reported and retried on the schedule, like one on the frame.
    void FinishWrite()
    {
        Task done = writing!;
        writing = null;
        if (done.Exception?.InnerException is not { } e)
        {
            Succeeded();
            return;
        }
        if (dirtySince < 0)
        {
            dirtySince = Now;
        }
        if (!PrefsDiskError.IsDiskError(e))
        {
            ExceptionDispatchInfo.Throw(e);
        }
        Failed(e);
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

    // The first failure of a spell is logged; the rest only count, so a full disk does not fill the log every frame.
    void Failed(Exception e)
    {
        if (dirtySince < 0)
        {
            dirtySince = Now;
        }
        nextTry = Now + RetryDelay;
        failedTries++;
        PrefsProblem kind = PrefsDiskError.Classify(e);
        ProblemMessage = e.Message;
        if (failedTries == 1)
        {
            Log.Error($"Stored preferences could not be written ({e.Message}); progress is not being saved, retrying every {RetryDelay:0} s");
        }
        if (kind != Problem)
        {
            Problem = kind;
            ProblemChanged?.Invoke(kind);
        }
    }

    void Succeeded()
    {
        nextTry = 0;
        if (failedTries == 0)
        {
            return;
        }
        Log.Info($"Stored preferences written again after {failedTries} failed tries");
        failedTries = 0;
        ProblemMessage = "";
        Problem = PrefsProblem.None;
        ProblemChanged?.Invoke(PrefsProblem.None);
    }

    internal double Now { get; set; }

    /// <summary>Test hook run between flushing the temporary file and renaming it (a crash there must leave the old table).</summary>
    public Action? BeforeRename
    {
        get => file.BeforeRename;
        set => file.BeforeRename = value;
    }

    void Put(string key, PrefsEntry e)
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

    /// <summary>Lets go of the table's writer (only the main thread uses it, a write in flight only its text); a later save makes a new one.</summary>
    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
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
}
