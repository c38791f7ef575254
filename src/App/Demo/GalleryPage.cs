/*
 * Builds a scene of five stacked cards, each with a framework widget wired to live controls.
 * Register ties Build to the scene name, so the page is made anew on each load. Build keeps the
 * root inactive while the section methods create widgets and set their fields, then activates it;
 * GalleryDriver plays the opening moves on its first update. The section methods return the
 * widgets those moves need. Red point nodes and the painted button sprite are static and outlive a
 * single build.
 */
using System.Numerics;
using IdleRange.Engine.UI;
using TORVENFramework;
using static IdleRange.App.Demo.GalleryKit;

namespace IdleRange.App.Demo;

/// <summary>
/// The demo's widget gallery: a progress bar, toggles, tabs, a grey button and notification dots
/// of the framework, live on one canvas. In the demo, G switches between it and the showcase.
/// </summary>
public static class GalleryPage
{
    public const string SceneName = "Gallery";
    /// <summary>
    /// Only named here: the showcase must be registered under this same name for the switch back to
    /// find it.
    /// </summary>
    public const string ShowcaseScene = "Showcase";

    /// <summary>
    /// Each call with withSwitch adds one more persistent object listening for G, so ask for the
    /// switch once per run.
    /// </summary>
    public static void Register(bool withSwitch)
    {
        SceneRegistry.Register(SceneName, _ => Build());
        if (withSwitch)
        {
            var go = new GameObject("DemoPages");
            // The switch has to survive the very scene loads it starts, or G would work only once.
            EngineObject.DontDestroyOnLoad(go);
            DemoPageSwitch pages = go.AddComponent<DemoPageSwitch>();
            pages.first = ShowcaseScene;
            pages.second = SceneName;
        }
    }

    static void Build()
    {
        // The node table is static, so dots lit on an earlier visit would otherwise carry over
        // into this build.
        RedPointHandler.nodeDic.Clear();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        RectTransform root = RectTransform.Create("Gallery");
        // Held inactive until the last line, so that no component wakes before its fields are set.
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent<Canvas>();
        root.GameObject.AddComponent<CanvasScaler>();
        root.GameObject.AddComponent<GraphicRaycaster>();
        GalleryDriver driver = root.GameObject.AddComponent<GalleryDriver>();
        Image back = Box("Backdrop", root, Vector2.Zero, new Vector2(720, 1280), new Color(0.2f, 0.24f, 0.42f), BuiltInSprites.GradientVertical);
        back.RectTransform.Stretch();
        Label(root, new Vector2(0, 575), new Vector2(600, 60), "UI 界面", 44, Color.White);
        Label(root, new Vector2(0, 528), new Vector2(600, 32), "按 G 返回", 24, new Color(1, 1, 1, 0.7f));

        // The y values are card centres and must agree with the heights inside the section
        // methods: the progress card, 190 high at 370, ends at 275, and the toggle card, 180 high
        // at 150, begins at 240, which leaves a 35 px gap.
        ProgressBarCom bar = ProgressSection(root, 370);
        Action<bool> toggles = ToggleSection(root, 150);
        TabColorAreaCom tabs = TabSection(root, -85);
        Button buy = GreyButtonSection(root, -315);
        DotSection(root, -515);

        // These calls need widgets that have already started, so they wait for the first update
        // instead of running here. They leave the bar heading for 65%, music off, the second tab
        // open, the buy button disabled and the mail path lit.
        driver.onFirstFrame = () =>
        {
            bar.SetProgress(0.65f);
            toggles(false);
            tabs.OnClickButton(1);
            buy.Interactable = false;
            RedPointHandler.TriggerRed("Gallery/Mail", true);
        };
        root.GameObject.SetActive(true);
    }

