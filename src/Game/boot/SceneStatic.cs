using IdleRange.Game.Model;
using TORVENFramework;

namespace IdleRange.Game.Boot;

/// <summary>Scene switching: from the boot scene to the game scene.</summary>
public static class SceneStatic
{
    public const string GameScene = "S2";

    /// <summary>The game scene shows for at least this long (scaled seconds), so the switch never flickers.</summary>
    public const float MinChangeSeconds = 0.5f;

    /// <summary>Loads the game scene in single mode; when done, calls <paramref name="cb"/> and starts the offline counter.</summary>
    public static void ChangeToGame(Action? cb)
    {
        var data = new SceneData();
        data.sceneNames.Add(GameScene);
        Mgr.sceneMgr?.ChangeScene(data, _ => { }, () =>
        {
            cb?.Invoke();
            OfflineTimeCounter.Init();
        }, MinChangeSeconds);
    }
}
