/*
 * Exercises asset paths, loading from storage and bundle preloading against real files under the
 * headless host's data folder. A test writes a bundle, picture or sound with the helpers, starts a
 * load with callbacks, and steps frames until the result should have arrived. The later tests put
 * a CacheManager on top of the same AssetManager and follow the progress of a whole batch.
 * Failures are checked in two ways: an error is logged, and the success callback stays silent or
 * the batch comes to an end.
 */
using System.IO.Compression;
using IdleRange.Engine.UI;

namespace IdleRange.Framework.Tests;

public sealed class AssetManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly AssetManager assets = new(new LoadManager());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A bundle here is a zip file with one text entry per asset. The entry's content names the
    /// asset, so a test can tell which one it was served.
    /// </summary>
    void WriteBundle(string name, params string[] assetNames)
    {
        string path = PathUtils.GetResourceLocalPath(eAssetType.AssetBundle, name + ".ab");
        PathUtils.CheckPath(path);
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (string asset in assetNames)
        {
            // The writer closes at the end of each pass. That matters because a zip opened for
            // creation allows just one entry to be open for writing at a time.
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
        // The trailing spaces in both names are deliberate: they must be trimmed from the path.
        // The overload without a kind puts the file directly in the data folder.
        Assert.Equal(host.DataPath + "/Text/notes.txt", PathUtils.GetResourceLocalPath(eAssetType.Text, "notes.txt "));
        Assert.Equal(host.DataPath + "/notes.txt", PathUtils.GetResourceLocalPath("notes.txt  "));
    }

    [Theory]
    [InlineData("weapons")]
    [InlineData("weapons.ab")]
    public void ABundleNameWithOrWithoutItsEndingReadsTheSameFile(string name)
    {
        // The helper adds the ending itself, so the file is weapons.ab for both rows and only the
        // name asked for differs.
        WriteBundle("weapons", "Gun1");
        AssetBundle? bundle = null;

        assets.LoadAssetBundleFromSD(name, b => bundle = b, null);
        host.StepFrames(5);

        Assert.NotNull(bundle);
        Assert.Equal("content of Gun1", bundle!.LoadAsset("Gun1")!.Text);
    }

    // A 2 x 2 RGBA picture: red, green / blue, half-transparent white.
    const string TinyPng = "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8DwHwyBNAg0AABJSQl4KKDbdwAAAABJRU5ErkJggg==";

    void WriteStored(eAssetType type, string name, byte[] bytes)
    {
        string path = PathUtils.GetResourceLocalPath(type, name);
        PathUtils.CheckPath(path);
        File.WriteAllBytes(path, bytes);
    }

    // A mono 16-bit PCM clip of the given samples at 8000 Hz.
    static byte[] Wav(params short[] samples)
    {
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m);
        // Written as raw bytes because BinaryWriter puts a length in front of a string, which
        // would spoil the tag.
        w.Write("RIFF"u8.ToArray());
        // Counts everything after this field: 36 bytes of remaining header plus two per sample, so
        // four samples give 44.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        // Bytes per second: 8000 samples of two bytes each on one channel. The 2 that follows is
        // the size of one sample frame.
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(samples.Length * 2);
        foreach (short v in samples)
        {
            w.Write(v);
        }
        return m.ToArray();
    }

    [Fact]
    public void AStoredPngArrivesAsATextureWithItsPixels()
    {
        WriteStored(eAssetType.Texture, "tiny.png", Convert.FromBase64String(TinyPng));
        Texture2D? texture = null;

        assets.LoadTextureFromSD("tiny.png", t => texture = t, null);
        host.StepFrames(5);

        Assert.NotNull(texture);
        Assert.Equal((2, 2), (texture!.Width, texture.Height));
        Assert.Equal("tiny", texture.Name);
        // Four pixels of four bytes each. The first eight bytes are red and then green, so the
        // picture's first row comes first.
        Assert.Equal(16, texture.Pixels.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 0, 255, 0, 255 }, texture.Pixels[..8]);
    }

    [Fact]
    public void AStoredWavArrivesAsAClipWithItsSamples()
    {
        WriteStored(eAssetType.Audio, "beep.wav", Wav(0, 1000, -1000, 32767));
        AudioClip? clip = null;

        assets.LoadAudioFromSD("beep.wav", c => clip = c, null);
        host.StepFrames(5);

        Assert.NotNull(clip);
        Assert.Equal((1, 8000, 4), (clip!.Channels, clip.Frequency, clip.Samples));
        Assert.Equal(new short[] { 0, 1000, -1000, 32767 }, clip.Samples16);
    }

    [Theory]
    [InlineData(eAssetType.Texture, "broken.png")]
    [InlineData(eAssetType.Audio, "broken.wav")]
    public void AStoredFileThatDoesNotDecodeIsALoadErrorAndNoCallback(eAssetType type, string name)
    {
        using var log = new LogCapture();
        WriteStored(type, name, "not a picture and not a sound"u8.ToArray());
        bool called = false;
        string? error = null;

        if (type == eAssetType.Texture)
        {
            assets.LoadTextureFromSD(name, _ => called = true, null, e => error = e);
        }
        else
        {
            assets.LoadAudioFromSD(name, _ => called = true, null, e => error = e);
        }
        // Stepped after either branch, so a late success callback would have time to show itself
        // before the check that none came.
        host.StepFrames(5);

        Assert.False(called);
        Assert.Contains(name, error);
        Assert.Contains(log.Errors, e => e.StartsWith("LoadError!") && e.Contains(name));
    }

    [Fact]
    public void AFailedReadIsLoggedAndTheCallbackIsNotCalled()
    {
        using var log = new LogCapture();
        bool called = false;

        // No error callback is passed here, so the log is the only place the failure can be seen.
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
        // The limit of 30 frames makes a batch that never finishes fail the assertion below
        // instead of looping for ever.
        for (int i = 0; i < 30 && cache.IsLoadingAsset(); i++)
        {
            host.StepFrames(1);
            seen.Add(cache.GetLoadingProgress());
        }

        Assert.False(cache.IsLoadingAsset());
        // Equal to its own sorted copy means that progress never went backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.All(seen, p => Assert.InRange(p, 0f, 1f));
        Assert.Equal(1f, seen[^1], 5);
        // One bundle done out of three must be visible as a step of its own, so progress cannot
        // jump straight from 0 to 1.
        Assert.Contains(seen, p => Math.Abs(p - 1f / 3) < 1e-5);
        Assert.Equal("content of b2", cache.GetResource("b2")!.Text);
        Assert.Null(cache.GetResource("b4"));
    }

    [Fact]
    public void PreloadingOnlyEmptyListsStartsNothing()
    {
        var cache = new CacheManager(assets);

        cache.PreLoadAssetBundle(new Dictionary<eAssetType, List<string>> { [eAssetType.Audio] = new(), [eAssetType.UI] = new() });

        // No frame has been stepped, so the batch must count as idle from the start and not finish
        // later.
        Assert.False(cache.IsLoadingAsset());
    }

    [Fact]
    public void ABundleThatCannotBeReadLeavesTheBatchSoTheSceneChangeGoesOn()
    {
        using var log = new LogCapture();
        var cache = new CacheManager(assets);

        cache.PreLoadAssetBundle(new Dictionary<eAssetType, List<string>> { [eAssetType.Prefab] = new() { "nowhere" } });
        host.StepFrames(10);

        // Whoever waits for IsLoadingAsset to turn false would wait for ever if a failed bundle
        // stayed in the batch.
        Assert.False(cache.IsLoadingAsset());
        Assert.Contains(log.Errors, e => e.StartsWith("LoadError!"));
    }
}