    static ProgressBarCom ProgressSection(Transform root, float y)
    {
        RectTransform card = Section(root, y, 190, "进度");
        Image track = Card("Track", card, new Vector2(-40, 10), new Vector2(480, 36), Track);
        // Keeps the bar asleep until fg, bg and smooth are set, even if a caller's root is active.
        track.GameObject.SetActive(false);
        Image fg = Card("Fg", track.Transform, Vector2.Zero, new Vector2(0, 36), Green);
        // Both anchors move to the track's left edge, unlike the kit's centred default; with a
        // width of 0 the fill starts out empty.
        fg.RectTransform.AnchorMin = new Vector2(0, 0.5f);
        fg.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        ProgressBarCom bar = track.GameObject.AddComponent<ProgressBarCom>();
        bar.fg = fg;
        bar.bg = track;
        bar.smooth = 0.15f;
        track.GameObject.SetActive(true);
        Text value = Label(card, new Vector2(250, 10), new Vector2(100, 40), "", 30, Ink);
        Button minus = Button("Minus", card, new Vector2(-120, -55), new Vector2(120, 56), Blue, "-10%", 26);
        Button plus = Button("Plus", card, new Vector2(40, -55), new Vector2(120, 56), Blue, "+10%", 26);
        // Steps count from the target, not from the progress shown, so quick clicks add up while
        // the bar is still moving: two presses of plus from 0.65 ask for 0.85.
        minus.OnClick.AddListener(() => bar.SetProgress(bar.targetProgress - 0.1f));
        plus.OnClick.AddListener(() => bar.SetProgress(bar.targetProgress + 0.1f));
        var watcher = value.GameObject.AddComponent<GalleryTicker>();
        // Reads the current progress, so the number follows the bar's movement and not its goal;
        // 0.654 is shown as 65%.
        watcher.tick = () => value.Value = $"{bar.currentProgress * 100:0}%";
        return bar;
    }

    static Action<bool> ToggleSection(Transform root, float y)
    {
        RectTransform card = Section(root, y, 180, "开关");
        UIToggleCom sound = Toggle(card, new Vector2(-160, -20), "音效");
        UIToggleCom music = Toggle(card, new Vector2(150, -20), "音乐");
        // The argument reaches only the music toggle; sound is switched on whatever is passed, so
        // the opening call with false shows one toggle in each state.
        return on =>
        {
            sound.SetEnable(true);
            music.SetEnable(on);
        };
    }

    static UIToggleCom Toggle(Transform card, Vector2 position, string name)
    {
        Label(card, position + new Vector2(-80, 0), new Vector2(110, 40), name, 30, Ink, TextAnchor.MiddleRight);
        Image pill = Box(name, card, position + new Vector2(40, 0), new Vector2(110, 56), Green, BuiltInSprites.RoundedRect);
        pill.GameObject.SetActive(false);
        Button button = pill.GameObject.AddComponent<Button>();
        Image knob = Box("Knob", pill.Transform, new Vector2(27, 0), new Vector2(46, 46), Color.White, BuiltInSprites.Circle);
        // The knob lies over the pill, which carries the button; without this it would take the
        // clicks meant for the pill.
        knob.RaycastTarget = false;
        Text state = Label(card, position + new Vector2(130, 0), new Vector2(60, 40), "开", 28, Muted);
        UIToggleCom toggle = pill.GameObject.AddComponent<UIToggleCom>();
        toggle.btn = button;
        toggle.button = knob.GameObject;
        toggle.bgImg = pill;
        toggle.enable = Green;
        toggle.disable = new Color(0.78f, 0.8f, 0.85f);
        // The pill's half width is 55 and the knob's is 23, so an offset of 27 leaves 5 px at the
        // end; the two offsets mirror each other and change with either size.
        toggle.enableVec = new Vector3(27, 0, 0);
        toggle.disableVec = new Vector3(-27, 0, 0);
        toggle.toggleCallback = on => state.Value = on ? "开" : "关";
        pill.GameObject.SetActive(true);
        return toggle;
    }

