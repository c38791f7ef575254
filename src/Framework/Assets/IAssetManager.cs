using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>Loads assets by kind and name from the built-in resources or from the persistent data folder.</summary>
public interface IAssetManager : IMgr
{
    /// <summary>Reads a stored file; on failure "LoadError!" is logged, then <paramref name="errorCb"/> (if any) is told, never <paramref name="callback"/>.</summary>
    void LoadFromSD(eAssetType type, string name, Action<WebRequest> callback, Action<float>? progressCb, Action<string>? errorCb = null);

    /// <summary>Reads Texture/name from storage and decodes the PNG; the callback receives the texture.</summary>
    void LoadTextureFromSD(string name, Action<Texture2D> callback, Action<float>? progressCb, Action<string>? errorCb = null);

    /// <summary>Reads AssetBundle/name (".ab" appended unless present) from storage.</summary>
    void LoadAssetBundleFromSD(string name, Action<AssetBundle> callback, Action<float>? progressCb, Action<string>? errorCb = null);

    /// <summary>Reads Audio/name from storage and decodes the WAV; the callback receives the clip.</summary>
    void LoadAudioFromSD(string name, Action<AudioClip> callback, Action<float>? progressCb, Action<string>? errorCb = null);

    void LoadTxtFromSD(string name, Action<string> callback, Action<float>? progressCb);

    /// <summary>The built-in resource at the kind's path, or null.</summary>
    T? LoadFromResource<T>(eAssetType type, string name) where T : class;

    bool IsExsit<T>(eAssetType type, string name) where T : class;
}
