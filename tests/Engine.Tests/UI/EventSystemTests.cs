/*
 * Drives simulated pointer input through the event system and checks which object receives it. A
 * typical test builds canvases and buttons whose listeners add their name to a shared clicks list,
 * steps one frame, clicks, and compares the list, so both the receiver and the order are checked.
 * ClickAt takes offsets from the screen centre, while MovePointer, PointerDown and PointerUp take
 * screen positions, where the centre is (360, 640). The small behaviours at the end record hover
 * events, the timing of a release and the presses of a subclassed button.
 */
using IdleRange.Engine.UI;

namespace IdleRange.Engine.Tests.UI;

public class EventSystemTests
{
    static readonly Vector2 Size = new(200, 100);

    /// <summary>
    /// The higher order wins, also among negative numbers: -3 beats -4, so A is hit although B was
    /// created later.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "B")]
    [InlineData(5, 2, "A")]
    [InlineData(-3, -4, "A")]
    public void AClickOnOverlappingButtonsGoesToTheCanvasSortedOnTop(int orderA, int orderB, string expected)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas a = ui.Canvas("CanvasA", orderA);
        Canvas b = ui.Canvas("CanvasB", orderB);
        ui.Button("A", a.Transform, Vector2.Zero, Size, clicks);
        // B spans x from -50 to 150 and A from -100 to 100, so the click at x = 20 lies inside
        // both and only the sorting decides.
        ui.Button("B", b.Transform, new Vector2(50, 0), Size, clicks);
        ui.Host.StepFrames(1);

        ui.ClickAt(new Vector2(20, 0));

