namespace TORVENFramework;

/// <summary>
/// Changes scenes with one progress value across loading and preloading, and a minimum time. A
/// scene that fails to load ends the change: the finish callback is not called, the failure one
/// gets the load's error.
/// </summary>
public interface ISceneManager : IMgr
{
    void ChangeScene(SceneData scene, Action<float>? progressCb, Action? finishCb, float minSec, Action<string>? failCb = null);

    void ChangeScene(string scene, Action<float>? progressCb, Action? finishCb, float minSec, Action<string>? failCb = null);

    void ChangeScene(List<string> scenes, Action<float>? progressCb, Action? finishCb, float minSec, Action<string>? failCb = null);

    bool IsLoadingScene();
}
