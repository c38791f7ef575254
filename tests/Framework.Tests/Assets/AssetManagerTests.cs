using System.IO.Compression;
using IdleRange.Engine;
using TORVENFramework;

namespace IdleRange.Framework.Tests;

public sealed class AssetManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly AssetManager assets = new(new LoadManager());

    public void Dispose() => host.Dispose();

    void WriteBundle(string name, params string[] assetNames)
    {
        string path = PathUtils.GetResourceLocalPath(eAssetType.AssetBundle, name + ".ab");
        PathUtils.CheckPath(path);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (string asset in assetNames)
        {
            using var w = new StreamWriter(zip.CreateEntry(asset + ".txt").Open());
            w.Write("content of " + asset);
        }
    }

    [Theory]
    [InlineData(eAssetType.Prefab, "EnemyEffect/BossShow", "Prefab/EnemyEffect/BossShow")]
    [InlineData(eAssetType.Audio, "shoot.wav", "Audio/shoot")]
    [InlineData(eAssetType.UI, "gamepanel", "UI/gamepanel")]
    [InlineData(eAssetType.Localization, "English", "Localization/English")]
    public void ResourcePathsAreTheKindFolderAndTheNameWithoutExtension(eAssetType type, string name, string expected) =>
        Assert.Equal(expected, PathUtils.GetResourceResourcePath(type, name));

    [Fact]
    public void StoragePathsAreUnderThePersistentFolderByKind()
    {
        Assert.Equal(host.DataPath + "/Text/notes.txt", PathUtils.GetResourceLocalPath(eAssetType.Text, "notes.txt "));
        Assert.Equal(host.DataPath + "/notes.txt", PathUtils.GetResourceLocalPath("notes.txt  "));
    }

    [Theory]
    [InlineData("weapons")]
    [InlineData("weapons.ab")]
    public void ABundleNameWithOrWithoutItsEndingReadsTheSameFile(string name)
    {
        WriteBundle("weapons", "Gun1");
        AssetBundle? bundle = null;

        assets.LoadAssetBundleFromSD(name, b => bundle = b, null);
        host.StepFrames(5);

        Assert.NotNull(bundle);
        Assert.Equal("content of Gun1", bundle!.LoadAsset("Gun1")!.Text);
    }

    [Fact]
    public void AFailedReadIsLoggedAndTheCallbackIsNotCalled()
    {
        using var log = new LogCapture();
        bool called = false;

        assets.LoadTxtFromSD("missing.txt", _ => called = true, null);
        host.StepFrames(5);

        Assert.False(called);
        Assert.Contains(log.Errors, e => e.StartsWith("LoadError!") && e.Contains("missing.txt"));
    }

    [Fact]
    public void ThePreloadProgressRunsUpToOneAcrossThreeBundlesAndTheirAssetsAreServed()
    {
        WriteBundle("b1", "b1");
        WriteBundle("b2", "b2");
        WriteBundle("b3", "b3");
        var cache = new CacheManager(assets);
        var seen = new List<float>();

        cache.PreLoadAssetBundle(new Dictionary<eAssetType, List<string>> { [eAssetType.Prefab] = new() { "b1", "b2", "b3" } });
        Assert.True(cache.IsLoadingAsset());
        for (int i = 0; i < 30 && cache.IsLoadingAsset(); i++)
        {
            host.StepFrames(1);
            seen.Add(cache.GetLoadingProgress());
        }

        Assert.False(cache.IsLoadingAsset());
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.All(seen, p => Assert.InRange(p, 0f, 1f));
        Assert.Equal(1f, seen[^1], 5);
        Assert.Contains(seen, p => Math.Abs(p - 1f / 3) < 1e-5);
        Assert.Equal("content of b2", cache.GetResource("b2")!.Text);
        Assert.Null(cache.GetResource("b4"));
    }

    [Fact]
    public void PreloadingOnlyEmptyListsStartsNothing()
    {
        var cache = new CacheManager(assets);

        cache.PreLoadAssetBundle(new Dictionary<eAssetType, List<string>> { [eAssetType.Audio] = new(), [eAssetType.UI] = new() });

        Assert.False(cache.IsLoadingAsset());
    }

    [Fact]
    public void ABundleThatCannotBeReadLeavesTheBatchSoTheSceneChangeGoesOn()
    {
        using var log = new LogCapture();
        var cache = new CacheManager(assets);

        cache.PreLoadAssetBundle(new Dictionary<eAssetType, List<string>> { [eAssetType.Prefab] = new() { "nowhere" } });
        host.StepFrames(10);

        Assert.False(cache.IsLoadingAsset());
        Assert.Contains(log.Errors, e => e.StartsWith("LoadError!"));
    }
}
