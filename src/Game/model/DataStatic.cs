using IdleRange.Engine;
using TORVENFramework;

namespace IdleRange.Game.Model;

/// <summary>
/// Holds the models and their saved records, loaded once at the end of boot, and autosaves the
/// player's progress from the per-frame hub every <see cref="saveGap"/> seconds of scaled game
/// time, so autosave stops while the game clock is stopped.
/// </summary>
public static class DataStatic
{
    /// <summary>Scaled game time of the last autosave.</summary>
    public static float lastSaveTime = 0;
    public static float saveGap = 2.0f;

    public static PlayerModel player = null!;
    public static TutorialModel tutorial = null!;
    public static PlayerRecordModel playerRecord = null!;
    public static ShopModel shop = null!;
    public static StatisticsModel statistics = null!;

    public static PlayerInfo info = null!;
    public static TutorialInfo tutorialInfo = null!;
    public static PlayerRecordInfo playerRecordInfo = null!;
    public static ShopInfo shopInfo = null!;
    public static StatisticsInfo statisticsInfo = null!;

    static ISaveManager? store;
    static readonly Action onUpdate = OnUpdate;

    /// <summary>The store the models write through: the one set here, else the chain's save manager.</summary>
    public static ISaveManager saveMgr
    {
        get => store ?? Mgr.saveMgr ?? throw new InvalidOperationException("No save store: the manager chain has not created it");
        set => store = value;
    }

    /// <summary>
    /// Loads the records (each created from its defaults if missing), brings their values into range
    /// (<see cref="LoadedValues"/>, saving what changed), builds the models and registers autosave once.
    /// </summary>
    public static void Init()
    {
        tutorialInfo = saveMgr.Load<TutorialInfo>();
        info = saveMgr.Load<PlayerInfo>();
        playerRecordInfo = saveMgr.Load<PlayerRecordInfo>();
        shopInfo = saveMgr.Load<ShopInfo>();
        if (LoadedValues.Clamp(info))
        {
            saveMgr.Save(info);
        }
        if (LoadedValues.Clamp(playerRecordInfo))
        {
            saveMgr.Save(playerRecordInfo);
        }
        player = PlayerModel.GetPlayer(info);
        tutorial = TutorialModel.GetTutorial(tutorialInfo);
        playerRecord = PlayerRecordModel.GetPlayerRecord(playerRecordInfo);
        shop = ShopModel.GetShop(shopInfo);
        statisticsInfo = saveMgr.Load<StatisticsInfo>();
        statistics = StatisticsModel.GetStatistics(statisticsInfo);
        StatisticsFeed.Attach();
        SupportBehavior? hub = SupportBehavior.inst;
        hub?.m_onUpdate.Remove(onUpdate);
        hub?.m_onUpdate.Add(onUpdate);
    }

    public static void OnUpdate()
    {
        statistics?.AddPlayTime(Time.UnscaledDeltaTime);
        float now = Time.Seconds;
        if (now - lastSaveTime > saveGap)
        {
            lastSaveTime = now;
            AutoSave();
        }
    }

    public static void AutoSave()
    {
        player.Save();
        statistics?.Tick();
        statistics?.SaveIfChanged();
    }

    public static void Save() => saveMgr.Save(info);

    public static void SavePlayerRecord() => playerRecord.Save();

    public static void Dispose() => SupportBehavior.inst?.m_onUpdate.Remove(onUpdate);
}
