/*
 * Tests UIManager on the screen set up by UiFixture: building the root, opening, finding, hiding
 * and closing panels, and the sort orders that decide which panel is on top. Panels come from
 * TestPanels, whose counters and Calls list show which hooks ran and in what order. Add opens a
 * panel by class or name, Get looks it up, and Close destroys it, or only hides it if it is a
 * system panel and the close is not forced. m_currentUI lists the open panels in order of opening.
 */
using IdleRange.Engine.UI;
using static IdleRange.Framework.Tests.UI.TestPanels;

namespace IdleRange.Framework.Tests.UI;

public sealed class UIManagerTests : FixtureTests<UiFixture>
{
    UIManager Ui => f.Manager;

    [Fact]
    public void InitBuildsOnePersistentRootFromTheResourceAndFindsItsCamera()
    {
        Assert.True(Ui.IsInited());
        Assert.Equal("UI", Ui.root!.Name);
        Assert.NotNull(Ui.root.GetComponent<DontDestroyCom>());
        Assert.Same(Ui.root.Transform.Find("UICamera")!.GameObject.GetComponent<Camera>(), Ui.GetUICam());
        Assert.Same(Ui.root.Transform.Find(UIManager.UIRootName)!.GameObject, Ui.GetUIRoot());

        // A second manager must adopt the UI root that is already there instead of building
        // another. Its own root and camera stay null, so only the first manager can supply the
        // camera.
        var second = new UIManager(Ui.assetMgr, Ui.cacheMgr, eUIType.CanvasUI, eUIMatchType.Dock);
        second.Init();
        Assert.Same(Ui.GetUIRoot(), second.GetUIRoot());
        Assert.Null(second.root);
        Assert.Null(second.GetUICam());
    }

    [Fact]
    public void SortOrdersRiseByTwoInOrderOfOpeningAndNeverGoDown()
    {
        PlainPanel a = Ui.Add<PlainPanel>(true);
        OtherPanel b = Ui.Add<OtherPanel>(true);
        ThirdPanel c = Ui.Add<ThirdPanel>(true);
        Ui.Close<OtherPanel>(true, false);
        // Closing the panel at 4 does not free that number: the next one gets 8, two above the
        // highest given out so far.
        DerivedPanel d = Ui.Add<DerivedPanel>(true);

        Assert.Equal(new[] { 2, 4, 6, 8 }, new UIObject[] { a, b, c, d }.Select(UiFixture.SortOrder));
        Assert.Equal(new UIObject[] { a, c, d }, Ui.m_currentUI);
        Assert.Equal(8, d.currentSortLayer);
    }

    [Fact]
    public void AfterTwoHundredPanelsCountedOrdersStayBelowAPanelPinnedAtAHundredInOrderOfOpening()
    {
        PlainPanel kept = Ui.Add<PlainPanel>(true);
        ThirdPanel top = Ui.Add<ThirdPanel>(true);
        top.SetCurrentSortLayer(100);
        // At two per opening, 200 rounds on top of the orders 2 and 4 would reach 404 and pass the
        // panel pinned at 100. Orders therefore have to be handed out afresh along the way,
        // without disturbing the order of the panels still open.
        for (int i = 0; i < 200; i++)
        {
            Ui.Add<OtherPanel>(true);
            Ui.Close<OtherPanel>(true, false);
        }
        OtherPanel newest = Ui.Add<OtherPanel>(true);
        DerivedPanel newer = Ui.Add<DerivedPanel>(true);

        Assert.True(UiFixture.SortOrder(kept) < UiFixture.SortOrder(newest));
        Assert.True(UiFixture.SortOrder(newest) < UiFixture.SortOrder(newer));
        Assert.True(UiFixture.SortOrder(newer) <= UIManager.OrdinaryLayerLimit);
        Assert.Equal(100, UiFixture.SortOrder(top));
        // The canvas order and the panel's own record of it must agree even after renumbering.
        Assert.Equal(UiFixture.SortOrder(newer), newer.currentSortLayer);
    }

    [Fact]
    public void OpeningAnOpenPanelShowsAndReturnsItWithoutASecondInit()
    {
        PlainPanel first = Ui.Add<PlainPanel>(true);
        PlainPanel again = Ui.Add<PlainPanel>(true);

        Assert.Same(first, again);
        Assert.Equal(1, first.inits);
        // The count is 1 after two Adds: opening a new panel runs Init, and only the repeated Add
        // calls Show.
        Assert.Equal(1, first.shows);
        Assert.Equal(2, UiFixture.SortOrder(first));
        Assert.Single(Ui.m_currentUI);
    }

