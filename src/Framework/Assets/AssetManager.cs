using IdleRange.Engine;

namespace TORVENFramework;

/// <summary>
/// Assets by kind and name: built-in resources through the engine's resource store, stored files
/// through the load manager's queue. A failed read is logged ("LoadError!") and its callback is
/// not called. Ready when the load manager is.
/// </summary>
public sealed class AssetManager : IAssetManager
{
    ILoadManager? loadMgr;

    public AssetManager(ILoadManager loadMgr)
    {
        this.loadMgr = loadMgr;
    }

    public void LoadFromSD(eAssetType type, string name, Action<WebRequest> callback, Action<float>? progressCb, Action<string>? errorCb = null)
    {
        string path = PathUtils.GetResourceLocalPath(type, name);
        loadMgr?.LoadFromLocal(path, type, progressCb, www =>
        {
            if (www.Data.Length > 0)
            {
                Log.Info("Loaded! " + path);
            }
            callback(www);
        }, error =>
        {
            Log.Error("LoadError!" + error);
            errorCb?.Invoke(error);
        });
    }

    public void LoadTextureFromSD(string name, Action<byte[]> callback, Action<float>? progressCb) =>
        LoadFromSD(eAssetType.Texture, name, www => callback(www.Data), progressCb);

    public void LoadAssetBundleFromSD(string name, Action<AssetBundle> callback, Action<float>? progressCb, Action<string>? errorCb = null)
    {
        string file = name.EndsWith(".ab", StringComparison.Ordinal) ? name : name + ".ab";
        LoadFromSD(eAssetType.AssetBundle, file, www =>
        {
            AssetBundle bundle;
            try
            {
                bundle = AssetBundle.FromBytes(name, www.Data);
            }
            catch (InvalidDataException e)
            {
                string error = file + " is not an asset bundle: " + e.Message;
                Log.Error("LoadError!" + error);
                errorCb?.Invoke(error);
                return;
            }
            callback(bundle);
        }, progressCb, errorCb);
    }

    public void LoadAudioFromSD(string name, Action<byte[]> callback, Action<float>? progressCb) =>
        LoadFromSD(eAssetType.Audio, name, www => callback(www.Data), progressCb);

    public void LoadTxtFromSD(string name, Action<string> callback, Action<float>? progressCb) =>
        LoadFromSD(eAssetType.Text, name, www => callback(www.Text), progressCb);

    public T? LoadFromResource<T>(eAssetType type, string name) where T : class =>
        Resources.Load<T>(PathUtils.GetResourceResourcePath(type, name));

    public bool IsExsit<T>(eAssetType type, string name) where T : class => LoadFromResource<T>(type, name) != null;

    public void Init()
    {
    }

    public bool IsInited() => loadMgr != null && loadMgr.IsInited();

    public bool CanSkip() => false;

    public void Dispose() => loadMgr = null;
}
