using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.App;

/// <summary>What a scene opened straight from the command line needs before it loads.</summary>
public static class DirectScene
{
    /// <summary>The game scene gets the models from the saved records, as the boot scene would give them.</summary>
    public static void Prepare(string name)
    {
        if (name != SceneNames.Game)
        {
            return;
        }
        var store = new GameSaveManager(null);
        store.Init();
        DataStatic.saveMgr = store;
        DataStatic.Init();
    }
}