    [Fact]
    public void APinnedPanelSortsAtTenThousandWithoutMovingTheCounterAndOnlyHidesWithoutForce()
    {
        PinnedPanel loading = Ui.Add<PinnedPanel>(true);
        PlainPanel next = Ui.Add<PlainPanel>(true);

        Assert.Equal(10000, UiFixture.SortOrder(loading));
        // The pinned panel takes 10000 from its own override and uses up no number, so the next
        // panel still gets 2.
        Assert.Equal(2, UiFixture.SortOrder(next));

        Ui.Close<PinnedPanel>(true, false);
        f.Host.StepFrames(1);
        Assert.Same(loading, Ui.Get<PinnedPanel>());
        // The object stays active because PinnedPanel.Hide only records the call.
        Assert.True(loading.m_go.ActiveInHierarchy);
        Assert.Equal(new[] { "hide PinnedPanel" }, Calls);

        Ui.Close<PinnedPanel>(false, true);
        // The frame lets the destruction take effect before IsAlive is read.
        f.Host.StepFrames(1);
        Assert.Null(Ui.Get<PinnedPanel>());
        Assert.False(loading.m_go.IsAlive);
    }

    [Fact]
    public void GetFindsAPanelOnlyByItsExactClass()
    {
        Assert.Null(Ui.Get<PlainPanel>());
        DerivedPanel derived = Ui.Add<DerivedPanel>(true);

        // DerivedPanel inherits from PlainPanel, so a lookup by assignable type would return it
        // here. The exact match also lets both be open at once.
        Assert.Null(Ui.Get<PlainPanel>());
        Assert.Same(derived, Ui.Get<DerivedPanel>());

        PlainPanel plain = Ui.Add<PlainPanel>(true);
        Assert.NotSame(derived, plain);
        Assert.Same(plain, Ui.Get<PlainPanel>());
    }

    [Fact]
    public void APanelSitsUnderUIRootOnItsOwnCanvasWithTheUICameraAndAPanelRaycaster()
    {
        PlainPanel panel = Ui.Add<PlainPanel>(true);

        GameObject go = panel.m_go;
        Assert.Equal("PlainPanel", go.Name);
        Assert.Same(Ui.GetUIRoot()!.Transform, go.Transform.Parent);
        Canvas canvas = go.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.RenderMode);
        Assert.Same(Ui.GetUICam(), canvas.WorldCamera);
        UIGraphicRaycaster raycaster = go.GetComponent<UIGraphicRaycaster>()!;
        Assert.Equal(Layers.Mask(Layers.UI), raycaster.BlockingMask);
        Assert.False(raycaster.IgnoreReversedGraphics);
        // The card is on the UI layer that the raycaster's mask covers, while the effect object
        // keeps a layer of its own.
        Assert.Equal(Layers.UI, go.Transform.Find("Card")!.GameObject.Layer);
        Assert.Equal(UiFixture.EffectLayer, go.Transform.Find("Effect")!.GameObject.Layer);
    }

    [Fact]
    public void ATapReachesThePanelOpenedLast()
    {
        PlainPanel below = Ui.Add<PlainPanel>(true);
        OtherPanel above = Ui.Add<OtherPanel>(true);

        f.Host.Click(360, 640);

        // The panel underneath must stay at 0: a tap goes to the top panel and is not passed on.
        Assert.Equal(0, below.clicks);
        Assert.Equal(1, above.clicks);
    }

    [Fact]
    public void HideSetsTheScreenObjectsActiveStateToTheFlag()
    {
        PlainPanel panel = Ui.Add<PlainPanel>(true);

        Ui.Hide<PlainPanel>(false);
        Assert.False(panel.m_go.ActiveSelf);
        // The flag is the new active state, so Hide with true shows the panel again.
        Ui.Hide<PlainPanel>(true);
        Assert.True(panel.m_go.ActiveSelf);
        // OtherPanel was never opened. Hiding or closing it must neither throw nor alter the list.
        Ui.Hide<OtherPanel>(false);
        Ui.Close<OtherPanel>(true, false);
        Assert.Single(Ui.m_currentUI);
    }

    [Fact]
    public void ClearAllClosesNewestFirstAndLeavesSystemPanelsListed()
    {
        Ui.Add<PinnedPanel>(true);
        Ui.Add<PlainPanel>(true);
        Ui.Add<OtherPanel>(true);

        Ui.ClearAll();

        // The pinned panel was opened first, so its turn comes last. It is hidden, not closed, and
        // is the one entry left in the list.
        Assert.Equal(new[] { "close OtherPanel", "close PlainPanel", "hide PinnedPanel" }, Calls);
        Assert.IsType<PinnedPanel>(Assert.Single(Ui.m_currentUI));
    }

    [Fact]
    public void AMissingLayoutFailsTheOpenWithItsPath()
    {
        var e = Assert.Throws<InvalidOperationException>(() => Ui.Add("NoSuchPanel"));
        // The layout path is built from the panel name in lower case.
        Assert.Contains("UI/nosuchpanel", e.Message);
    }
}
