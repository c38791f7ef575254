using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using IdleRange.Game.Services;
using IdleRange.PlatformSdk.Ads;

namespace IdleRange.Game.Boot;

/// <summary>
/// A game run on the headless host as tests, benches, previews and the fast run drive it, booted
/// through the start-up chain or without it. Everything it sets belongs to the run, so a new host
/// starts clean.
/// </summary>
public static class HeadlessGame
{
    /// <summary>The game's managers and scenes registered and the boot scene loading, as the app starts past its entry scene.</summary>
    public static void Boot(EngineLoop loop)
    {
        GameManagers.Register();
        BootContent.Register();
        GameContent.RegisterAll();
        loop.Scenes.LoadAsync(SceneNames.Boot);
    }

    /// <summary>The run's advert stand-in with these settings, working on the loop's frames instead of worker threads.</summary>
    public static AdSdk UseFrameAdverts(AdSdkSettings settings)
    {
        var sdk = new AdSdk(settings, new FrameAdDispatcher());
        TopOnADHandler.Sdk = sdk;
        return sdk;
    }

    /// <summary>A started save store with the cipher key over the loop's preferences.</summary>
    public static GameSaveManager OpenStore(string key)
    {
        var store = new GameSaveManager(null, key);
        store.Init();
        return store;
    }

    /// <summary>A save store with the cipher key over the loop's preferences, made the models' store, with the records loaded.</summary>
    public static GameSaveManager LoadRecords(string key)
    {
        GameSaveManager store = OpenStore(key);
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
