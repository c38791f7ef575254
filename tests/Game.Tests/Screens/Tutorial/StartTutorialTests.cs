/*
 * Drives the five-step tutorial of a new game through simulated time and taps, covering step
 * order, when the finish flag is stored, and what unlocks a step. Every test builds its fixtures
 * on the one data folder of its class instance. A second fixture on that folder acts as a restart,
 * so the first must be disposed before the second is made.
 */
namespace IdleRange.Game.Tests.Screens.Tutorial;

public sealed class StartTutorialTests : IDisposable
{
    /// <summary>
    /// Text key and minimum display time of each step, in playing order; the array position must
    /// equal the panel's index. The times add up to 8 s.
    /// </summary>
    static readonly (string Key, int Seconds)[] Steps =
    {
        (TutorialMgr.Start1, 2), (TutorialMgr.Start1_1, 2), (TutorialMgr.Start1_2, 2), (TutorialMgr.Start1_3, 1), (TutorialMgr.Start1_4, 1),
    };

    readonly string data = TutorialFixture.NewDataPath();

    /// <summary>
    /// Runs after the test body, whose using declarations have by then disposed the fixtures. The
    /// folder may not exist, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>Waits out each step's minimum time and taps, checking the text each step shows, for the first <paramref name="count"/> steps.</summary>
    static void TapThrough(TutorialFixture f, int count)
    {
        // Must start at step 0 of an open tutorial. The extra 0.1 s matters because a tap counts
        // once more than the minimum has passed: for a 2 s step it waits 2.1 s.
        for (int i = 0; i < count; i++)
        {
            Assert.Equal(i, f.Playing.index);
            Assert.Equal(GameText.Get(Steps[i].Key), f.Playing.m_panel.NoticeTxt.Value);
            f.Host.Step(Steps[i].Seconds + 0.1);
            f.TapScreen();
        }
    }

    [Fact]
    public void ANewGamePlaysTheFiveStepsAndARestartDoesNotPlayThemAgain()
    {
        using (var f = new TutorialFixture(data))
        {
            f.EnterGame();
            // Stops before the fifth step, so the flag can be seen unset in memory and on disk
            // while the tutorial is still running.
            TapThrough(f, 4);
            Assert.False(f.Flags.HasFinishStartTutorial() || f.Stored().hasFinishStartTutorial, "the flag waits for the end");

            Assert.Equal(4, f.Playing.index);
            f.Host.Step(1.1);
            f.TapScreen();
            f.Host.StepFrames(1);

            Assert.Null(f.Tutorial);
            Assert.True(f.Flags.HasFinishStartTutorial());
            Assert.True(f.Stored().hasFinishStartTutorial);
            Assert.False(f.Stored().hasFinishTwoTutorial || f.Stored().hasFinishThreeTutorial);
        }

        using var again = new TutorialFixture(data);
        again.EnterGame();
        again.Host.StepFrames(5);
        Assert.Null(again.Tutorial);
    }

    [Fact]
    public void ATutorialCutShortByQuittingPlaysAgainFromItsFirstStep()
    {
        using (var f = new TutorialFixture(data))
        {
            f.EnterGame();
            TapThrough(f, 3);
            // Three steps are done and index 3 is showing when the fixture is disposed; the
            // restart below still begins at 0, so progress within the tutorial is not kept.
            Assert.Equal(3, f.Playing.index);
        }

        using var again = new TutorialFixture(data);
        again.EnterGame();
        Assert.Equal(0, again.Playing.index);
        Assert.Equal(GameText.Get(TutorialMgr.Start1), again.Playing.m_panel.NoticeTxt.Value);
    }

    [Fact]
    public void TapsBeforeTheMinimumTimeDoNothingAndTheEleventhEndsTheStep()
    {
        using var f = new TutorialFixture(data);
        f.EnterGame();
        for (int tap = 1; tap <= ShowInfoTutorial.MaxTaps; tap++)
        {
            f.TapScreen();
            Assert.Equal(0, f.Playing.index);
        }
        // Rules out time as the reason for the next change: the step needs 2 s and less than 1 s
        // has gone by, so the extra tap alone ends it.
        Assert.True(Engine.Time.Seconds < 1, "ten taps take well under the minimum time");

        f.TapScreen();

        Assert.Equal(1, f.Playing.index);
        Assert.Equal(GameText.Get(TutorialMgr.Start1_1), f.Playing.m_panel.NoticeTxt.Value);
    }

    [Theory]
    [InlineData(1.8, false)]
    [InlineData(2.05, true)]
    public void ATapEndsTheStepOnlyOnceMoreThanItsMinimumTimeHasPassed(double wait, bool ends)
    {
        using var f = new TutorialFixture(data);
        f.EnterGame();

        f.Host.Step(wait);
        f.TapScreen();

        Assert.Equal(ends ? 1 : 0, f.Playing.index);
    }

    [Fact]
    public void TheTimeTipCountsTheMinimumTimeThenSaysTheStepMayClose()
    {
        using var f = new TutorialFixture(data);
        f.EnterGame();
        var tip = f.Playing.m_panel.TimeTipTxt;

        Assert.True(tip.GameObject.ActiveInHierarchy);
        Assert.Equal("2S后可关闭", tip.Value);
        // At 1.9 s the tip still names the full 2 s, so it does not show the time remaining; at
        // 2.1 s it changes to the text saying the step may be closed.
        f.Host.Step(1.9);
        Assert.Equal("2S后可关闭", tip.Value);
        f.Host.Step(0.2);
        Assert.Equal("可关闭", tip.Value);
        Assert.Equal(TutorialPanel.NoMask, f.Playing.Silder);
    }
}
