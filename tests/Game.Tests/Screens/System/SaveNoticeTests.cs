namespace IdleRange.Game.Tests.Screens;

public sealed class SaveNoticeTests : IDisposable
{
    const string Key = "IdleRangeTestKey-0123456789abcde";

    readonly string data = Path.Combine(Path.GetTempPath(), "idlerange-notice-" + Guid.NewGuid().ToString("N"));

    public SaveNoticeTests() => Directory.CreateDirectory(data);

    public void Dispose() => Directory.Delete(data, true);

    string PrefsFile => Path.Combine(data, PrefsStore.FileName);

    static string Words(string key) => $"{key}[{{0}}][{{1}}]";

    HeadlessHost Host() => new(new EngineOptions { DataPath = data });

    [Fact]
    public void AnUnreadableFileIsNamedWithWhereItWasKept()
    {
        File.WriteAllText(PrefsFile, "not json at all");
        using HeadlessHost host = Host();

        string? text = SaveNoticeText.KeptAside(host.Loop.Prefs, null, Words);

        Assert.Equal($"SAVE_FILE_KEPT_ASIDE[{host.Loop.Prefs.MovedAsidePath}][{{1}}]", text);
    }

    [Fact]
    public void DamagedEntriesAndRecordsAreListedAndALostProgressRecordIsSaidToStartOver()
    {
        File.WriteAllText(PrefsFile, "{\"PlayerInfo\":{\"s\":12},\"SettingInfo\":{\"s\":\"@@@\"}}");
        using HeadlessHost host = Host();
        var store = new SaveManager(null, Key);
        store.Init();
        store.Load<SettingInfo>();

        string? text = SaveNoticeText.KeptAside(host.Loop.Prefs, store, Words);

        Assert.Equal($"SAVE_PART_KEPT_ASIDE[{PrefsFile}][PlayerInfo.damaged, SettingInfo.unreadable]\nSAVE_PROGRESS_RESTARTED[{{0}}][{{1}}]", text);
    }

    [Fact]
    public void ASaveThatLoadedWholeNeedsNoNotice()
    {
        using HeadlessHost host = Host();
        var store = new SaveManager(null, Key);
        store.Init();
        store.Load<SettingInfo>();

        Assert.Null(SaveNoticeText.KeptAside(host.Loop.Prefs, store, Words));
    }

    [Fact]
    public void TheNotSavedCardShowsWhileTheDiskRefusesAndGoesWhenWritesResume()
    {
        using HeadlessHost host = Host();
        host.Loop.Prefs.WriteInBackground = false;
        SaveNotice notice = SaveNotice.Ensure();
        Assert.Null(notice.ProblemShown);

        host.Loop.Prefs.BeforeRename = () => throw new IOException("No space left on device", 28);
        Prefs.SetInt("coins", 1);
        host.Step(1);
        Assert.Equal("SAVE_NOT_SAVED_DISK_FULL", notice.ProblemShown);
        host.Step(10);
        Assert.Equal("SAVE_NOT_SAVED_DISK_FULL", notice.ProblemShown);

        host.Loop.Prefs.BeforeRename = null;
        host.Step(PrefsStore.RetryDelay + 0.1);

        Assert.Null(notice.ProblemShown);
        Assert.Equal(1, new PrefsStore(data).GetInt("coins"));
    }
}
