using IdleRange.Engine;
using TORVENFramework;

namespace IdleRange.Game.Model;

/// <summary>
/// Holds the models and their saved records, loaded once at the end of boot, and autosaves the
/// player's progress from the per-frame hub every <see cref="saveGap"/> seconds of scaled game
/// time, so autosave stops while the game clock is stopped. Its values live in the run's <see cref="GameRunState"/>.
/// </summary>
public static class DataStatic
{
    static GameRunState S => GameRunState.Current;

    /// <summary>Scaled game time of the last autosave.</summary>
    public static float lastSaveTime { get => S.lastSaveTime; set => S.lastSaveTime = value; }

    public static float saveGap { get => S.saveGap; set => S.saveGap = value; }

    public static PlayerModel player { get => S.player; set => S.player = value; }

    public static TutorialModel tutorial { get => S.tutorial; set => S.tutorial = value; }

    public static PlayerRecordModel playerRecord { get => S.playerRecord; set => S.playerRecord = value; }

    public static ShopModel shop { get => S.shop; set => S.shop = value; }

    public static StatisticsModel statistics { get => S.statistics; set => S.statistics = value; }

    public static PlayerInfo info { get => S.info; set => S.info = value; }

    public static TutorialInfo tutorialInfo { get => S.tutorialInfo; set => S.tutorialInfo = value; }

    public static PlayerRecordInfo playerRecordInfo { get => S.playerRecordInfo; set => S.playerRecordInfo = value; }

    public static ShopInfo shopInfo { get => S.shopInfo; set => S.shopInfo = value; }

    public static StatisticsInfo statisticsInfo { get => S.statisticsInfo; set => S.statisticsInfo = value; }

    static readonly Action onUpdate = OnUpdate;

    /// <summary>The store the models write through: the one set here, else the chain's save manager.</summary>
    public static ISaveManager saveMgr { get => S.store ?? Mgr.saveMgr ?? throw new InvalidOperationException("No save store: the manager chain has not created it"); set => S.store = value; }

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
