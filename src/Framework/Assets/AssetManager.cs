using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// Assets by kind and name: built-in resources from the engine's store, stored files (PNG textures,
/// WAV clips) through the load manager's queue. A failed read or decode is logged ("LoadError!")
/// and its callback is not called.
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

    public void LoadTextureFromSD(string name, Action<Texture2D> callback, Action<float>? progressCb, Action<string>? errorCb = null) =>
        LoadDecoded(eAssetType.Texture, name, bytes => PngDecoder.Decode(bytes, Path.GetFileNameWithoutExtension(name)), callback, progressCb, errorCb);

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

    public void LoadAudioFromSD(string name, Action<AudioClip> callback, Action<float>? progressCb, Action<string>? errorCb = null) =>
        LoadDecoded(eAssetType.Audio, name, bytes => AudioClip.FromWav(Path.GetFileNameWithoutExtension(name), bytes), callback, progressCb, errorCb);

    public void LoadTxtFromSD(string name, Action<string> callback, Action<float>? progressCb) =>
        LoadFromSD(eAssetType.Text, name, www => callback(www.Text), progressCb);

    // Reads a stored file and decodes it; a file that does not decode is a failed load like a missing one.
    void LoadDecoded<T>(eAssetType type, string name, Func<byte[], T> decode, Action<T> callback, Action<float>? progressCb, Action<string>? errorCb)
    {
        LoadFromSD(type, name, www =>
        {
            T asset;
            try
            {
                asset = decode(www.Data);
            }
            catch (Exception e)
            {
                // The image decoder reports a bad file with a plain exception; every decode failure is the file's fault.
                string error = name + " does not decode as " + type + ": " + e.Message;
                Log.Error("LoadError!" + error);
                errorCb?.Invoke(error);
                return;
            }
            callback(asset);
        }, progressCb, errorCb);
    }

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
