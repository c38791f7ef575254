namespace TORVENFramework;

/// <summary>The low-level loader: queued reads of local files.</summary>
public interface ILoadManager : IMgr
{
    void LoadFromLocal(string path, eAssetType type, Action<float>? progressCb, Action<WebRequest> cb, Action<string>? errCb);

    void StopLoadFromLocal(string path);
}
