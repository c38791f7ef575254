namespace IdleRange.Game.Model;

/// <summary>
/// The game's save store: the framework store plus the free key/value record, loaded at start-up.
/// It also creates the player record's entry, which the framework half cannot name.
/// </summary>
public sealed class GameSaveManager : SaveManager
{
    public RecordInfo recordData = new();

    public GameSaveManager(IMgr? loadMgr, string? key = null) : base(loadMgr, key)
    {
    }

    public override void Init()
    {
        base.Init();
        InitData<RecordInfo>();
        recordData = Load<RecordInfo>();
        InitData<PlayerInfo>();
    }

    public bool HasRecord(eRecord key) => recordData.HasKey(key.ToString());

    /// <summary>Sets or adds the pair and saves the record.</summary>
    public void SetRecord(eRecord key, string value)
    {
        recordData.SetKey(key.ToString(), value);
        Save(recordData);
    }

    public string? GetValue(eRecord key) => recordData.GetKey(key.ToString());

    /// <summary>Removes the first pair with the key; not saved until something saves the record.</summary>
    public void DeleteKey(eRecord key) => recordData.DeleteKey(key.ToString());
}
