/*
 * Serves audio clips from memory so that sound tests need no asset files. With stores a clip under
 * a name and returns the shelf for chaining, and LoadFromResource hands it back or gives null. The
 * SD loaders throw, so a test that strays into one fails at once instead of waiting for a
 * callback.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Framework.Tests.Audio;

/// <summary>An asset manager holding silent clips of chosen lengths, counting the clip loads.</summary>
public sealed class ClipShelf : IAssetManager
{
    readonly Dictionary<string, AudioClip> clips = new();

    public int Loads { get; private set; }

    public ClipShelf With(string name, float seconds)
    {
        // At a rate of 1000 there is one sample per millisecond, so 0.3 s becomes 300 samples. A
        // repeated name replaces the earlier clip.
        clips[name] = new AudioClip(name, new short[(int)(seconds * 1000)], 1, 1000);
        return this;
    }

    public T? LoadFromResource<T>(eAssetType type, string name) where T : class
    {
        // Counted before the lookup, so failed loads and IsExsit calls, which come through here,
        // add to the total too.
        Loads++;
        return type == eAssetType.Audio && clips.TryGetValue(name, out AudioClip? clip) ? clip as T : null;
    }

    public bool IsExsit<T>(eAssetType type, string name) where T : class => LoadFromResource<T>(type, name) != null;

    public void LoadFromSD(eAssetType type, string name, Action<WebRequest> callback, Action<float>? progressCb, Action<string>? errorCb = null) =>
        throw new NotSupportedException();

    public void LoadTextureFromSD(string name, Action<Texture2D> callback, Action<float>? progressCb, Action<string>? errorCb = null) =>
        throw new NotSupportedException();

    public void LoadAssetBundleFromSD(string name, Action<AssetBundle> callback, Action<float>? progressCb, Action<string>? errorCb = null) =>
        throw new NotSupportedException();

    public void LoadAudioFromSD(string name, Action<AudioClip> callback, Action<float>? progressCb, Action<string>? errorCb = null) =>
        throw new NotSupportedException();

    public void LoadTxtFromSD(string name, Action<string> callback, Action<float>? progressCb) => throw new NotSupportedException();

    public void Init()
    {
    }

    public bool IsInited() => true;

    public bool CanSkip() => false;

    public void Dispose()
    {
    }
}
