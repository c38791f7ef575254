using IdleRange.Engine;
using TORVENFramework;

namespace IdleRange.Framework.Tests.Save;

public sealed class SaveKeyTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly string settings = Path.Combine(Path.GetTempPath(), "idlerange-settings-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose()
    {
        host.Dispose();
        File.Delete(settings);
    }

    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdefghijABCDEFGHIJ#")]
    [InlineData("0123456789abcdefghijABCDEFGHIJ#!?")]
    [InlineData("0123456789abcdefghijABCDEFGHIJ#é")]
    public void AMissingOrMalformedKeyStopsStartUpWithAClearMessage(string key)
    {
        var store = new SaveManager(null, key);

        var e = Assert.Throws<SaveKeyException>(store.Init);

        Assert.StartsWith("Cannot start: the save cipher key", e.Message);
        Assert.Contains(SaveKeySetting.EnvironmentVariable, e.Message);
        Assert.False(store.IsInited());
    }

    [Fact]
    public void AGoodKeyMakesTheStoreReady()
    {
        var store = new SaveManager(null, StoreFixture.Key);

        store.Init();

        Assert.True(store.IsInited());
        Assert.False(store.CanSkip());
    }

    [Fact]
    public void TheStoreWaitsForTheLoadManager()
    {
        var load = new FlagMgr();
        var store = new SaveManager(load, StoreFixture.Key);
        store.Init();

        bool before = store.IsInited();
        load.Ready = true;

        Assert.Equal((false, true), (before, store.IsInited()));
    }

    [Theory]
    [InlineData("fromEnvironment", "{\"saveKey\":\"fromFile\"}", "fromEnvironment")]
    [InlineData(null, "{\"saveKey\":\"fromFile\"}", "fromFile")]
    [InlineData("", "{\"saveKey\":\"fromFile\"}", "fromFile")]
    [InlineData(null, "{\"other\":1}", null)]
    [InlineData(null, "{\"saveKey\":5}", null)]
    [InlineData(null, null, null)]
    public void TheEnvironmentOverridesTheSettingsFile(string? environment, string? file, string? expected)
    {
        if (file != null)
        {
            File.WriteAllText(settings, file);
        }

        Assert.Equal(expected, SaveKeySetting.Read(environment, settings));
    }

    [Fact]
    public void ASettingsFileThatIsNotJsonStopsStartUp()
    {
        File.WriteAllText(settings, "saveKey = abc");

        Assert.Throws<SaveKeyException>(() => SaveKeySetting.Read(null, settings));
    }

    sealed class FlagMgr : IMgr
    {
        public bool Ready;

        public void Init()
        {
        }

        public bool IsInited() => Ready;

        public bool CanSkip() => true;

        public void Dispose()
        {
        }
    }
}
