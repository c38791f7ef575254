using IdleRange.Game.Model;

namespace IdleRange.App.Tests.Window;

/// <summary>The player's record written and read as the game does, with the test's key.</summary>
internal static class WindowSave
{
    /// <summary>A player with these coins at this level, past every tutorial.</summary>
    public static void Seed(string data, string key, int coins, int level)
    {
        using var host = new HeadlessHost(new EngineOptions { DataPath = data });
        var store = new GameSaveManager(null, key);
        store.Init();
        PlayerInfo player = store.Load<PlayerInfo>();
        player.coinStr = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        player.Level = level;
        store.Save(player);
        TutorialInfo tutorial = store.Load<TutorialInfo>();
        tutorial.hasFinishStartTutorial = tutorial.hasFinishTwoTutorial = tutorial.hasFinishThreeTutorial = true;
        store.Save(tutorial);
    }

    public static PlayerInfo Read(string data, string key)
    {
        using var host = new HeadlessHost(new EngineOptions { DataPath = data });
        var store = new GameSaveManager(null, key);
        store.Init();
        return store.Load<PlayerInfo>();
    }
}
