namespace TORVENFramework;

/// <summary>
/// The framework's save store, keyed by record type name and decoded afresh on every load. A stored
/// value unreadable in whole or part is kept aside under a backup key, so the game always starts
/// and nothing stored is lost.
/// </summary>
public class SaveManager : ISaveManager
{
    /// <summary>Suffix of the key under which an undecodable value is kept.</summary>
    public const string BackupSuffix = ".unreadable";

    protected IMgr? loadMgr;
    static RunRecords Run => RunScope.Get<RunRecords>();

    static List<string> keptAside => Run.RecordsKeptAside;
    static List<string> startedOver => Run.RecordsStartedOver;
    readonly string? key;
    PrefsHelper? helper;
    SaveCipher? cipher;

    /// <summary>Takes the manager it waits for and the cipher key (read from the settings when null).</summary>
    public SaveManager(IMgr? loadMgr, string? key = null)
    {
        this.loadMgr = loadMgr;
        this.key = key;
    }

    /// <summary>The cipher every record is stored with, made from the key on first use.</summary>
    public SaveCipher Cipher => cipher ??= new SaveCipher(key ?? SaveKeySetting.Read());

    PrefsHelper Helper => helper ??= new PrefsHelper(Cipher);

    public virtual void InitData<T>() where T : BaseSaveInfo, new()
    {
        if (!IsExist<T>())
        {
            Run.RecordsCreated.Add(GetPath<T>());
            var data = new T();
            data.InitDefault();
            Save(data);
        }
    }

    public virtual void Save<T>(T data) where T : BaseSaveInfo, new()
    {
        string path = GetPath<T>();
        if (string.IsNullOrEmpty(path))
        {
            throw new InvalidOperationException("No save path Found!");
        }
        Helper.SetData(path, data);
    }

    // A record whose single fields do not fit keeps the others, those fields take their defaults
    // and the whole stored value is kept aside; so does one whose text figures do not parse, and
    // one too long to be a record starts over like an undecodable one.
    public virtual T Load<T>() where T : BaseSaveInfo, new()
    {
        InitData<T>();
        string path = GetPath<T>();
        Run.RecordsLoaded.Add(path);
        T parsed;
        var unreadable = new List<string>();
        int length = Prefs.GetString(path, "").Length;
        if (length > StoredFigures.MaxRecordLength)
        {
            parsed = Recover<T>(path, new RecordDecodeException(path,
                new FormatException($"the stored value has {length} characters, more than the {StoredFigures.MaxRecordLength} a record can have")));
        }
        else
        {
            try
            {
                parsed = Helper.GetData<T>(path, unreadable);
                StoredFigures.Check(parsed, unreadable);
            }
            catch (RecordDecodeException e)
            {
                parsed = Recover<T>(path, e);
            }
        }
        var fresh = new T();
        fresh.Fill(parsed);
        if (unreadable.Count > 0)
        {
            TakeDefaults(fresh, unreadable);
            string backup = KeepAside(path);
            Log.Error($"Saved record \"{path}\": the fields {string.Join(", ", unreadable)} cannot be read and take their defaults; "
                + $"the other fields are kept and the stored value is kept as \"{backup}\"");
            Save(fresh);
        }
        return fresh;
    }

    /// <summary>The backup keys stored values were kept under this run (by any store of the run: the language is read before the chain's), oldest first.</summary>
    public IReadOnlyList<string> KeptAside => keptAside;

    /// <summary>The records that could not be decoded at all this run and started from their defaults.</summary>
    public IReadOnlyList<string> StartedOver => startedOver;

    /// <summary>The records created from their defaults this run because none was stored.</summary>
    public IReadOnlyList<string> Created => Run.RecordsCreated;

    /// <summary>The keys of the records loaded this run.</summary>
    public IReadOnlyCollection<string> Loaded => Run.RecordsLoaded;

    /// <summary>The record type's bare name, which is the stored key.</summary>
    public virtual string GetPath<T>() where T : BaseSaveInfo, new() => typeof(T).Name;

    public virtual bool IsExist<T>() where T : BaseSaveInfo, new() => Prefs.HasKey(GetPath<T>());

    public virtual bool CanSkip() => false;

    /// <summary>Checks the cipher key at once: a missing or malformed key stops start-up here and ends the run with exit code 1.</summary>
    public virtual void Init()
    {
        try
        {
            _ = Helper;
        }
        catch (SaveKeyException e)
        {
            Log.Error(e.Message);
            Application.Quit(1);
            throw;
        }
    }

    /// <summary>Ready once the key was accepted and the load manager is ready.</summary>
    public virtual bool IsInited() => helper != null && (loadMgr == null || loadMgr.IsInited());

    public virtual void Dispose()
    {
        helper?.Dispose();
        helper = null;
    }

    /// <summary>Removes every entry of the stored preferences.</summary>
    public void DeleteAllData() => Prefs.DeleteAll();

    /// <summary>The key an undecodable value of <paramref name="path"/> would be kept under: never one already in use.</summary>
    public static string BackupKey(string path)
    {
        string backup = path + BackupSuffix;
        for (int n = 2; Prefs.HasKey(backup); n++)
        {
            backup = $"{path}{BackupSuffix}.{n}";
        }
        return backup;
    }

    /// <summary>Sets the named fields to the record's defaults: numbers and flags that did not parse would otherwise arrive as 0 or false.</summary>
    public static void TakeDefaults<T>(T record, List<string> fields) where T : BaseSaveInfo, new()
    {
        var defaults = new T();
        defaults.InitDefault();
        foreach (string name in fields)
        {
            System.Reflection.FieldInfo? field = typeof(T).GetField(name);
            field?.SetValue(record, field.GetValue(defaults));
        }
    }

    string KeepAside(string path)
    {
        string backup = BackupKey(path);
        Prefs.SetString(backup, Prefs.GetString(path, ""));
        keptAside.Add(backup);
        return backup;
    }

    T Recover<T>(string path, RecordDecodeException e) where T : BaseSaveInfo, new()
    {
        string backup = KeepAside(path);
        startedOver.Add(path);
        Log.Error($"{e.Message}; the stored value is kept as \"{backup}\" and the record starts from its defaults");
        var defaults = new T();
        defaults.InitDefault();
        Save(defaults);
        return defaults;
    }

    // What the run's save stores kept aside, started over, created and loaded, whichever store did it.
    sealed class RunRecords
    {
        public readonly List<string> RecordsKeptAside = new();
        public readonly List<string> RecordsStartedOver = new();
        public readonly List<string> RecordsCreated = new();
        public readonly HashSet<string> RecordsLoaded = new();
    }
}
