using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.Framework.Tests.UI;

/// <summary>
/// A headless loop with a small "UI" root (canvas, camera, event system, "UIRoot") and the panel
/// layouts of <see cref="TestPanels"/> registered as resources, and a UI manager started over them.
/// </summary>
public sealed class UiFixture : IDisposable
{
    /// <summary>A game layer of the layouts' own, which the UI manager keeps.</summary>
    public const int EffectLayer = 10;

    static readonly string[] Layouts = { "PlainPanel", "OtherPanel", "ThirdPanel", "DerivedPanel", "FirstModal", "SecondModal", "PinnedPanel", "SlidingPanel" };

    static UiFixture()
    {
        ResourceStore.Register("UI", () => Templates.Build(BuildRoot));
        // The key is lower case while the built object keeps the name's own case, so "PlainPanel"
        // is found under "UI/plainpanel".
        foreach (string name in Layouts)
        {
            ResourceStore.Register("UI/" + name.ToLowerInvariant(), () => Templates.Build(() => BuildLayout(name)));
        }
    }

    public UiFixture()
    {
        Host = new HeadlessHost();
        var assets = new AssetManager(new LoadManager());
        Manager = new UIManager(assets, new CacheManager(assets), eUIType.CanvasUI, eUIMatchType.Dock);
        Mgr.uiMgr = Manager;
        Manager.Init();
        Host.StepFrames(1);
    }

    public HeadlessHost Host { get; }

    public UIManager Manager { get; }

    public static int SortOrder(UIObject ui) => ui.m_go.GetComponent<Canvas>()!.SortingOrder;

    public int MaskOrder => Manager.mask!.GetComponent<Canvas>()!.SortingOrder;

    /// <summary>
    /// Reads the mask's image child; like the other mask properties, it throws while Manager.mask
    /// is null.
    /// </summary>
    public float MaskAlpha => Manager.mask!.Transform.Find(UIManager.MaskImageName)!.GameObject.GetComponent<Image>()!.Color.A;

    public int MaskIndex => Manager.mask!.Transform.GetSiblingIndex();

    public void Dispose() => Host.Dispose();

    static GameObject BuildRoot()
    {
        RectTransform root = RectTransform.Create("UI");
        Canvas canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        root.GameObject.AddComponent<CanvasScaler>();
        var cam = new GameObject("UICamera");
        cam.Transform.SetParent(root, false);
        canvas.WorldCamera = cam.AddComponent<Camera>();
        new GameObject("EventSystem").Transform.SetParent(root, false);
        root.Find("EventSystem")!.GameObject.AddComponent<EventSystem>();
        RectTransform.Create(UIManager.UIRootName, root).Stretch();
        return root.GameObject;
    }

    // A full-screen panel with a card and a full-screen button; "Effect" sits on another layer.
    static GameObject BuildLayout(string name)
    {
        RectTransform panel = RectTransform.Create(name);
        panel.Stretch();
        RectTransform card = RectTransform.Create("Card", panel);
        card.SizeDelta = new Vector2(400, 300);
        card.GameObject.AddComponent<Image>();
        RectTransform button = RectTransform.Create("Button", panel);
        button.Stretch();
        button.GameObject.AddComponent<Image>().Color = Color.Clear;
        button.GameObject.AddComponent<Button>();
        RectTransform.Create("Effect", panel).GameObject.Layer = UiFixture.EffectLayer;
        return panel.GameObject;
    }
}
