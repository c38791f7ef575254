/*
 * Works through a queue of bundle names, with Step on the update list starting a load whenever
 * none is in progress. PreLoadAssetBundle puts each entry in both loadingList, which shrinks as
 * loads end, and currentSceneCachedObjects, which keeps it for lookups. Progress is worked out
 * from the difference between the two counts, so they have to change together. OnLoaded and
 * OnFailed free the slot for the next Step.
 */
namespace TORVENFramework;

/// <summary>
/// Preloads the bundles a scene names, one at a time through the asset manager, feeding the scene
/// manager's progress bar, and answers lookups from them. Ready when the asset manager is.
/// </summary>
public sealed class CacheManager : ICacheManager
{
    readonly IAssetManager assetMgr;
    /// <summary>
    /// Held once so that the add and the remove on the update list pass the same delegate.
    /// </summary>
    readonly Action step;

    public bool isLoadingAsset;
    public float loadingProgress;
    public CachedAssetBundle? loadingAsset;
    public readonly List<CachedAssetBundle> loadingList = new();
    public readonly List<CachedAssetBundle> currentSceneCachedObjects = new();
    /// <summary>
    /// UnLoadCurrentSceneRes leaves these entries alone; only UnLoadResource removes them.
    /// </summary>
    public readonly List<CachedAssetBundle> dontDeleteCacheObjects = new();

    public CacheManager(IAssetManager assetMgr)
    {
        this.assetMgr = assetMgr;
        step = Step;
    }

    public void PreLoadAssetBundle(Dictionary<eAssetType, List<string>> resources)
    {
        bool wasRunning = isLoadingAsset;
        bool any = false;
        foreach (var (type, names) in resources)
        {
            foreach (string name in names)
            {
                // The type is merely stored in the entry: Step loads every name as an asset
                // bundle. Names are not deduplicated, so a repeated name is loaded again.
                var entry = new CachedAssetBundle(name, type);
                loadingList.Add(entry);
                currentSceneCachedObjects.Add(entry);
                any = true;
            }
        }
        // An empty request while idle must not raise isLoadingAsset or register Step.
        if (!any && !wasRunning)
        {
            return;
        }
        // A batch already running picks up the new entries from the list; adding Step again would
        // run it twice per update.
        if (!wasRunning)
        {
            SupportBehavior.inst?.m_onUpdate.Add(step);
        }
        isLoadingAsset = true;
    }

    public TextAsset? GetResource(string name)
    {
        // Scene entries take precedence over the kept ones, and an unknown name gives null.
        CachedAssetBundle? entry = currentSceneCachedObjects.Find(e => string.Equals(e.name, name, StringComparison.Ordinal))
            ?? dontDeleteCacheObjects.Find(e => string.Equals(e.name, name, StringComparison.Ordinal));
        return entry?.GetResource();
    }

    public void UnLoadResource(string name)
    {
        CachedAssetBundle? entry = currentSceneCachedObjects.Find(e => e.name == name);
        if (entry != null)
        {
            currentSceneCachedObjects.Remove(entry);
            return;
        }
        entry = dontDeleteCacheObjects.Find(e => e.name == name);
        if (entry != null)
        {
            dontDeleteCacheObjects.Remove(entry);
            entry.Dispose();
        }
    }

    public void UnLoadCurrentSceneRes()
    {
        for (int i = currentSceneCachedObjects.Count - 1; i >= 0; i--)
        {
            currentSceneCachedObjects[i].Dispose();
        }
        currentSceneCachedObjects.Clear();
    }

    public bool IsLoadingAsset() => isLoadingAsset;

    public float GetLoadingProgress() => loadingProgress;

    public void Init()
    {
    }

    public bool IsInited() => assetMgr.IsInited();

    public bool CanSkip() => false;

    public void Dispose() => UnLoadCurrentSceneRes();

    void Step()
    {
        // The flag falls here, on the Step after the last bundle ends, not in OnLoaded itself.
        if (loadingList.Count == 0)
        {
            isLoadingAsset = false;
            SupportBehavior.inst?.m_onUpdate.Remove(step);
            return;
        }
        if (loadingAsset != null)
        {
            return;
        }
        CachedAssetBundle entry = loadingList[0];
        // Set before the load starts, because a callback that arrives during the call clears it;
        // setting it afterwards would block the queue.
        loadingAsset = entry;
        Log.Info("StartLoad " + entry.name);
        assetMgr.LoadAssetBundleFromSD(entry.name, bundle => OnLoaded(entry, bundle), OnProgress, _ => OnFailed(entry));
    }

    void OnLoaded(CachedAssetBundle entry, AssetBundle bundle)
    {
        Log.Info("StartFinished " + entry.name);
        entry.ab = bundle;
        // Must precede OnProgress, which counts a bundle as done once it has left this list.
        loadingList.Remove(entry);
        loadingAsset = null;
        OnProgress(0f);
    }

    // A bundle that cannot be read leaves the batch, so the scene change waiting on it goes on.
    void OnFailed(CachedAssetBundle entry)
    {
        loadingList.Remove(entry);
        // Removed from both lists so the done count stays the same and only the total shrinks.
        currentSceneCachedObjects.Remove(entry);
        loadingAsset = null;
    }

    void OnProgress(float p)
    {
        int total = currentSceneCachedObjects.Count;
        // The bundle being loaded is still in loadingList and counts only through p. With 4
        // entries, 3 of them still listed and p at 0.5, the result is (1 + 0.5) / 4 = 0.375.
        int done = total - loadingList.Count;
        loadingProgress = total == 0 ? 1f : Math.Min(1f, (done + p) / total);
        Log.Info("Progress" + loadingProgress);
    }
}
