using IdleRange.Game.Model;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Boot;

/// <summary>Scene switching: from the boot scene to the game scene, under the loading screen.</summary>
public static class SceneStatic
{
    /// <summary>The game scene shows for at least this long (scaled seconds), so the switch never flickers.</summary>
    public const float MinChangeSeconds = 0.5f;

    /// <summary>Logged when the hand-over to the game scene is done.</summary>
    public const string EnteredMessage = "Boot: the game scene is entered";

    static IUIManager? UI => Mgr.uiMgr as IUIManager;

    /// <summary>
    /// Closes the panels, opens the main screen and loads the game scene, then calls
    /// <paramref name="cb"/>, starts the offline counter and closes the loading screen. A throwing
    /// step is logged and the hand-over goes on.
    /// </summary>
    public static void ChangeToGame(Action? cb)
    {
        var data = new SceneData();
        data.sceneNames.Add(SceneNames.Game);
        Guarded("closing the panels", CloseAllUI);
        Guarded("opening the main screen", () => UI?.Add<GamePanel>(true));
        Mgr.sceneMgr?.ChangeScene(data, _ => { }, () =>
        {
            Guarded("the caller's callback", () => cb?.Invoke());
            Guarded("starting the offline counter", OfflineTimeCounter.Init);
            Guarded("closing the loading screen", () =>
            {
                if (UI?.Get<LoadingPanel>() != null)
                {
                    UI.Close<LoadingPanel>(false, true);
                }
            });
            Log.Info(EnteredMessage);
        }, MinChangeSeconds);
    }

    /// <summary>
    /// After a save replaced the stored records: closes every panel, reloads the models from the
    /// store and the game scene under the loading screen, so nothing of the old save stays.
    /// </summary>
    public static void ReloadSave()
    {
        Guarded("closing the panels", () => UI?.ClearAll());
        // The shot-speed bonus lives in the run, not the save: it ends with the save it was earned in.
        AppStatic.haveShotSpeedBuff = false;
        AppStatic.shotBuffEndTime = TimeUtils.GetDateTimeStr();
        SaveTransfer.LoadModels();
        Guarded("opening the loading screen", () => UI?.Add<LoadingPanel>(false));
        ChangeToGame(null);
    }

    static void Guarded(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"Changing to the game scene: {step} failed; going on. {e}");
        }
    }

    public static void CloseAllUI()
    {
        UI?.Close<SettingPanel>(true, false);
        UI?.Close<GamePanel>(true, false);
    }
}
