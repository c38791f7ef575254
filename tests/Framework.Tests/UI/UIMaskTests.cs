/*
 * Checks the dimming mask that the UI manager keeps under its modal panels: where it sits, how it
 * fades, which panel it follows and when it goes away. Each test opens panels through the
 * fixture's manager, steps the headless host, then reads the mask's sorting order, sibling index
 * and alpha. Open modals share one mask object, and maskUIs must be empty once the last of them
 * closes.
 */
using IdleRange.Engine.UI;
using static IdleRange.Framework.Tests.UI.TestPanels;

namespace IdleRange.Framework.Tests.UI;

public sealed class UIMaskTests : FixtureTests<UiFixture>
{
    UIManager Ui => f.Manager;

    [Fact]
    public void TheMaskFadesInBelowAModalPanelEvenWhileTheGameClockIsPaused()
    {
        // With the scale at zero, only a fade that ignores game time can reach full alpha in the
        // 0.6 seconds stepped below.
        Time.TimeScale = 0;
        FirstModal modal = Ui.Add<FirstModal>(true);

        Assert.Equal(1, f.MaskOrder);
        Assert.Equal(0f, f.MaskAlpha);
        Assert.Equal(modal.m_go.Transform.GetSiblingIndex() - 1, f.MaskIndex);
        f.Host.Step(0.6);
        Assert.Equal(UIManager.MaskAlpha, f.MaskAlpha, 3);
        RectTransform bg = (RectTransform)Ui.mask!.Transform.Find(UIManager.MaskImageName)!;
        Assert.Equal(new Rect(-360, -640, 720, 1280), bg.WorldRect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithTwoModalPanelsTheMaskFollowsTheNewerAndIsGoneWithTheLast(bool closeNewerFirst)
    {
        PlainPanel under = Ui.Add<PlainPanel>(true);
        FirstModal first = Ui.Add<FirstModal>(true);
        f.Host.Step(0.6);
        SecondModal second = Ui.Add<SecondModal>(true);
        GameObject mask = Ui.mask!;

        Assert.Equal(UiFixture.SortOrder(second) - 1, f.MaskOrder);
        Assert.Equal(second.m_go.Transform.GetSiblingIndex() - 1, f.MaskIndex);
        // No time has been stepped since the second modal opened, so full alpha here means the
        // move did not restart the fade.
        Assert.Equal(UIManager.MaskAlpha, f.MaskAlpha, 3);

        FirstModal remaining = closeNewerFirst ? first : second;
        if (closeNewerFirst)
        {
            Ui.Close<SecondModal>(true, false);
        }
        else
        {
            Ui.Close<FirstModal>(true, false);
        }
        f.Host.Step(0.6);

        Assert.Same(mask, Ui.mask);
        Assert.Equal(UiFixture.SortOrder(remaining) - 1, f.MaskOrder);
        // Holds in both cases, even when the older modal closes and the mask stays under the newer
        // one.
        Assert.Equal(UIManager.MovedMaskAlpha, f.MaskAlpha, 3);
        Assert.True(f.MaskOrder > UiFixture.SortOrder(under));

        if (closeNewerFirst)
        {
            Ui.Close<FirstModal>(true, false);
        }
        else
        {
            Ui.Close<SecondModal>(true, false);
        }
        f.Host.StepFrames(1);

        Assert.Null(Ui.mask);
        Assert.False(mask.IsAlive);
        Assert.Empty(Ui.maskUIs);
    }

    [Fact]
    public void TheMaskTakesTapsMeantForPanelsBelowIt()
    {
        PlainPanel under = Ui.Add<PlainPanel>(true);
        Ui.Add<FirstModal>(true);
        // Hiding the modal takes its own full-screen button away, so only the mask can stop the
        // click at the screen centre.
        Ui.Hide<FirstModal>(false);

        f.Host.Click(360, 640);

        Assert.Equal(0, under.clicks);
    }

    [Fact]
    public void ReleasingTheMaskForAPanelThatNeverAskedDoesNothing()
    {
        PlainPanel plain = Ui.Add<PlainPanel>(true);
        Ui.Add<FirstModal>(true);

        Ui.CloseMask(plain);

        Assert.NotNull(Ui.mask);
        Assert.Single(Ui.maskUIs);
    }
}