        Assert.Equal(new[] { expected }, clicks);
    }

    [Fact]
    public void WithinACanvasTheLaterSiblingIsOnTop()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        Button first = ui.Button("First", canvas.Transform, Vector2.Zero, Size, clicks);
        ui.Button("Second", canvas.Transform, Vector2.Zero, Size, clicks);
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);
        // Both buttons have the same rectangle, so moving First to the end of its siblings is the
        // only thing that can change who gets the second click.
        first.Transform.SetAsLastSibling();
        ui.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "Second", "First" }, clicks);
    }

    [Fact]
    public void ANestedCanvasThatOverridesSortingIsHitByItsOwnOrder()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas root = ui.Canvas("Root", 0);
        Canvas middle = ui.Canvas("Middle", 5);
        // Panel's order of 10 beats Middle's 5, although its parent Root has only 0. If Panel were
        // sorted with Root, the first click would go to InMiddle.
        Canvas panel = ui.Canvas("Panel", 10, root.Transform, overrideSorting: true);
        ui.Button("InPanel", panel.Transform, Vector2.Zero, Size, clicks);
        ui.Button("InMiddle", middle.Transform, Vector2.Zero, Size, clicks);
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);
        // With 1 against 5 Panel now lies below Middle. The order is changed after the first
        // click, so a sort result kept from that click would fail here.
        panel.SortingOrder = 1;
        ui.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "InPanel", "InMiddle" }, clicks);
    }

    [Fact]
    public void AnOverlayCanvasIsAboveCameraCanvasesWhateverTheirSortOrder()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Camera camera = new GameObject("UICamera").AddComponent<Camera>();
        // The orders are far apart in the wrong direction, -10 against 100, so the overlay can win
        // only through its render mode.
        Canvas overlay = ui.Canvas("Overlay", -10);
        Canvas onCamera = ui.Canvas("OnCamera", 100);
        onCamera.RenderMode = RenderMode.ScreenSpaceCamera;
        onCamera.WorldCamera = camera;
        ui.Button("Overlay", overlay.Transform, Vector2.Zero, Size, clicks);
        ui.Button("OnCamera", onCamera.Transform, Vector2.Zero, Size, clicks);
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "Overlay" }, clicks);
    }

    [Fact]
    public void ANonInteractableButtonGetsNoClickShowsTheDisabledTintAndStillCoversWhatIsBelow()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        ui.Button("Below", canvas.Transform, Vector2.Zero, Size, clicks);
        Button top = ui.Button("Top", canvas.Transform, Vector2.Zero, Size, clicks);
        top.Interactable = false;
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        // An empty list shows two things: Top did not react, and the click did not fall through to
        // Below either.
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, top.CurrentState);
        Assert.Equal(ColorBlock.Default.DisabledColor, top.Image!.TintColor);
        top.Interactable = true;
        ui.ClickAt(Vector2.Zero);
        Assert.Equal(new[] { "Top" }, clicks);
        // The pointer still rests on Top after the release, so the tint is the highlighted one,
        // not the normal one.
        Assert.Equal(ColorBlock.Default.HighlightedColor, top.Image!.TintColor);
    }

    [Fact]
    public void AButtonUnderANonInteractableCanvasGroupGetsNoClick()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        CanvasGroup group = canvas.GameObject.AddComponent<CanvasGroup>();
        Button button = ui.Button("Button", canvas.Transform, Vector2.Zero, Size, clicks);
        // Only the group is switched off and the button's own Interactable is left alone, so the
        // Disabled state below must come from the group above it.
        group.Interactable = false;
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    /// <summary>
    /// The flag is inverted when it is assigned: false leaves RaycastTarget on and the cover takes
    /// the click, true turns it off and Below gets it.
    /// </summary>
    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "Below" })]
    public void AnImageLetsTheClickThroughOnlyWithRaycastTargetOff(bool raycastTargetOff, string[] expected)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        ui.Button("Below", canvas.Transform, Vector2.Zero, Size, clicks);
        // The cover is the later sibling and has no click handler. It still stops the click when
        // it is a raycast target, because Below is not its ancestor.
        Image cover = ui.Image("Cover", canvas.Transform, Vector2.Zero, new Vector2(720, 1280));
        cover.RaycastTarget = !raycastTargetOff;
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        Assert.Equal(expected, clicks);
    }

    /// <summary>
    /// The ways a cover can drop out of hit testing while its RaycastTarget setting stays
    /// untouched.
    /// </summary>
    public enum Skip
    {
        Inactive,
        NonBlockingGroup,
        DisabledImage,
    }

    [Theory]
    [InlineData(Skip.Inactive)]
    [InlineData(Skip.NonBlockingGroup)]
    [InlineData(Skip.DisabledImage)]
    public void SkippedCoversLetTheClickThrough(Skip how)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        ui.Button("Below", canvas.Transform, Vector2.Zero, Size, clicks);
        // Same place and size as Below and later in the hierarchy, so the cover would take the
        // click if the chosen case did not rule it out.
        Image cover = ui.Image("Cover", canvas.Transform, Vector2.Zero, Size);
        switch (how)
        {
            case Skip.Inactive:
                cover.GameObject.SetActive(false);
                break;
            case Skip.NonBlockingGroup:
                // The group is on the cover itself, so Below, its sibling, is not affected and can
                // still be hit.
                cover.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case Skip.DisabledImage:
                cover.Enabled = false;
                break;
        }
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "Below" }, clicks);
    }

    [Fact]
    public void TheOverUiTestIsTrueOverAGraphicAndFalseOverEmptySpace()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        Image icon = ui.Image("Icon", canvas.Transform, new Vector2(-200, 400), Size);
        ui.Host.StepFrames(1);

        // The icon's offset (-200, 400) from the centre is the screen position (160, 1040).
        ui.Host.MovePointer(360 - 200, 640 + 400);
        // A frame has to run after each move, since the event system looks at the pointer during
        // the frame.
        ui.Host.StepFrames(1);
        bool overIcon = ui.Events.IsPointerOverGameObject();
        ui.Host.MovePointer(360, 640);
        ui.Host.StepFrames(1);
        bool overEmpty = ui.Events.IsPointerOverGameObject();
        // The pointer returns to the spot that gave true before, so only the switched-off
        // RaycastTarget can turn the answer to false.
        icon.RaycastTarget = false;
        ui.Host.MovePointer(360 - 200, 640 + 400);
        ui.Host.StepFrames(1);
        bool overIgnored = ui.Events.IsPointerOverGameObject();

        Assert.True(overIcon);
        Assert.False(overEmpty);
        Assert.False(overIgnored);
        Assert.Same(ui.Events, EventSystem.Current);
    }

    [Fact]
    public void DownOnOneButtonAndUpOnAnotherClicksNeither()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        ui.Button("A", canvas.Transform, new Vector2(-200, 0), Size, clicks);
        ui.Button("B", canvas.Transform, new Vector2(200, 0), Size, clicks);
        ui.Host.StepFrames(1);

        // Press and release fall in separate frames at x = 160 over A and x = 560 over B. A click
        // needs both on the same button, so neither listener runs.
        ui.Host.PointerDown(360 - 200, 640);
        ui.Host.StepFrames(1);
        ui.Host.PointerUp(360 + 200, 640);
        ui.Host.StepFrames(1);

        Assert.Empty(clicks);
    }

    [Fact]
    public void AClickOnAChildGraphicBubblesToTheNearestButtonAbove()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        Button button = ui.Button("Button", canvas.Transform, Vector2.Zero, Size, clicks);
        // The icon lies on top of the middle of the button and is what the click hits. It has no
        // click handler, so the event climbs to its parent.
        ui.Image("Icon", button.Transform, Vector2.Zero, new Vector2(40, 40));
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "Button" }, clicks);
    }

    [Fact]
    public void ThePointerEntersAndLeavesObjectsAsItMoves()
    {
        using var ui = new UiFixture();
        Canvas canvas = ui.Canvas("Canvas");
        Image a = ui.Image("A", canvas.Transform, new Vector2(-200, 0), Size);
        Image b = ui.Image("B", canvas.Transform, new Vector2(200, 0), Size);
        var log = new List<string>();
        // Both objects write to one list, so the test also sees the order between them: A must be
        // left before B is entered.
        a.GameObject.AddComponent<HoverLog>().Log = log;
        b.GameObject.AddComponent<HoverLog>().Log = log;
        ui.Host.StepFrames(1);

        ui.Host.MovePointer(360 - 200, 640);
        ui.Host.StepFrames(1);
        ui.Host.MovePointer(360 + 200, 640);
        ui.Host.StepFrames(1);
        // A spans x from -300 to -100 and B from 100 to 300, so the centre is empty and B gets an
        // exit with no new enter after it.
        ui.Host.MovePointer(360, 640);
        ui.Host.StepFrames(1);

        Assert.Equal(new[] { "enter A", "exit A", "enter B", "exit B" }, log);
    }

    [Fact]
    public void AClickIsHandledBeforeBehavioursUpdateInTheSameFrame()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        ui.Button("Button", canvas.Transform, Vector2.Zero, Size, clicks);
        UpProbe probe = new GameObject("Probe").AddComponent<UpProbe>();
        probe.Clicks = clicks;
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        // 1 means the click listener ran before Update in the release frame. 0 would mean it ran
        // later, and -1 that the probe never saw a release.
        Assert.Equal(1, probe.ClicksSeenOnRelease);
    }

    [Fact]
    public void RemovedListenersAreNotCalledAndASubclassedButtonDecidesItsOwnPress()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        Button plain = ui.Button("Plain", canvas.Transform, new Vector2(-200, 0), Size, clicks);
        // The delegate is kept in a variable because removal has to be given the same delegate
        // that was added. A second lambda with the same text would not be equal to it.
        Action extra = () => clicks.Add("extra");
        plain.OnClick.AddListener(extra);
        plain.OnClick.RemoveListener(extra);
        Image image = ui.Image("Counting", canvas.Transform, new Vector2(200, 0), Size);
        CountingButton counting = image.GameObject.AddComponent<CountingButton>();
        counting.OnClick.AddListener(() => clicks.Add("Counting"));
        ui.Host.StepFrames(1);

        ui.ClickAt(new Vector2(-200, 0));
        ui.ClickAt(new Vector2(200, 0));
        ui.ClickAt(new Vector2(200, 0));
        // The click after this adds nothing, which leaves "Plain" in the list just once, from the
        // first click.
        plain.OnClick.RemoveAllListeners();
        ui.ClickAt(new Vector2(-200, 0));

        Assert.Equal(new[] { "Plain", "Counting" }, clicks);
        // Both clicks reached Press, but only the first was passed on to the base class, so the
        // list holds one "Counting" against two presses.
        Assert.Equal(2, counting.Presses);
    }

    [Fact]
    public void AButtonCopiedFromATemplateKeepsItsListenersButGetsItsOwnList()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        Canvas canvas = ui.Canvas("Canvas");
        // The listener is added while the template is being built, so the copy can only have it by
        // taking it over from the template.
        GameObject template = Templates.Build(() =>
        {
            RectTransform rt = RectTransform.Create("Template");
            rt.SizeDelta = Size;
            rt.GameObject.AddComponent<Image>();
            rt.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("template listener"));
            return rt.GameObject;
        });
        Button copy = EngineObject.Instantiate(template, canvas.Transform).GetComponent<Button>()!;
        copy.OnClick.AddListener(() => clicks.Add("copy listener"));
        ui.Host.StepFrames(1);

        ui.ClickAt(Vector2.Zero);

        Assert.Equal(new[] { "template listener", "copy listener" }, clicks);
        // The copy now has two listeners. A count of 1 here shows that adding to the copy did not
        // touch the template's list.
        Assert.Equal(1, template.GetComponent<Button>()!.OnClick.ListenerCount);
    }

    /// <summary>
    /// Writes the object's name with each hover event. Tests replace Log with a shared list before
    /// the pointer moves.
    /// </summary>
    sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log = new();

        public void OnPointerEnter(PointerEventData eventData) => Log.Add("enter " + Name);

        public void OnPointerExit(PointerEventData eventData) => Log.Add("exit " + Name);
    }

    sealed class UpProbe : Behaviour
    {
        public List<string> Clicks = new();
        /// <summary>
        /// Starts at -1 so that a release that was never seen differs from one seen with no clicks
        /// yet.
        /// </summary>
        public int ClicksSeenOnRelease = -1;

        protected override void Update()
        {
            // True only in the frame of the release, so the count is taken at that moment and not
            // in later frames.
            if (Input.GetMouseButtonUp(0))
            {
                ClicksSeenOnRelease = Clicks.Count;
            }
        }
    }

    /// <summary>
    /// Counts presses and lets only the first through, to show that an override of Press decides
    /// whether the listeners run.
    /// </summary>
    sealed class CountingButton : Button
    {
        public int Presses;

        protected override void Press()
        {
            Presses++;
            if (Presses == 1)
            {
                // The base method is what calls the OnClick listeners; without this call the press
                // is counted but nobody hears of it.
                base.Press();
            }
        }
    }
}
