namespace TORVENFramework;

/// <summary>Bundles preloaded for the current scene.</summary>
public interface ICacheManager : IMgr
{
    void PreLoadAssetBundle(Dictionary<eAssetType, List<string>> resources);

    /// <summary>The cached asset of that name, or null when no entry has it.</summary>
    TextAsset? GetResource(string name);

    void UnLoadResource(string name);

    bool IsLoadingAsset();

    /// <summary>Progress of the running batch, 0 to 1.</summary>
    float GetLoadingProgress();
}
