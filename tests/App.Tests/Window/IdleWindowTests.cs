/*
 * Prepares a save, starts the app on it and follows each change of state through lines in the
 * app's log. The display and window manager must be up before the app starts, and the save must be
 * complete by then. The test and the app share the data folder and the key.
 */
using IdleRange.Game.Boot;
using IdleRange.Game.Model;
using IdleRange.Tests;
using TORVENFramework;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// The real game left alone in a window under a real window manager with the player's saved frame
/// rate and power saving: losing focus rests the drawing only with power saving on, and minimising
/// pauses until restored.
/// </summary>
public sealed class IdleWindowTests : IDisposable
{
    /// <summary>
    /// 32 ASCII characters, the 32 bytes of an AES-256 key.
    /// </summary>
    const string Key = "IdleRangeWindowIdleKey-012345678";
    /// <summary>
    /// Longer than the log waits together, at most 180 + 1 + 30 + 30 + 30 = 271 seconds, so the
    /// app's own limit should not end the test early.
    /// </summary>
    const int SafetySeconds = 300;
    const double Patience = 30;
    const string RestLine = "Drawing at rest";

    readonly TestFolders folders = new("idle");

    public void Dispose() => folders.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnfocusedTheDrawingRestsOnlyWithPowerSavingAndMinimisedTheGamePausesUntilRestored(bool powerSaving)
    {
        using PrivateDisplay display = PrivateDisplay.Start();
        using WindowManager manager = WindowManager.Start(display.Name);
        WindowSave.Seed(folders.Data, Key, 0, 3);
        SaveFrameRate(60, powerSaving);

        using var app = WindowDriver.Start(folders.Data, Key, seconds: SafetySeconds);
        app.WaitForLog(SceneStatic.EnteredMessage, 180);
        app.WaitForLog($"Frame rate: 60 frames a second, power saving {(powerSaving ? "on" : "off")}", 1);
        Assert.False(app.LogHas(RestLine), "the drawing rested with the window in front and just started");

        using (OtherWindow.Open(display.Name))
        {
            // With power saving on, the line must appear within 30 seconds. With it off, the wait
            // is five seconds for a line that should not come, so running out of time is no
            // failure and the next check confirms its absence.
            app.WaitForLog(RestLine, powerSaving ? Patience : 5, required: powerSaving);
            Assert.Equal(powerSaving, app.LogHas(RestLine));
        }

        app.Minimise();
        app.WaitForLog("Window minimised: the game is paused", Patience);
        app.Activate();
        app.WaitForLog("Window restored: the game resumes", Patience);
        app.Quit();
    }

    /// <summary>
    /// Writes the settings through the game's own save manager under the app's key. The headless
    /// host is disposed on return, before the app opens the same folder.
    /// </summary>
    void SaveFrameRate(int rate, bool powerSaving)
    {
        using var host = new HeadlessHost(new EngineOptions { DataPath = folders.Data });
        var store = new GameSaveManager(null, Key);
        store.Init();
        store.Save(new FrameRateInfo { frameRate = rate, powerSaving = powerSaving });
    }
}
