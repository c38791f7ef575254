namespace IdleRange.Game.Model;

/// <summary>
/// Holds the models and their saved records, loaded once at the end of boot, and autosaves the
/// player's progress from the per-frame hub every <see cref="saveGap"/> seconds of scaled game
/// time, so autosave stops while the game clock is stopped. Its values are the run's.
/// </summary>
public static class DataStatic
{
    static State S => RunScope.Get<State>();

    /// <summary>Scaled game time of the last autosave.</summary>
    public static float lastSaveTime { get => S.lastSaveTime; set => S.lastSaveTime = value; }

    public static float saveGap { get => S.saveGap; set => S.saveGap = value; }

    public static PlayerModel player => S.player;

    public static TutorialModel tutorial => S.tutorial;

    public static PlayerRecordModel playerRecord => S.playerRecord;

    public static ShopModel shop => S.shop;

    public static StatisticsModel statistics => S.statistics;

    public static PlayerInfo info => S.info;

    public static TutorialInfo tutorialInfo => S.tutorialInfo;

    public static PlayerRecordInfo playerRecordInfo => S.playerRecordInfo;

    public static ShopInfo shopInfo => S.shopInfo;

    public static StatisticsInfo statisticsInfo => S.statisticsInfo;

    public static AchievementModel achievements => S.achievements;

    public static AchievementInfo achievementInfo => S.achievementInfo;

    public static ClockInfo? clockInfo => S.clockInfo;

    static readonly Action onUpdate = OnUpdate;

    /// <summary>The store the models write through: the one set here, else the chain's save manager.</summary>
    public static ISaveManager saveMgr { get => S.store ?? Mgr.saveMgr ?? throw new InvalidOperationException("No save store: the manager chain has not created it"); set => S.store = value; }

    /// <summary>
    /// Loads the records (each created from its defaults if missing), brings their values into range
    /// (<see cref="StoredTimes"/>, <see cref="LoadedValues"/>, saving what changed), builds the models and registers autosave once.
    /// </summary>
    public static void Init()
    {
        S.tutorialInfo = saveMgr.Load<TutorialInfo>();
        S.info = saveMgr.Load<PlayerInfo>();
        S.playerRecordInfo = saveMgr.Load<PlayerRecordInfo>();
        S.shopInfo = saveMgr.Load<ShopInfo>();
        S.clockInfo = saveMgr.Load<ClockInfo>();
        bool timesChanged = StoredTimes.Apply(info, playerRecordInfo, S.clockInfo, TimeUtils.Now);
        if (timesChanged)
        {
            saveMgr.Save(S.clockInfo);
        }
        if (LoadedValues.Clamp(info) | timesChanged)
        {
            saveMgr.Save(info);
        }
        if (LoadedValues.Clamp(playerRecordInfo) | timesChanged)
        {
            saveMgr.Save(playerRecordInfo);
        }
        S.player = PlayerModel.GetPlayer(info);
        S.tutorial = TutorialModel.GetTutorial(tutorialInfo);
        S.playerRecord = PlayerRecordModel.GetPlayerRecord(playerRecordInfo);
        S.shop = ShopModel.GetShop(shopInfo);
        S.statisticsInfo = saveMgr.Load<StatisticsInfo>();
        S.statistics = StatisticsModel.GetStatistics(statisticsInfo);
        StatisticsFeed.Attach();
        S.achievementInfo = saveMgr.Load<AchievementInfo>();
        if (LoadedValues.Clamp(achievementInfo))
        {
            saveMgr.Save(achievementInfo);
        }
        S.achievements = AchievementModel.GetAchievements(achievementInfo);
        NotationSetting.Apply();
        FrameRateSetting.Apply();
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
        achievements?.Check();
        SaveBackups.WriteDaily();
    }

    public static void Save() => player.Save();

    public static void SavePlayerRecord() => playerRecord.Save();

    public static void Dispose() => SupportBehavior.inst?.m_onUpdate.Remove(onUpdate);

    // The models and records of the run.
    sealed class State
    {
        public float lastSaveTime;
        public float saveGap = 2.0f;
        public PlayerModel player = null!;
        public TutorialModel tutorial = null!;
        public PlayerRecordModel playerRecord = null!;
        public ShopModel shop = null!;
        public StatisticsModel statistics = null!;
        public PlayerInfo info = null!;
        public TutorialInfo tutorialInfo = null!;
        public PlayerRecordInfo playerRecordInfo = null!;
        public ShopInfo shopInfo = null!;
        public StatisticsInfo statisticsInfo = null!;
        public AchievementModel achievements = null!;
        public AchievementInfo achievementInfo = null!;
        public ClockInfo? clockInfo;
        public ISaveManager? store;
    }
}
