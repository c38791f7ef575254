namespace IdleRange.Game.Gameplay;

/// <summary>Object templates of the game by name, through the asset manager once the chain has made it.</summary>
public static class GameAssets
{
    /// <summary>The prefab "Prefab/" + name, or null when there is none.</summary>
    public static GameObject? LoadPrefab(string name) =>
        Mgr.assetMgr != null
            ? Mgr.assetMgr.LoadFromResource<GameObject>(eAssetType.Prefab, name)
            : Resources.Load<GameObject>(PathUtils.GetResourceResourcePath(eAssetType.Prefab, name));
}
