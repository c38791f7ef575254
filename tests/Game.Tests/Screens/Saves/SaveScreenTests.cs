/*
 * Takes a save through the save screen by clipboard, file and backup, and checks what the player
 * is told at each step. The tests share one pattern: export or back up at one level, change the
 * live level, then import, so the level read at the end tells which save is in force. An import
 * first opens the Confirm box with the figures of the incoming save, and only ReplaceBtn loads it.
 * Frames are stepped after a replace, before the reloaded player is read from DataStatic.
 */
using IdleRange.Game.Tests.TestSupport;

namespace IdleRange.Game.Tests.Screens.Saves;

public sealed class SaveScreenTests : EnglishMainScreenTests
{
    HeadlessClipboard Clipboard => (HeadlessClipboard)Application.Clipboard;

    /// <summary>
    /// Reaches the screen through the button in the settings, as a player does, so every test that
    /// uses it also covers that route. The frame step comes before the lookup, and IsType fails on
    /// null if the screen did not open.
    /// </summary>
    SavePanel OpenFromSettings()
    {
        SettingPanel settings = f.Open<SettingPanel>();
        f.Click(settings, "Root/SaveBtn");
        f.Host.StepFrames(1);
        return Assert.IsType<SavePanel>(f.UI.Get<SavePanel>());
    }

    static string Status(SavePanel panel) => panel.m_panel.StatusTxt.Value;

    [Fact]
    public void ACopiedCodePastedBackAsksWithItsFiguresAndReplacingReloadsThatSave()
    {
        f.Player.SetLevel(17);
        f.Player.SetCoin(123456, false, Vector3.Zero);
        SavePanel panel = OpenFromSettings();

        f.Click(panel, "Root/Export/CopyBtn");
        Assert.StartsWith(SaveCode.Mark, Clipboard.Text);
        Assert.Equal("The save code is on the clipboard. Paste it on the other computer.", Status(panel));
        // Moves the live level away from the exported 17, so that finding 17 again after the
        // replace proves a reload.
        f.Player.SetLevel(40);

        f.Click(panel, "Root/Import/PasteBtn");
        Assert.True(panel.m_panel.Confirm.ActiveSelf);
        // Coins are cut to two decimals and not rounded: 123456 is 123.456K and shows as 123.45K.
        Assert.Equal("Level 17 · Coins 123.45K · Guns 1", panel.m_panel.ConfirmInfo.Value);
        f.Click(panel, "Root/Confirm/Box/ReplaceBtn");
        f.Host.StepFrames(2);

        Assert.Equal(17, DataStatic.player.GetLevel());
        Assert.False(panel.m_panel.Confirm.ActiveSelf);
    }

