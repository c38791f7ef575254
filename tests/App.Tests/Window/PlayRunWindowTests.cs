using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using IdleRange.Game.Boot;
using IdleRange.Game.Model;
using IdleRange.Tests;
using TORVENFramework;
using Xunit.Abstractions;

namespace IdleRange.App.Tests.Window;

/// <summary>
/// The whole run in a real window, clicked through as a new player would: guest login,
/// compliance, boot, the start tutorial, a minute on the range and the quit screen. The coins
/// earned must be in the saved record.
/// </summary>
public sealed class PlayRunWindowTests : IDisposable
{
    /// <summary>Wider than the picture's shape, so the picture is letterboxed with bars at the sides.</summary>
    static readonly (int Width, int Height) WindowSize = (640, 960);

    const double PlaySeconds = 60;

    /// <summary>The app quits by itself after this long whatever happens, so it never outlives the test.</summary>
    const double SafetySeconds = 600;

    /// <summary>Seconds a step may take to show in the log on a heavily loaded machine.</summary>
    const double Patience = 120;

    readonly ITestOutputHelper output;
    readonly TestFolders folders = new("playrun");

    public PlayRunWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => folders.Dispose();

    [Fact]
    public void ANewPlayerLogsInAsAGuestPlaysTheFirstMinuteWithMouseClicksAndTheSavedRecordHoldsTheCoinsEarned()
    {
        RequireDisplay();
        // A display of its own: other tests' windows on the shared one would take its clicks.
        using PrivateDisplay display = PrivateDisplay.Start();
        PlayRunLayout layout = PlayRunLayout.Measure();
        string key = SaveKeySetting.Read(BuildSettings.Load(BuildSettings.DefaultPath)) ?? throw new InvalidOperationException("the build has no save key");
        BigInteger startCoins;
        using (new HeadlessHost())
        {
            var fresh = new PlayerInfo();
            fresh.InitDefault();
            startCoins = BigInteger.Parse(fresh.coinStr, CultureInfo.InvariantCulture);
        }

        var clock = Stopwatch.StartNew();
        using var app = PlayRunApp.Start(folders.Data, WindowSize, SafetySeconds);
        app.FindWindow(WindowSize, Patience);
        LogInAsGuest(app, layout);
        Assert.True(app.WaitForLog(S0.ChainDoneMessage, Patience), $"the boot never finished:\n{app.Log()}");

        double played = Play(app, layout);
        app.Picture(Path.Combine(folders.Pictures, "play-run-first-minute.png"));
        Quit(app, layout);
        Assert.True(clock.Elapsed.TotalSeconds < SafetySeconds, "the quit screen did not end the app: its time limit did");
        Assert.True(app.ExitCode == 0, $"the app exited with {app.ExitCode}:\n{app.Output}");

        JsonElement player = PlayRunRecord.Read(folders.Data, key, nameof(PlayerInfo));
        BigInteger coins = BigInteger.Parse(player.GetProperty(nameof(PlayerInfo.coinStr)).GetString()!, CultureInfo.InvariantCulture);
        Assert.True(coins > startCoins, $"a minute of play earned no coins ({coins}); the record: {player}\n{app.Log()}");
        JsonElement tutorial = PlayRunRecord.Read(folders.Data, key, nameof(TutorialInfo));
        Assert.True(tutorial.GetProperty(nameof(TutorialInfo.hasFinishStartTutorial)).GetBoolean(), $"the start tutorial was not tapped through: {tutorial}");
        Assert.True(tutorial.GetProperty(nameof(TutorialInfo.hasFinishThreeTutorial)).GetBoolean(), $"the quit screen's tutorial was not tapped through: {tutorial}");
        output.WriteLine($"{coins} coins at level {player.GetProperty(nameof(PlayerInfo.Level))} after {played:0} s of play; {clock.Elapsed.TotalSeconds:0} s in all");
        output.WriteLine(app.Log().Split('\n').LastOrDefault(l => l.Contains("Window closed", StringComparison.Ordinal)) ?? "");
        string[] errors = app.Log().Split('\n').Where(l => l.Contains("[ERROR]", StringComparison.Ordinal)).ToArray();
        Assert.True(errors.Length == 0, "the run logged errors:\n" + string.Join('\n', errors));
    }

    static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Fail("The play test needs an X display and none is set: run the tests under xvfb-run -a -s \"-screen 0 1280x1400x24\" (as .ci/run does)");
        }
    }

    /// <summary>The dialog opens once the entry scene has looked for an account; a click before that lands on the title screen, so it is repeated until compliance answers.</summary>
    void LogInAsGuest(PlayRunApp app, PlayRunLayout layout)
    {
        var clock = Stopwatch.StartNew();
        for (int tries = 0; clock.Elapsed.TotalSeconds < Patience && !app.WaitForLog("Store compliance result", tries == 0 ? 1.5 : 3); tries++)
        {
            if (tries == 0)
            {
                app.Picture(Path.Combine(folders.Pictures, "play-run-login.png"));
            }
            app.Click(layout.Guest);
        }
        Assert.True(app.WaitForLog("Store compliance result 500", Patience), $"the guest login did not pass compliance:\n{app.Log()}");
    }

    /// <summary>Quick taps and then a held button, over and over; the taps also carry a new player through the start tutorial, which points at the range.</summary>
    double Play(PlayRunApp app, PlayRunLayout layout)
    {
        var clock = Stopwatch.StartNew();
        for (int round = 0; clock.Elapsed.TotalSeconds < PlaySeconds - 0.5; round++)
        {
            double left = PlaySeconds - clock.Elapsed.TotalSeconds;
            Assert.False(app.HasExited, $"the app quit while being played:\n{app.Log()}");
            if (round == 1)
            {
                app.Picture(Path.Combine(folders.Pictures, "play-run-start-tutorial.png"));
            }
            app.Taps(layout.Range, (int)Math.Clamp(left / 0.4, 1, 10), 0.21);
            app.Hold(layout.Range, Math.Clamp(PlaySeconds - clock.Elapsed.TotalSeconds, 0.2, 2.5));
        }
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// The back key opens the quit screen, and a new player's first brings the offline-income
    /// tutorial over it, which taps on yes carry through. Pressing again leaves an open quit screen
    /// as it is.
    /// </summary>
    void Quit(PlayRunApp app, PlayRunLayout layout)
    {
        var clock = Stopwatch.StartNew();
        for (int round = 0; !app.HasExited && clock.Elapsed.TotalSeconds < Patience; round++)
        {
            if (round % 6 == 0)
            {
                app.Key("Escape");
            }
            if (!app.WaitForExit(0.6))
            {
                if (round == 0)
                {
                    app.Picture(Path.Combine(folders.Pictures, "play-run-quit.png"));
                }
                app.Click(layout.QuitYes);
            }
        }
        Assert.True(app.HasExited, $"the quit screen's yes did not end the app:\n{app.Log()}");
    }
}
