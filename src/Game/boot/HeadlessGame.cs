using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Boot;

/// <summary>
/// A game run without the start-up chain, as tests, benches and previews drive it on the headless
/// host: the records loaded from a store of their own, and the main screen opened on the game's
/// panel manager with every layout registered and the screens wired.
/// </summary>
public static class HeadlessGame
{
    /// <summary>A save store with the cipher key over the loop's preferences, made the models' store, with the records loaded.</summary>
    public static GameSaveManager LoadRecords(string key)
    {
        var store = new GameSaveManager(null, key);
        store.Init();
        DataStatic.saveMgr = store;
        DataStatic.Init();
        return store;
    }

    /// <summary>Every layout registered, the screens wired, the panel manager started and the main screen open.</summary>
    public static UIManager OpenMainScreen()
    {
        PanelLayouts.RegisterAll();
        ScreensWiring.Register();
        UIManager ui = GameUi.Start();
        ui.Add<GamePanel>(true);
        return ui;
    }
}
