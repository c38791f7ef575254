/*
 * Checks the slide and grow effects that play when a panel opens or closes. Most tests drive them
 * through the UI manager, which picks the effects from the shared UIConfig entry for SlidingPanel;
 * the others call UIPanelTweenCtrl directly on an object. Each test samples position and scale at
 * the start or midway and again after the effect's time has run out.
 */
using System.Numerics;
using IdleRange.Engine.UI;
using static IdleRange.Framework.Tests.UI.TestPanels;

namespace IdleRange.Framework.Tests.UI;

public sealed class UIPanelTweenCtrlTests : FixtureTests<UiFixture>
{
    /// <summary>
    /// Replaces the shared entry for SlidingPanel; callers do this before adding the panel, so that
    /// the manager finds these effects.
    /// </summary>
    static void Configure(eUIEffect[] inEffects, eUIEffect[] outEffects) =>
        UIConfig.m_uiConfigDict[typeof(SlidingPanel)] = new UIConfigData(typeof(SlidingPanel), inEffects, outEffects, false);

    [Fact]
    public void ASlideAndAGrowListedTogetherBothPlayWhileTheGameIsPaused()
    {
        Configure(new[] { eUIEffect.TweenHorizontalIn, eUIEffect.TweenScaleIn }, Array.Empty<eUIEffect>());
        Time.TimeScale = 0;

        SlidingPanel panel = f.Manager.Add<SlidingPanel>(true);
        Transform t = panel.m_go.Transform;
        Assert.Equal(new Vector3(720, 0, 0), t.LocalPosition);
        Assert.Equal(Vector3.Zero, t.LocalScale);
        // Stops midway: at 0.15 seconds the panel must have left 720 without reaching 0, and the
        // next 0.2 seconds finish the slide.
        f.Host.Step(0.15);
        Assert.InRange(t.LocalPosition.X, 1, 719);
        f.Host.Step(0.2);

        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Theory]
    [InlineData(eUIEffect.TweenHorizontalOut, -720f, 0f, 1f)]
    [InlineData(eUIEffect.TweenVecticalOut, 0f, 1280f, 1f)]
    [InlineData(eUIEffect.TweenScaleOut, 0f, 0f, 0f)]
    public void AClosingWithAnOutEffectPlaysItWithTheButtonsOffThenCloses(eUIEffect effect, float x, float y, float scale)
    {
        Configure(Array.Empty<eUIEffect>(), new[] { effect });
        SlidingPanel panel = f.Manager.Add<SlidingPanel>(true);
        Button button = panel.m_go.GetComponentInChildren<Button>()!;

        f.Manager.Close<SlidingPanel>(true, false);
        f.Host.Step(0.2);
        // The panel stays registered while the effect runs, and its button is off so that it
        // cannot be pressed during the closing.
        Assert.Same(panel, f.Manager.Get<SlidingPanel>());
        Assert.False(button.Interactable);
        Vector3 target = new(x, y, 0);
        // Sampled now because the panel is closed by the time the values are checked.
        Vector3 midPosition = panel.m_go.Transform.LocalPosition;
        float midScale = panel.m_go.Transform.LocalScale.X;
        f.Host.Step(0.2);

        Assert.Null(f.Manager.Get<SlidingPanel>());
        Assert.Equal(new[] { "close SlidingPanel" }, Calls);
        // The panel must be nearer the target than its start at the origin: for x = -720 the
        // distance has to be below 720. The scale case has its target at the origin, so there the
        // bound is 1 and the scale check below does the work.
        Assert.InRange(Vector3.Distance(midPosition, target), 0, Math.Max(1, target.Length()) - 1e-3);
        Assert.InRange(midScale, scale == 1 ? 1 : 0.01f, scale == 1 ? 1 : 0.99f);
    }

    [Fact]
    public void AnAlphaOnlyOutListReportsAnEffectButLeavesThePanelAsItIs()
    {
        SlidingPanel panel = f.Manager.Add<SlidingPanel>(true);
        Transform t = panel.m_go.Transform;

        bool played = UIPanelTweenCtrl.PopTweenOutHandler(panel.m_go, new[] { eUIEffect.TweenAlphaOut }, 0.3f, false);
        f.Host.Step(0.2);

        Assert.True(played);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.False(UIPanelTweenCtrl.PopTweenOutHandler(panel.m_go, Array.Empty<eUIEffect>(), 0.3f, false));
        Assert.False(UIPanelTweenCtrl.PopTweenOutHandler(panel.m_go, null, 0.3f, false));
        // An effect meant for opening does not count as an out effect, so the result is false, as
        // for an empty or null list.
        Assert.False(UIPanelTweenCtrl.PopTweenOutHandler(panel.m_go, new[] { eUIEffect.TweenScaleIn }, 0.3f, false));
    }

    [Fact]
    public void AVerticalSlideComesFromTheTopToTheOrigin()
    {
        GameObject go = RectTransform.Create("Card", f.Manager.GetUIRoot()!.Transform).GameObject;

        UIPanelTweenCtrl.PushTweenInHandler(go, new[] { eUIEffect.TweenVerticalIn }, 0.3f, true);
        // The start is one full screen height above the origin, set at once, before any frame
        // runs.
        Assert.Equal(new Vector3(0, 1280, 0), go.Transform.LocalPosition);
        f.Host.Step(0.35);

        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
    }
}
