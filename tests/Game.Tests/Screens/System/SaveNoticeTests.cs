/*
 * Checks what the player is told when save data could not be read or written. Most tests put a
 * damaged preferences file in a temporary folder, start a host over it, load records through a
 * SaveManager and compare the text from SaveNoticeText.KeptAside. The file has to be written
 * before the host is created. Two tests go on to the SaveNotice cards: one measures a long text in
 * each language, the other makes writes fail and then succeed.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Game.Tests.Screens;

public sealed class SaveNoticeTests : IDisposable
{
    const string Key = "IdleRangeTestKey-0123456789abcde";

    readonly string data = Path.Combine(Path.GetTempPath(), "idlerange-notice-" + Guid.NewGuid().ToString("N"));

    public SaveNoticeTests() => Directory.CreateDirectory(data);

    public void Dispose() => Directory.Delete(data, true);

    string PrefsFile => Path.Combine(data, PrefsStore.FileName);

    /// <summary>
    /// Returns the key followed by both placeholders, as in SAVE_FILE_KEPT_ASIDE[{0}][{1}], so an
    /// expected string shows which message was chosen and what was filled in.
    /// </summary>
    static string Words(string key) => $"{key}[{{0}}][{{1}}]";

    HeadlessHost Host() => new(new EngineOptions { DataPath = data });

    [Fact]
    public void AnUnreadableFileIsNamedWithWhereItWasKept()
    {
        File.WriteAllText(PrefsFile, "not json at all");
        using HeadlessHost host = Host();

        string? text = SaveNoticeText.KeptAside(host.Loop.Prefs, null, Words);

        // The whole file was moved, so there are no entries to list and {1} stays unfilled.
        Assert.Equal($"SAVE_FILE_KEPT_ASIDE[{host.Loop.Prefs.MovedAsidePath}][{{1}}]", text);
    }

    [Fact]
    public void DamagedEntriesAndRecordsAreListedAndALostProgressRecordIsSaidToStartOver()
    {
        // PlayerInfo has a number where text belongs and is listed as damaged. SettingInfo has
        // text that does not decode and is listed as unreadable once it has been loaded.
        File.WriteAllText(PrefsFile, "{\"PlayerInfo\":{\"s\":12},\"SettingInfo\":{\"s\":\"@@@\"}}");
        using HeadlessHost host = Host();
        var store = new SaveManager(null, Key);
        store.Init();
        store.Load<SettingInfo>();

        string? text = SaveNoticeText.KeptAside(host.Loop.Prefs, store, Words);

        Assert.Equal($"SAVE_PROGRESS_KEPT_ASIDE[{PrefsFile}][PlayerInfo.damaged, SettingInfo.unreadable]", text);
    }

    /// <summary>
    /// Each row holds a description for the failure message, the file's content and the expected
    /// notice. The rows that lose PlayerInfo expect the progress message, those that lose only
    /// ShopInfo the partial one. {0} is left for the test to fill, because the folder belongs to
    /// the instance and this data is static.
    /// </summary>
    public static TheoryData<string, string, string> LostOrKept => new()
    {
        { "a record undecodable", "{\"PlayerInfo\":{\"s\":\"@@@\"}}", "SAVE_PROGRESS_KEPT_ASIDE[{0}][PlayerInfo.unreadable]" },
        { "its key damaged", "{\"Pl\u00e1yerInfo\":{\"s\":\"x\"}}", "SAVE_PROGRESS_KEPT_ASIDE[{0}][Pl\uFFFDyerInfo.damaged]" },
        { "another record damaged", "{\"ShopInfo\":5}", "SAVE_PART_KEPT_ASIDE[{0}][ShopInfo.damaged]" },
        { "a second copy", "{\"ShopInfo\":{\"s\":\"@@@\"},\"ShopInfo\":{\"i\":1}}", "SAVE_PART_KEPT_ASIDE[{0}][ShopInfo.damaged, ShopInfo.unreadable]" },
    };

    [Theory]
    [MemberData(nameof(LostOrKept))]
    public void TheNoticeSaysTheProgressStartsOverOnlyWhenItsRecordWasNotRead(string what, string table, string expected)
    {
        // \u00e1 stands for the byte 0xE1, "a" (0x61) with its high bit flipped, which is not UTF-8 before "y".
        File.WriteAllBytes(PrefsFile, System.Text.Encoding.UTF8.GetBytes(table).SelectMany(b => b == 0xC3 ? Array.Empty<byte>() : b == 0xA1 ? new byte[] { 0xE1 } : new[] { b }).ToArray());
        using HeadlessHost host = Host();
        var store = new SaveManager(null, Key);
        store.Init();
        // Both records are loaded before the text is built, so that one that fails to decode is
        // already known.
        store.Load<ShopInfo>();
        store.Load<PlayerInfo>();

        string? text = SaveNoticeText.KeptAside(host.Loop.Prefs, store, Words);

        Assert.True(expected.Replace("{0}", PrefsFile) == text, $"{what}: {text}");
    }

    public static TheoryData<SystemLanguage> Languages => new() { SystemLanguage.Chinese, SystemLanguage.ChineseTraditional, SystemLanguage.English };

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheKeptAsideCardHoldsItsWholeTextForALongDataFolder(SystemLanguage language)
    {
        // The message names a path, so a deep folder makes it long enough to test the card's
        // height.
        string deep = Path.Combine(data, "a-very-long-folder-name-for-the-saves-of-this-player", "and-another-one-below-it-that-goes-on", "idlerange");
        Directory.CreateDirectory(deep);
        File.WriteAllText(Path.Combine(deep, PrefsStore.FileName), "{\"PlayerInfo\":5,\"ShopInfo\":{\"s\":\"@@@\"}}");
        using var screens = new ScreensFixture(deep, language);
        var texts = new LocalizationManager(new AssetManager(new LoadManager()), eUIType.CanvasUI);
        texts.Init();
        texts.SetLanguage(language);
        // Replaces the fixture's texts before the card is made, so it shows translated words; the
        // check for "SAVE_" below catches a raw key.
        Mgr.localizationMgr = texts;

        SaveNotice notice = SaveNotice.Ensure();
        screens.Host.StepFrames(1);
        string shown = notice.KeptAsideShown!;
        Text text = notice.KeptAsideCard.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        TextLayout layout = text.GetLayout();

        Assert.Contains("ShopInfo.unreadable", shown);
        Assert.DoesNotContain("SAVE_", shown);
        // Line breaks may differ between the two, so white space is removed first. Equality then
        // means the layout dropped no character.
        Assert.Equal(Squeezed(shown), Squeezed(layout.PlainText));
        Assert.True(layout.Height <= text.RectTransform.Rect.Height + 0.5f, $"{layout.Height} > {text.RectTransform.Rect.Height}");
        Assert.True(notice.KeptAsideCard.SizeDelta.Y > 150, $"{notice.KeptAsideCard.SizeDelta.Y}");
    }

    static string Squeezed(string s) => new(s.Where(c => !char.IsWhiteSpace(c)).ToArray());

    /// <summary>
    /// The folder is empty here, so a first run without a save file also gives null.
    /// </summary>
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
        // Writes happen during the step itself, so their outcome is known when Step returns.
        host.Loop.Prefs.WriteInBackground = false;
        SaveNotice notice = SaveNotice.Ensure();
        Assert.Null(notice.ProblemShown);

        // The hook throws in place of the rename. The second argument becomes the exception's
        // HResult, and 28 is the "no space left" error number on Linux, which matches the
        // disk-full message expected.
        host.Loop.Prefs.BeforeRename = () => throw new IOException("No space left on device", 28);
        Prefs.SetInt("coins", 1);
        host.Step(1);
        Assert.Equal("SAVE_NOT_SAVED_DISK_FULL", notice.ProblemShown);
        host.Step(10);
        Assert.Equal("SAVE_NOT_SAVED_DISK_FULL", notice.ProblemShown);

        host.Loop.Prefs.BeforeRename = null;
        // Steps just past the retry delay, so that a new attempt is made. The fresh store below
        // then reads the value from disk, not from memory.
        host.Step(PrefsStore.RetryDelay + 0.1);

        Assert.Null(notice.ProblemShown);
        Assert.Equal(1, new PrefsStore(data).GetInt("coins"));
    }
}
