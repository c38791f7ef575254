/*
 * Exercises the start-up of SaveManager: which cipher keys it accepts, where it looks for one when
 * none is passed, and when it reports itself ready. A refused key makes Init throw
 * SaveKeyException and ends the headless run with exit code 1. Readiness also depends on the load
 * manager, played here by FlagMgr, whose flag the test flips by hand.
 */
namespace IdleRange.Framework.Tests.Save;

public sealed class SaveKeyTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The last three rows have 31, 33 and 32 characters. The accepted key also has 32, but é is
    /// not ASCII and takes two bytes in UTF-8, so counting characters alone would let that row
    /// through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdefghijABCDEFGHIJ#")]
    [InlineData("0123456789abcdefghijABCDEFGHIJ#!?")]
    [InlineData("0123456789abcdefghijABCDEFGHIJ#é")]
    public void AMissingOrMalformedKeyStopsStartUpWithAClearMessageAndEndsTheRunWithExitCodeOne(string key)
    {
        var store = new SaveManager(null, key);

        var e = Assert.Throws<SaveKeyException>(store.Init);
        host.StepFrames(1);

        Assert.StartsWith("Cannot start: the save cipher key", e.Message);
        Assert.Contains(SaveKeySetting.EnvironmentVariable, e.Message);
        Assert.False(store.IsInited());
        Assert.True(host.Loop.IsShutDown);
        Assert.Equal(1, host.Loop.App.ExitCode);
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

        // Read before the flag flips. The second reading comes without another Init, so readiness
        // has to follow the load manager live.
        bool before = store.IsInited();
        load.Ready = true;

        Assert.Equal((false, true), (before, store.IsInited()));
    }

    [Theory]
    [InlineData("0123456789abcdefghijABCDEFGHIJ#!", null, true)]
    [InlineData("too short", "0123456789abcdefghijABCDEFGHIJ#!", true)]
    [InlineData("too short", null, false)]
    [InlineData(null, null, false)]
    public void WithoutAKeyGivenTheStoreTakesTheBuildSettingWhichTheEnvironmentOverrides(string? file, string? environment, bool starts)
    {
        string json = file == null ? "{}" : $"{{\"saveKey\":\"{file}\"}}";
        // The lookup answers for one variable name only, so real variables of the machine cannot
        // affect a row. It is set before Init, which needs the key.
        BuildSettings.Current = BuildSettings.Parse(json, "settings.json", name => name == "IDLERANGE_SAVE_KEY" ? environment : null);
        var store = new SaveManager(null);

        Exception? e = Record.Exception(store.Init);

        Assert.Equal(starts, e == null);
        Assert.Equal(starts, store.IsInited());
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
