/*
 * Checks that a save exported by one running game can replace another's, by driving two app
 * processes one after the other. Button positions are measured first in a headless host, then both
 * data folders are seeded with different saves. The first app must have quit before its export
 * file is copied into the second folder, where the second app imports it. Progress is followed
 * through each app's log, with fixed pauses where the test waits on no log line, and the result is
 * read from disk after the second app quits.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Model;
using IdleRange.Tests;
using TORVENFramework;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// Carries a save between two data folders in the real window with real clicks: a code file written
/// from the first game's save button, read by the second after its question, and the second game
/// reloaded on it.
/// </summary>
public sealed class SaveWindowTests : IDisposable
{
    /// <summary>
    /// One key serves both seeds, both app runs and the final read, so the record on disk can be
    /// compared directly.
    /// </summary>
    const string Key = "IdleRangeWindowSaveKey-012345678";
    const int SafetySeconds = 600;
    const double Patience = 30;

    readonly TestFolders from = new("save-from");
    readonly TestFolders to = new("save-to");

    public void Dispose()
    {
        from.Dispose();
        to.Dispose();
    }

    [Fact]
    public void ASaveWrittenToAFileByOneGameReplacesAnotherGamesSaveAfterItsQuestion()
    {
        WindowDriver.RequireDisplay();
        using PrivateDisplay display = PrivateDisplay.Start();
        ScreenLayout layout = ScreenLayout.Measure();
        WindowSave.Seed(from.Data, Key, 4567, 23);
        WindowSave.Seed(to.Data, Key, 10, 2);

        using (var first = WindowDriver.Start(from.Data, Key, seconds: SafetySeconds))
        {
            OpenSaveScreen(first, layout);
            first.Click(layout.WriteFile);
            first.WaitForLog("Save export: the code is written to", Patience);
            first.Picture(Path.Combine(from.Pictures, "save-written.png"));
            first.Quit();
        }
        // Assert.Single also returns the file, so the test stops here if the export wrote none or
        // more than one.
        string file = Assert.Single(Directory.GetFiles(Path.Combine(from.Data, SaveFiles.ExportFolderName)));
        Directory.CreateDirectory(Path.Combine(to.Data, SaveFiles.ExportFolderName));
        File.Copy(file, Path.Combine(to.Data, SaveFiles.ExportFolderName, Path.GetFileName(file)));

        using var second = WindowDriver.Start(to.Data, Key, seconds: SafetySeconds);
        OpenSaveScreen(second, layout);
        second.Click(layout.ReadFile);
        // No log line is awaited for the question, so this pause gives it time to appear before
        // Replace is clicked.
        Thread.Sleep(800);
        second.Picture(Path.Combine(to.Pictures, "save-question.png"));
        second.Click(layout.Replace);
        second.WaitForLog("Save replaced by one of level 23", Patience);
        // The first entry was already logged when OpenSaveScreen ran, so only a count of 2 shows
        // that the scene was entered again after the replacement.
        second.WaitForCount(SceneStatic.EnteredMessage, 2, Patience);
        Thread.Sleep(1500);
        second.Picture(Path.Combine(to.Pictures, "save-reloaded.png"));
        second.Quit();

        PlayerInfo saved = WindowSave.Read(to.Data, Key);
        Assert.Equal((23, "4567"), (saved.Level, saved.coinStr));
        Assert.Single(Directory.GetFiles(Path.Combine(to.Data, SaveFiles.BackupFolderName), "before-*"));
        Assert.DoesNotContain("[ERROR]", second.Log());
    }

    static void OpenSaveScreen(WindowDriver app, ScreenLayout layout)
    {
        // The long limit covers a whole boot. The pauses here and below let each screen settle,
        // since a click sent too early would miss its button.
        app.WaitForLog(SceneStatic.EnteredMessage, 180);
        Thread.Sleep(2500);
        app.Click(layout.Settings);
        Thread.Sleep(1200);
        app.Click(layout.SaveButton);
        Thread.Sleep(1200);
    }

    /// <summary>Where the buttons the test clicks sit, in picture pixels from the top left, read from the real layouts.</summary>
    sealed record ScreenLayout(Vector2 Settings, Vector2 SaveButton, Vector2 WriteFile, Vector2 ReadFile, Vector2 Replace)
    {
        public static ScreenLayout Measure()
        {
            // The host lives only for the measuring; the returned vectors are plain values and
            // stay usable after it is disposed.
            using var host = new HeadlessHost(new EngineOptions { AssetsPath = Path.Combine(AppContext.BaseDirectory, "assets") });
            PanelLayouts.RegisterAll();
            GameContent.RegisterAll();
            UIManager ui = GameUi.Start();
            Transform game = ui.Add("GamePanel").Transform;
            Transform settings = ui.Add("SettingPanel").Transform;
            Transform save = ui.Add("SavePanel").Transform;
            return new ScreenLayout(At(game, "Top/Right/SettingBtn"), At(settings, "Root/SaveBtn"), At(save, "Root/Export/FileBtn"),
                At(save, "Root/Import/LoadFileBtn"), At(save, "Root/Confirm/Box/ReplaceBtn"));
        }

        static Vector2 At(Transform root, string path)
        {
            var rect = (RectTransform)root.Find(path)!;
            Vector2 screen = RectTransformUtility.WorldToScreen(new Vector3(rect.WorldRect.Center, 0));
            // Screen y is measured from the bottom and clicks from the top, so y is flipped: a
            // point 100 above the bottom edge becomes the reference height minus 100.
            return new Vector2(screen.X, Screen.ReferenceHeight - screen.Y);
        }
    }
}
