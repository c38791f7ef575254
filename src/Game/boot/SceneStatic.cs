using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using TORVENFramework;

namespace IdleRange.Game.Boot;

/// <summary>Scene switching: from the boot scene to the game scene, under the loading screen.</summary>
public static class SceneStatic
{
    public const string GameScene = "S2";

    /// <summary>The game scene shows for at least this long (scaled seconds), so the switch never flickers.</summary>
    public const float MinChangeSeconds = 0.5f;

    static IUIManager? UI => Mgr.uiMgr as IUIManager;

    /// <summary>
    /// Closes the panels, opens the main screen and loads the game scene in single mode; when done,
    /// calls <paramref name="cb"/>, starts the offline counter and closes the loading screen.
    /// </summary>
    public static void ChangeToGame(Action? cb)
    {
        var data = new SceneData();
        data.sceneNames.Add(GameScene);
        CloseAllUI();
        UI?.Add<GamePanel>(true);
        Mgr.sceneMgr?.ChangeScene(data, _ => { }, () =>
        {
            cb?.Invoke();
            OfflineTimeCounter.Init();
            if (UI?.Get<LoadingPanel>() != null)
            {
                UI.Close<LoadingPanel>(false, true);
            }
        }, MinChangeSeconds);
    }

    public static void CloseAllUI()
    {
        UI?.Close<SettingPanel>(true, false);
        UI?.Close<GamePanel>(true, false);
    }
}
