using IdleRange.Game.Content;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using TORVENFramework;

namespace IdleRange.App;

/// <summary>
/// A look at one screen from the command line: boots the game as usual and, once the game is in
/// (or the boot has taken long enough), opens the named screen with sample data. The suffix
/// ":late" first turns the save into a late-game one with huge numbers.
/// </summary>
public sealed class ScreenPreview : BootedPreview
{
    public const string SceneName = "ScreenPreview";
    public const string LateSuffix = ":late";

    /// <summary>Seconds after the records are loaded to wait for the game scene before opening anyway.</summary>
    public const float WaitForGameSeconds = 4f;

    static readonly string[] panels = { "LevelUpPanel", "OfflinePanel", "BuffTimePanel", "BonusPanel", "BonusPanelVip", "SettingPanel", "QuitPanel", "LoadingPanel", "StatisticsPanel", "AchievementPanel", "SavePanel", "FrameRatePanel", "GamePanel", "ChooseGunPanel" };

    // The command line's choice, so the process's: the app plays one run.
    static string requested = "";
    static bool late;

    float loadedAt = -1;
    bool opened;

    /// <summary>Registers the preview scene for <paramref name="value"/> and returns its name; an unknown screen throws <see cref="FormatException"/>.</summary>
    public static string Request(string value)
    {
        late = value.EndsWith(LateSuffix, StringComparison.Ordinal);
        string name = late ? value[..^LateSuffix.Length] : value;
        if (Array.IndexOf(panels, name) < 0)
        {
            throw new FormatException($"--panel: unknown screen '{name}' (use one of: {string.Join(", ", panels)}; add {LateSuffix} for a late-game save)");
        }
        requested = name;
        return Register<ScreenPreview>(SceneName);
    }

    protected override void Awake()
    {
        ScreensWiring.Register();
        base.Awake();
    }

    protected override void Update()
    {
        if (opened || (Mgr.uiMgr as IUIManager) is not { } ui || DataStatic.player == null)
        {
            return;
        }
        if (loadedAt < 0)
        {
            loadedAt = Time.UnscaledSeconds;
        }
        bool inGame = EngineLoop.Current.Scenes.IsLoaded(SceneNames.Game) && ui.Get<LoadingPanel>() == null;
        if (!inGame && Time.UnscaledSeconds - loadedAt < WaitForGameSeconds)
        {
            return;
        }
        opened = true;
        if (late)
        {
            MakeLate(DataStatic.player);
        }
        Open(ui);
        if (requested == "ChooseGunPanel")
        {
            StartCoroutine(ShowLockedGun());
        }
    }

    // The shop on the gun after the first, locked for coins, with kill income of the last minute.
    System.Collections.IEnumerator ShowLockedGun()
    {
        DataStatic.tutorial.SetFinishStartTutorial(true);
        (Mgr.uiMgr as IUIManager)?.Close<TutorialPanel>(false, true);
        for (int i = 0; i < 6; i++)
        {
            DataStatic.statistics.RecordKill(false, DataStatic.player.GetPorfit());
        }
        EvtDispatcher.Trigger(Events.OnOpenChooseGun);
        yield return new WaitForSeconds(1.5f);
        FindObjectOfType<IdleRange.Game.Gameplay.CharacterScroller>()?.MoveNext();
    }

    static void Open(IUIManager ui)
    {
        switch (requested)
        {
            case "LevelUpPanel":
                ui.Add<LevelUpPanel>(true);
                break;
            case "OfflinePanel":
                ui.Add<OfflinePanel>(true).ShowReward(late ? 432 : 42);
                break;
            case "BuffTimePanel":
                DataStatic.player.SetDoubleRevenueEndTime(TimeUtils.Now.AddMinutes(late ? 2 * 24 * 60 + 75 : 12.5));
                ui.Add<BuffTimePanel>(true).InitPanel(BuffType.DoubleRevenue);
                break;
            case "BonusPanel":
                ui.Add<BonusPanel>(true).SetType(eBonusType.ShotSpeed);
                break;
            case "BonusPanelVip":
                ui.Add<BonusPanel>(true).SetType(eBonusType.Vip);
                break;
            case "SettingPanel":
                ui.Add<SettingPanel>(true);
                break;
            case "QuitPanel":
                ui.Add<QuitPanel>(true);
                break;
            case "LoadingPanel":
                ui.Add<LoadingPanel>(true);
                break;
            case "StatisticsPanel":
                if (late)
                {
                    SampleStatistics(DataStatic.statistics);
                }
                StatisticsPanel.Open();
                break;
            case "AchievementPanel":
                if (late)
                {
                    SampleStatistics(DataStatic.statistics);
                    DataStatic.achievements.Check();
                }
                AchievementPanel.Open();
                break;
            case "SavePanel":
                SaveBackups.WriteDaily();
                SavePanel save = ui.Add<SavePanel>(true);
                if (late)
                {
                    // The question a pasted code asks, through the desktop's own clipboard.
                    Application.Clipboard.SetText(SaveTransfer.Export());
                    save.OnClickPaste();
                }
                break;
            case "FrameRatePanel":
                FrameRatePanel.Open();
                break;
            case "GamePanel":
                DataStatic.tutorial.SetFinishStartTutorial(true);
                ui.Close<TutorialPanel>(false, true);
                // Kill coins of the last minute, so the greyed upgrade buttons tell when they become affordable.
                for (int i = 0; i < 6; i++)
                {
                    DataStatic.statistics.RecordKill(false, DataStatic.player.GetPorfit() / 4);
                }
                break;
        }
    }

    // Counters of a long game, so every row shows a figure of its own.
    static void SampleStatistics(StatisticsModel stats)
    {
        stats.AddPlayTime(3 * 86400 + 5 * 3600 + 17 * 60);
        for (int i = 0; i < 40; i++)
        {
            stats.RecordKill(i % 20 == 0, DataStatic.player.GetPorfit());
            stats.RecordDamage(4.2e6f);
        }
        for (int i = 0; i < 250; i++)
        {
            stats.RecordShot();
        }
        stats.RecordCoins(CoinSource.LevelRewards, DataStatic.player.GetLevelupCoin() * 37);
        stats.RecordCoins(CoinSource.Offline, DataStatic.player.GetOfflineReward(360) * 5);
        stats.RecordCoins(CoinSource.Bonuses, DataStatic.player.GetLevelupCoin() * 12);
    }

    // A player far into the game: the profit curve near its float limit, so every reward is huge.
    static void MakeLate(PlayerModel player)
    {
        player.SetProfitLvl(800);
        player.SetLevel(640);
        player.SetCoin(System.Numerics.BigInteger.Parse("987654321098765432109876543210987654321"), false, System.Numerics.Vector3.Zero);
    }
}
