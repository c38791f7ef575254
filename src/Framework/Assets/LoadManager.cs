/*
 * Hands each read to the shared LocalLoadHelper queue and cancels it there by path. It keeps no
 * state: requests for one path share an entry, so stopping that path drops every caller's pending
 * callbacks.
 */
namespace TORVENFramework;

/// <summary>The low-level loader over the local read queue; always ready and skippable.</summary>
public sealed class LoadManager : ILoadManager
{
    public void LoadFromLocal(string path, eAssetType type, Action<float>? progressCb, Action<WebRequest> cb, Action<string>? errCb)
    {
        Log.Info("LoadFromLocal: " + path);
        LocalLoadHelper.inst.StartLoad(path, type, cb, progressCb, errCb);
    }

    public void StopLoadFromLocal(string path) => LocalLoadHelper.inst.StopLoad(path);

    public void Init()
    {
    }

    public bool IsInited() => true;

    public bool CanSkip() => true;

    public void Dispose()
    {
    }
}