    /// <summary>
    /// Pairs a clipboard content with the refusal it must give. The word "damaged" is a marker that
    /// the test swaps for a real code with one wrong character; null and the other text go to the
    /// clipboard as they are.
    /// </summary>
    public static TheoryData<string?, string> Refusals => new()
    {
        { null, "The clipboard holds no text. Copy a save code first. Nothing was changed." },
        { "my save, honest", "This is not an Idle Range save code. Nothing was changed." },
        { "damaged", "This save code is damaged: characters are missing or changed. Nothing was changed." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void APasteThatIsNoSaveIsRefusedWithItsReasonAndChangesNothing(string? clipboard, string shown)
    {
        f.Player.SetLevel(9);
        string code = SaveTransfer.Export();
        // Swaps only the character at index 20, keeping the length. An A becomes B and anything
        // else becomes A, so the result differs from the exported code whatever stood there.
        Clipboard.Text = clipboard == "damaged" ? code[..20] + (code[20] == 'A' ? 'B' : 'A') + code[21..] : clipboard;
        f.Player.SetLevel(12);
        SavePanel panel = OpenFromSettings();

        f.Click(panel, "Root/Import/PasteBtn");

        Assert.Equal(shown, Status(panel));
        Assert.False(panel.m_panel.Confirm.ActiveSelf);
        Assert.Equal(12, DataStatic.player.GetLevel());
    }

    [Fact]
    public void CancellingTheQuestionLeavesTheSaveAndEscapeAnswersNo()
    {
        f.Player.SetLevel(5);
        Clipboard.Text = SaveTransfer.Export();
        f.Player.SetLevel(8);
        SavePanel panel = OpenFromSettings();

        f.Click(panel, "Root/Import/PasteBtn");
        f.Click(panel, "Root/Confirm/Box/CancelBtn");
        Assert.False(panel.m_panel.Confirm.ActiveSelf);
        Assert.Equal("Nothing was changed.", Status(panel));

        f.Click(panel, "Root/Import/PasteBtn");
        // Back answers the question with no and closes only the box; the save screen beneath must
        // still be there.
        f.Host.Back();
        f.Host.StepFrames(2);
        Assert.False(panel.m_panel.Confirm.ActiveSelf);
        Assert.NotNull(f.UI.Get<SavePanel>());
        Assert.Equal(8, DataStatic.player.GetLevel());
    }

    [Fact]
    public void AWrittenFileIsReadBackAndTheBackupsAreListedAndRestorable()
    {
        f.Player.SetLevel(6);
        // The backup holds level 6 and the file written later holds level 7, so the figures in the
        // question tell which of the two was read.
        SaveBackups.WriteDaily();
        f.Player.SetLevel(7);
        SavePanel panel = OpenFromSettings();
        Assert.Equal(("Level 6 · Coins 0 · Guns 1", "Daily backup, 2024-03-10 12:00:00"), (panel.m_panel.Backups[0].Info.Value, panel.m_panel.Backups[0].Date.Value));
        Assert.False(panel.m_panel.Backups[1].Node.ActiveSelf);
        Assert.False(panel.m_panel.NoBackups.ActiveSelf);

        f.Click(panel, "Root/Export/FileBtn");
        // The folder is escaped because a path can hold characters with a meaning in a pattern,
        // such as dots and backslashes.
        Assert.Matches(@"^The save code is written to idlerange-save-20240310-120000\.txt in " + System.Text.RegularExpressions.Regex.Escape(SaveFiles.ExportFolder) + "$", Status(panel));
        f.Player.SetLevel(11);
        f.Click(panel, "Root/Import/LoadFileBtn");
        Assert.Equal("Level 7 · Coins 0 · Guns 1", panel.m_panel.ConfirmInfo.Value);
        f.Click(panel, "Root/Confirm/Box/CancelBtn");

        f.Click(panel, SavePanelCom.BackupPath(0) + "/RestoreBtn");
        Assert.Equal("Level 6 · Coins 0 · Guns 1", panel.m_panel.ConfirmInfo.Value);
        f.Click(panel, "Root/Confirm/Box/ReplaceBtn");
        f.Host.StepFrames(2);
        Assert.Equal(6, DataStatic.player.GetLevel());
        f.UI.ClearAll();
        f.Host.StepFrames(1);

        SavePanel again = OpenFromSettings();
        // The replace itself stored the save it displaced. The row is searched for by its opening
        // word, so its place in the list does not matter, and First throws if there is none.
        Assert.Equal("Kept before a replace, 2024-03-10 12:00:00", again.m_panel.Backups.Select(b => b.Date.Value).First(d => d.StartsWith("Kept", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnImportedRecordThatCannotBeReadIsKeptAsideAndToldAndTheRestLoads()
    {
        SaveNotice notice = SaveNotice.Ensure();
        f.Host.StepFrames(1);
        Assert.Null(notice.KeptAsideShown);
        f.Player.SetLevel(21);
        SaveCodeContent content = SaveRecords.Snapshot();
        // Only the statistics record is swapped for one that cannot be read. The code is then
        // encoded again with the game's own cipher, so the paste is accepted and the trouble
        // appears only when that record is loaded.
        var records = new Dictionary<string, string>(content.Records) { [nameof(StatisticsInfo)] = "bm90IGEgcmVjb3Jk" };
        Clipboard.Text = SaveCode.Encode(content with { Records = records }, SaveTransfer.Cipher);
        f.Player.SetLevel(2);
        SavePanel panel = OpenFromSettings();

        f.Click(panel, "Root/Import/PasteBtn");
        f.Click(panel, "Root/Confirm/Box/ReplaceBtn");
        f.Host.StepFrames(2);

        Assert.Equal(21, DataStatic.player.GetLevel());
        Assert.Contains("StatisticsInfo.unreadable", notice.KeptAsideShown);
    }
}
