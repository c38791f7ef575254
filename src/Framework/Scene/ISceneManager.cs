namespace TORVENFramework;

/// <summary>Changes scenes with one progress value across loading and preloading, and a minimum time.</summary>
public interface ISceneManager : IMgr
{
    void ChangeScene(SceneData scene, Action<float>? progressCb, Action? finishCb, float minSec);

    void ChangeScene(string scene, Action<float>? progressCb, Action? finishCb, float minSec);

    void ChangeScene(List<string> scenes, Action<float>? progressCb, Action? finishCb, float minSec);

    bool IsLoadingScene();
}
