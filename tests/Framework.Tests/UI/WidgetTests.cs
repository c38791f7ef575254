/*
 * Exercises the small UI components on a bare canvas, without a UI manager. The constructor builds
 * the canvas, raycaster and event system that simulated clicks need, and ButtonAt supplies
 * inactive buttons. A typical test adds a component, fills in its fields, activates the object so
 * that the component wakes with them set, then clicks or steps frames and looks at the result. Red
 * point nodes live in a static dictionary, so it is cleared before and after each test.
 */
using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Framework.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly RectTransform canvas;

    public WidgetTests()
    {
        canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        RedPointHandler.nodeDic.Clear();
    }

    public void Dispose()
    {
        RedPointHandler.nodeDic.Clear();
        host.Dispose();
    }

    // An inactive button at a centre position in screen pixels, so components added to it wake once activated.
    Button ButtonAt(string name, Vector2 screen, Transform? parent = null)
    {
        RectTransform rect = RectTransform.Create(name, parent ?? canvas);
        rect.GameObject.SetActive(false);
        // Anchored positions count from the centre of the 720 by 1280 screen, so half of it is
        // taken off: a button at (160, 1000) gets (-200, 360).
        rect.AnchoredPosition = screen - new Vector2(360, 640);
        rect.SizeDelta = new Vector2(100, 100);
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }

    [Fact]
    public void AToggleFlipsOnClickSlidesItsKnobAndTellsItsCallback()
    {
        Button button = ButtonAt("Toggle", new Vector2(360, 640));
        GameObject knob = RectTransform.Create("Knob", button.Transform).GameObject;
        UIToggleCom toggle = button.GameObject.AddComponent<UIToggleCom>();
        var heard = new List<bool>();
        toggle.btn = button;
        toggle.button = knob;
        toggle.bgImg = button.GameObject.GetComponent<Image>();
        toggle.enable = Color.Green;
        toggle.disable = Color.Gray;
        toggle.enableVec = new Vector3(30, 0, 0);
        toggle.disableVec = new Vector3(-30, 0, 0);
        toggle.toggleCallback = heard.Add;
        // Activated only now, so that the toggle wakes with its button, colours, positions and
        // callback in place.
        button.GameObject.SetActive(true);
        host.StepFrames(1);

        host.Click(360, 640);
        // Gives the knob time to finish its slide before its position is compared exactly.
        host.Step(0.6);

        // One click leads to false, so the toggle starts out enabled.
        Assert.False(toggle.isEnable);
        Assert.Equal(new[] { false }, heard);
        Assert.Equal(new Vector3(-30, 0, 0), knob.Transform.LocalPosition);
        Assert.Equal(Color.Gray, toggle.bgImg!.Color);

        toggle.SetEnable(true);
        host.Step(0.6);
        // Setting the state from code reaches the callback just as a click does.
        Assert.Equal(new[] { false, true }, heard);
        Assert.Equal(new Vector3(30, 0, 0), knob.Transform.LocalPosition);
    }

    [Fact]
    public void TheSettingsToggleWorksWithoutAKnob()
    {
        // Neither the knob nor a callback is set here, so the click must work with both missing.
        Button button = ButtonAt("Toggle", new Vector2(360, 640));
        ConfigPanelToggle toggle = button.GameObject.AddComponent<ConfigPanelToggle>();
        toggle.btn = button;
        toggle.bgImg = button.GameObject.GetComponent<Image>();
        toggle.disable = Color.Red;
        button.GameObject.SetActive(true);
        host.StepFrames(1);

        host.Click(360, 640);
        host.Step(0.6);

        Assert.False(toggle.isEnable);
        Assert.Equal(Color.Red, toggle.bgImg!.Color);
    }

    [Fact]
    public void AGreyButtonShowsTheGreySpriteWhileNotInteractableAndItsOwnAfter()
    {
        Button button = ButtonAt("Buy", new Vector2(360, 640));
        // Set before the button is activated, so that the component can take this sprite as the
        // one to restore.
        button.Image!.Sprite = BuiltInSprites.RoundedRect;
        GreyButtonCom grey = button.GameObject.AddComponent<GreyButtonCom>();
        button.GameObject.SetActive(true);

        button.Interactable = false;
        // The sprite is swapped during a frame and not by the setter, so each change of
        // Interactable needs one step before the check.
        host.StepFrames(1);
        Assert.Equal("grey_btn_bg", button.Image.Sprite!.Name);

        button.Interactable = true;
        host.StepFrames(1);
        Assert.Same(BuiltInSprites.RoundedRect, button.Image.Sprite);
        Assert.Equal("rounded_rect", grey.enableImgPath);
    }

    [Fact]
    public void TabsShowTheClickedTabAndColourItsButton()
    {
        GameObject area = RectTransform.Create("Tabs", canvas).GameObject;
        // Kept inactive until both lists are filled, because the component compares their lengths
        // when it wakes.
        area.SetActive(false);
        TabColorAreaCom tabs = area.AddComponent<TabColorAreaCom>();
        for (int i = 0; i < 3; i++)
        {
            // The centres are at x = 160, 360 and 560 and each button is 100 wide, so the click at
            // (560, 1000) can hit only the third, index 2.
            tabs.buttons.Add(ButtonAt("Tab" + i, new Vector2(160 + 200 * i, 1000), area.Transform));
            tabs.buttons[i].GameObject.SetActive(true);
            // Without a transition the button does not tint its image for hover or press, which
            // leaves the tab colour as the one compared.
            tabs.buttons[i].Transition = SelectionTransition.None;
            tabs.tabs.Add(RectTransform.Create("Page" + i, area.Transform).GameObject);
        }
        tabs.selectColor = Color.Yellow;
        tabs.unSelectColor = Color.Gray;
        area.SetActive(true);
        host.StepFrames(1);

        host.Click(560, 1000);

        Assert.Equal(2, tabs.currentIndex);
        Assert.Equal(new[] { false, false, true }, tabs.tabs.Select(t => t.ActiveSelf));
        Assert.Equal(new[] { Color.Gray, Color.Gray, Color.Yellow }, tabs.buttons.Select(b => b.Image!.Color));
    }

    [Fact]
    public void TabsWithMismatchedListsRaiseWhenTheyWake()
    {
        var area = new GameObject("Tabs");
        area.SetActive(false);
        TabColorAreaCom tabs = area.AddComponent<TabColorAreaCom>();
        // One page against no buttons makes the lists differ in length.
        tabs.tabs.Add(new GameObject("Page"));

        // Must be listening before the object is activated, since the error is raised on waking
        // and reaches the test through the log.
        using var log = new LogCapture();

        area.SetActive(true);

        Assert.Contains(log.Errors, e => e.Contains("Tab buttons cannot match tab gameobjects!"));
    }

    [Fact]
    public void APassThroughOverlayHandsItsClickToTheTargetUnderIt()
    {
        Button target = ButtonAt("Target", new Vector2(360, 640));
        target.GameObject.SetActive(true);
        int clicks = 0;
        target.OnClick.AddListener(() => clicks++);
        // Created after the target under the same parent, so it lies above it and receives the
        // clicks first.
        RectTransform overlay = RectTransform.Create("Overlay", canvas);
        overlay.Stretch();
        overlay.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        overlay.GameObject.AddComponent<EventPermeate>().SetTarget(target.GameObject);
        host.StepFrames(1);

        host.Click(360, 640);
        // The target spans 310 to 410 across and 590 to 690 in height, so this click misses it and
        // must not be handed on; the count stays at 1.
        host.Click(100, 100);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ANotificationDotTogglesItsOwnMarkOnClick()
    {
        Button button = ButtonAt("Shop", new Vector2(360, 640));
        GameObject dot = RectTransform.Create("Dot", button.Transform).GameObject;
        dot.SetActive(false);
        RedPointCom red = button.GameObject.AddComponent<RedPointCom>();
        red.path = "Main/Shop";
        red.btn = button;
        red.redPointGo = dot;
        button.GameObject.SetActive(true);
        host.StepFrames(1);

        host.Click(360, 640);
        Assert.True(dot.ActiveSelf);
        // The parent is taken from the path: "Main/Shop" gives "Main".
        Assert.Equal("Main", red.parent);

        host.Click(360, 640);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void EnlargedTextKeepsItsSizeOnScreenAndResetRestoresIt()
    {
        RectTransform rect = RectTransform.Create("Label", canvas);
        rect.SizeDelta = new Vector2(200, 40);
        Text text = rect.GameObject.AddComponent<Text>();
        text.FontSize = 20;
        Transform icon = RectTransform.Create("Icon", rect);
        icon.LocalPosition = new Vector3(50, 0, 0);
        HDFontCom hd = rect.GameObject.AddComponent<HDFontCom>();
        // Stores the sizes and positions that OnReset returns to, so it has to come before MakeHD.
        hd.Record();

        hd.MakeHD(2);
        Assert.Equal(40, text.FontSize);
        Assert.Equal(new Vector2(400, 80), rect.SizeDelta);
        // Font and box double while the scale halves, so the label looks the same size: 400 by 80
        // at one half is still 200 by 40.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), rect.LocalScale);
        // The child would shrink with its parent, so its offset and scale are doubled: 100 at one
        // half is again 50 from the centre.
        Assert.Equal(new Vector3(100, 0, 0), icon.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), icon.LocalScale);
        Assert.Equal(new Rect(-100, -20, 200, 40), rect.WorldRect);

        hd.OnReset();
        Assert.Equal(20, text.FontSize);
        Assert.Equal(new Vector2(200, 40), rect.SizeDelta);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.Equal(new Vector3(50, 0, 0), icon.LocalPosition);
    }

    [Fact]
    public void ATallScreenMatchesTheScalerToTheWidth()
    {
        GameObject go = RectTransform.Create("Root").GameObject;
        go.SetActive(false);
        CanvasScaler scaler = go.AddComponent<CanvasScaler>();
        // A reference of 720 by 1000 is wider in proportion than the 720 by 1280 screen, which
        // makes the screen count as tall.
        scaler.ReferenceResolution = new Vector2(720, 1000);
        // Starts between width (0) and height (1), so the 0 expected below can come only from the
        // ScreenScaler.
        scaler.MatchWidthOrHeight = 0.5f;
        go.AddComponent<ScreenScaler>();

        go.SetActive(true);

        Assert.Equal(0f, scaler.MatchWidthOrHeight);
    }
}