    static TabColorAreaCom TabSection(Transform root, float y)
    {
        RectTransform card = Section(root, y, 240, "枪械");
        RectTransform area = Node("Tabs", card, new Vector2(0, -28), new Vector2(620, 180));
        area.GameObject.SetActive(false);
        TabColorAreaCom tabs = area.GameObject.AddComponent<TabColorAreaCom>();
        string[] names = { "伤害", "收益", "经验" };
        string[] pages = { "伤害 <color=#FF8F26>x3</color>", "收益 <color=#2EC272>x2</color>", "经验 <color=#5468F2>+1,250</color>" };
        for (int i = 0; i < names.Length; i++)
        {
            // Centres fall at -200, 0 and 200; with 180 px buttons that leaves 20 px between
            // neighbours.
            Button button = Button("Tab" + i, area, new Vector2(-200 + 200 * i, 50), new Vector2(180, 60), Blue, names[i], 28);
            // The tab component colours the buttons itself, so the button's own state transition
            // is turned off to keep it from interfering.
            button.Transition = SelectionTransition.None;
            tabs.buttons.Add(button);
            Image page = Card("Page" + i, area, new Vector2(0, -40), new Vector2(580, 90), Track);
            Label(page.Transform, Vector2.Zero, new Vector2(560, 90), pages[i], 34, Ink);
            // Buttons and pages are paired by index, so both lists must be filled in the same
            // order; all pages share one position and rely on the component to show one at a time.
            tabs.tabs.Add(page.GameObject);
        }
        tabs.selectColor = Blue;
        tabs.unSelectColor = new Color(0.72f, 0.75f, 0.83f);
        area.GameObject.SetActive(true);
        return tabs;
    }

    static Button GreyButtonSection(Transform root, float y)
    {
        RectTransform card = Section(root, y, 170, "购买");
        Button buy = Button("Buy", card, new Vector2(-130, -20), new Vector2(240, 80), Color.White, "购买", 32);
        // The face was created white so that its tint leaves the green already painted into this
        // sprite unchanged.
        buy.Image!.Sprite = GreenButton.Value;
        buy.GameObject.AddComponent<GreyButtonCom>();
        Button flip = Button("Flip", card, new Vector2(150, -20), new Vector2(220, 70), Blue, "可用 / 不可用", 26);
        // The opening moves disable the buy button, so the first click here enables it.
        flip.OnClick.AddListener(() => buy.Interactable = !buy.Interactable);
        return buy;
    }

    static void DotSection(Transform root, float y)
    {
        RectTransform card = Section(root, y, 170, "提示");
        // This dot watches the parent path of the other two, while the opening moves trigger only
        // Gallery/Mail.
        Dot(card, new Vector2(-200, -20), "奖励", "Gallery");
        Dot(card, new Vector2(0, -20), "消息", "Gallery/Mail");
        Dot(card, new Vector2(200, -20), "每日", "Gallery/Daily");
    }

    static void Dot(Transform card, Vector2 position, string label, string path)
    {
        Button button = Button(label, card, position, new Vector2(170, 70), new Color(1f, 0.56f, 0.15f), label, 28);
        button.GameObject.SetActive(false);
        // Centred at (78, 28) on a 170 x 70 button, the 30 px dot sticks out 8 px past the right
        // and top edges.
        Image dot = Box("RedPoint", button.Transform, new Vector2(78, 28), new Vector2(30, 30), new Color(0.93f, 0.2f, 0.2f), BuiltInSprites.Circle);
        dot.RaycastTarget = false;
        // Starts hidden, leaving it to RedPointCom to show the dot when its path is triggered.
        dot.GameObject.SetActive(false);
        RedPointCom red = button.GameObject.AddComponent<RedPointCom>();
        red.path = path;
        red.btn = button;
        red.redPointGo = dot.GameObject;
        button.GameObject.SetActive(true);
    }

    // The button face of the grey-button section: a rounded rectangle painted green once.
    static readonly Lazy<Sprite> GreenButton = new(() =>
    {
        Sprite white = BuiltInSprites.RoundedRect;
        var tex = new Texture2D(white.Texture.Width, white.Texture.Height, null, "gallery_green_btn");
        for (int py = 0; py < tex.Height; py++)
        {
            for (int px = 0; px < tex.Width; px++)
            {
                // Multiplying turns white into the palette's green and keeps fully transparent
                // corner pixels transparent.
                tex.SetPixel(px, py, white.Texture.GetPixel(px, py) * Green);
            }
        }
        // The source's border is carried over so that the rounded corners are sliced as in the
        // white sprite when the face is stretched.
        return Sprite.Create(tex, border: white.Border, name: "gallery_green_btn");
    });
}
