/*
 * Checks that a pressed frame rate or power switch is stored, applied to the running game and
 * shown as chosen. FrameRatePanel is driven by clicks, and the results are read in three places:
 * the store, Application or Screen, and the On nodes. Each test owns its ScreensFixture, and the
 * restart test builds two in turn on one data folder. The last test concerns drawing instead: a
 * screen that opens while frames are being skipped must appear at once.
 */
using IdleRange.Game.Tests.TestSupport;

namespace IdleRange.Game.Tests.Screens;

public sealed class FrameRatePanelTests
{
    const string Rates = "Root/Rate/";

    /// <summary>
    /// The store keeps the choice itself, while the game gets the resolved rate. Display follows a
    /// reported 144, and falls back to UnknownDisplayRate when the display reports 0.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 30)]
    [InlineData(60, 0, 60)]
    [InlineData(120, 0, 120)]
    [InlineData(FrameRateSetting.Display, 144, 144)]
    [InlineData(FrameRateSetting.Display, 0, FrameRateSetting.UnknownDisplayRate)]
    public void PressingARateSavesItRunsTheGameAtItAndShowsItChosen(int choice, int displayRate, int applied)
    {
        using var f = new ScreensFixture();
        // Set before the panel opens, so that both the number on the display button and the
        // applied rate are resolved from it.
        f.Host.Loop.App.DisplayRefreshRate = displayRate;
        FrameRatePanel panel = f.Open<FrameRatePanel>();

        f.Click(panel, Rates + FrameRatePanelCom.ChoiceName(choice));

        Assert.Equal(choice, f.Store.Load<FrameRateInfo>().frameRate);
        Assert.Equal(applied, Application.TargetFrameRate);
        // Walks through all choices, so a mark left on a previous rate fails as well as a missing
        // one.
        foreach (int rate in FrameRateSetting.Choices)
        {
            Assert.Equal(rate == choice, ScreensFixture.Node(panel, Rates + FrameRatePanelCom.ChoiceName(rate) + "/On").ActiveSelf);
        }
        Assert.Equal(FrameRateSetting.Resolve(FrameRateSetting.Display, displayRate).ToString(), ScreensFixture.TextAt(panel, Rates + "RateDisplay/Number").Value);
    }

    [Fact]
    public void TheDefaultIs120WithPowerSavingOnAndThePowerSwitchFlipsBothWays()
    {
        using var f = new ScreensFixture();
        FrameRatePanel panel = f.Open<FrameRatePanel>();
        Assert.Equal(FrameRateSetting.DefaultRate, Application.TargetFrameRate);
        Assert.True(ScreensFixture.Node(panel, Rates + "Rate120/On").ActiveSelf);
        Assert.True(ScreensFixture.Node(panel, "Root/Power/OnBtn").ActiveSelf);
        Assert.True(Screen.PowerSaving);

        // The visible button tells the current state, not the action: pressing OnBtn turns power
        // saving off and brings up OffBtn.
        f.Click(panel, "Root/Power/OnBtn");
        Assert.False(f.Store.Load<FrameRateInfo>().powerSaving);
        Assert.False(Screen.PowerSaving);
        Assert.True(ScreensFixture.Node(panel, "Root/Power/OffBtn").ActiveSelf);
        Assert.False(ScreensFixture.Node(panel, "Root/Power/OnBtn").ActiveSelf);

        f.Click(panel, "Root/Power/OffBtn");
        Assert.True(f.Store.Load<FrameRateInfo>().powerSaving);
        Assert.True(Screen.PowerSaving);
    }

    [Fact]
    public void TheChoicesOutliveARestart()
    {
        // A fresh name for each run keeps settings saved by another run out of this one.
        string data = Path.Combine(Path.GetTempPath(), "idlerange-framerate-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first fixture before the second one starts on the same
            // folder, which is what makes this a restart.
            using (var first = new ScreensFixture(data))
            {
                FrameRatePanel panel = first.Open<FrameRatePanel>();
                first.Click(panel, Rates + "Rate60");
                first.Click(panel, "Root/Power/OnBtn");
            }
            using var second = new ScreensFixture(data);

            // Read before the panel opens, so the panel cannot be what applied the saved values.
            Assert.Equal(60, Application.TargetFrameRate);
            Assert.False(Screen.PowerSaving);
            FrameRatePanel again = second.Open<FrameRatePanel>();
            Assert.True(ScreensFixture.Node(again, Rates + "Rate60/On").ActiveSelf);
            Assert.True(ScreensFixture.Node(again, "Root/Power/OffBtn").ActiveSelf);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void TheSettingsScreenOpensItAndEscapeClosesItBackToTheSettings()
    {
        using var f = new ScreensFixture();
        f.StartGameWithMainScreen();
        SettingPanel settings = f.Open<SettingPanel>();

        f.Click(settings, "Root/FrameRateBtn/Face");
        f.Host.StepFrames(1);
        Assert.NotNull(f.UI.Get<FrameRatePanel>());

        f.Host.PressKey(KeyCode.Escape);
        f.Host.Step(0.5);
        Assert.Null(f.UI.Get<FrameRatePanel>());
        Assert.NotNull(f.UI.Get<SettingPanel>());
    }

    [Fact]
    public void AScreenOpeningWhileTheDrawingRestsIsDrawnOnTheFrameItOpens()
    {
        using var f = new ScreensFixture();
        // Runs a second at 120 frames with drawing at rest, noting the number of each frame that
        // is drawn, so the system added below has a last drawn frame to count from.
        f.Host.FrameRate = 120;
        var drawn = new List<long>();
        f.Host.Loop.Render = () => drawn.Add(f.Host.Loop.Time.FrameCount);
        f.Host.Loop.Drawing.InBackground = true;
        f.Host.Step(1);
        long opening = -1;
        // Opened by the game in the middle of a frame, as a reward screen is, with no input to wake the drawing.
        f.Host.Loop.AddSystem(LoopPhase.AfterRoutines, () =>
        {
            // Opens the panel once, on the frame directly after a drawn one, where resting drawing
            // would normally skip. The count check keeps drawn[^1] from failing on an empty list.
            if (opening < 0 && drawn.Count > 0 && f.Host.Loop.Time.FrameCount == drawn[^1] + 1)
            {
                opening = f.Host.Loop.Time.FrameCount;
                f.UI.Add<FrameRatePanel>(true);
            }
        });

        f.Host.StepFrames(2);

        // First makes sure that the panel was opened at all, then that its very frame was drawn
        // and not a later one.
        Assert.True(opening > 0);
        Assert.Contains(opening, drawn);
    }
}
