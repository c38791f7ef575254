namespace TORVENFramework;

/// <summary>One entry of the bundle cache: a bundle named like its asset, read from storage.</summary>
public sealed class CachedAssetBundle
{
    public CachedAssetBundle(string name, eAssetType type)
    {
        this.name = name;
        this.type = type;
        path = PathUtils.GetResourceLocalPath(type, name);
    }

    public readonly string name;
    public readonly string path;
    public readonly eAssetType type;

    /// <summary>Slot for a loaded asset; nothing fills it.</summary>
    public EngineObject? data;

    /// <summary>The loaded bundle; null until its read finishes.</summary>
    public AssetBundle? ab;

    /// <summary>The asset called <see cref="name"/> in the bundle; asking before the bundle arrived is an error.</summary>
    public TextAsset? GetResource() =>
        (ab ?? throw new InvalidOperationException($"Bundle {name} has not finished loading")).LoadAsset(name);

    /// <summary>Bundles are not unloaded.</summary>
    public void Dispose()
    {
    }
}
