using System.Collections;

namespace TORVENFramework;

/// <summary>
/// Loads a scene change as a routine on the per-frame hub; the finish callback runs once scenes and
/// cache are done and the minimum scaled time has passed. A scene that fails ends the change
/// through the failure callback.
/// </summary>
public sealed class SceneManager : ISceneManager
{
    public const float SCENE_PERCENT = 0.7f;
    public const float CACHE_PERCENT = 0.3f;

    readonly ICacheManager cacheMgr;

    public bool isLoadingScene;

    public SceneManager(ICacheManager cacheMgr)
    {
        this.cacheMgr = cacheMgr;
    }

    public void ChangeScene(SceneData scene, Action<float>? progressCb, Action? finishCb, float minSec, Action<string>? failCb = null)
    {
        SupportBehavior? hub = SupportBehavior.inst;
        hub?.StartCoroutine(Change(scene, progressCb, finishCb, minSec, failCb));
    }

    public void ChangeScene(string scene, Action<float>? progressCb, Action? finishCb, float minSec, Action<string>? failCb = null)
    {
        var data = new SceneData();
        data.sceneNames.Add(scene);
        ChangeScene(data, progressCb, finishCb, minSec, failCb);
    }

    public void ChangeScene(List<string> scenes, Action<float>? progressCb, Action? finishCb, float minSec, Action<string>? failCb = null)
    {
        var data = new SceneData();
        data.sceneNames.AddRange(scenes);
        ChangeScene(data, progressCb, finishCb, minSec, failCb);
    }

    public bool IsLoadingScene() => isLoadingScene;

    public void Init()
    {
    }

    public bool IsInited() => true;

    public bool CanSkip() => false;

    public void Dispose()
    {
    }

    // Advances once per fixed step: the scenes in order (the first single, the rest additive) fill
    // the first SCENE_PERCENT of the progress, the cache manager's preloading the last
    // CACHE_PERCENT.
    IEnumerator Change(SceneData data, Action<float>? progressCb, Action? finishCb, float minSec, Action<string>? failCb)
    {
        float start = Time.Seconds;
        isLoadingScene = true;
        cacheMgr.PreLoadAssetBundle(new Dictionary<eAssetType, List<string>>
        {
            [eAssetType.Audio] = data.requireAudios,
            [eAssetType.Prefab] = data.requirePrefabs,
            [eAssetType.UI] = data.requireUIs,
        });
        int n = data.sceneNames.Count;
        for (int i = 0; i < n; i++)
        {
            LoadSceneMode mode = i == 0 ? LoadSceneMode.Single : LoadSceneMode.Additive;
            SceneOperation op = EngineLoop.Current.Scenes.LoadAsync(data.sceneNames[i], mode);
            while (!op.IsDone)
            {
                progressCb?.Invoke(((float)i / n + op.Progress / n) * SCENE_PERCENT);
                yield return WaitForFixedUpdate.Instance;
            }
            if (op.Error != null)
            {
                isLoadingScene = false;
                Log.Error("Scene change failed: " + op.Error);
                failCb?.Invoke(op.Error);
                yield break;
            }
        }
        while (cacheMgr.IsLoadingAsset())
        {
            progressCb?.Invoke(cacheMgr.GetLoadingProgress() * CACHE_PERCENT + SCENE_PERCENT);
            yield return WaitForFixedUpdate.Instance;
        }
        while (Time.Seconds - start < minSec)
        {
            yield return WaitForFixedUpdate.Instance;
        }
        isLoadingScene = false;
        finishCb?.Invoke();
    }
}
