using System.Numerics;
using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// The panel manager, eighth on the start-up chain. Every panel gets its own override-sorting
/// canvas under "UIRoot" with the sort orders 2, 4, 6 ... in order of opening (a later panel always
/// sorts above an earlier one) unless the panel pins its own. Counted orders stay at or below
/// <see cref="OrdinaryLayerLimit"/>: when the counter would pass it, the open counted panels are
/// renumbered from 2 in their order, so panels pinned at 100 or more stay above however many opened.
/// Modal panels share one dimming mask placed just below the newest of them. The "UI" resource
/// provides the root, the UI camera and the event system. Needs the asset and cache managers.
/// </summary>
public sealed partial class UIManager : IUIManager
{
    public const float ANIM_SEC = 0.3f;
    public const string RootResource = "UI";
    public const string UIRootName = "UIRoot";

    /// <summary>The highest sort order the opening counter hands out; pinned panels sit above it.</summary>
    public const int OrdinaryLayerLimit = 98;

    public readonly List<UIObject> m_currentUI = new();
    public readonly List<UIObject> maskUIs = new();
    public readonly IAssetManager assetMgr;
    public readonly ICacheManager cacheMgr;
    public readonly eUIType uiType;
    public readonly eUIMatchType matchType;
    public GameObject? root;
    public GameObject? uiRoot;
    public GameObject? mask;
    public Camera? uiCam;
    public int currentUILayer;

    public UIManager(IAssetManager assetMgr, ICacheManager cacheMgr, eUIType uiType, eUIMatchType matchType)
    {
        this.assetMgr = assetMgr;
        this.cacheMgr = cacheMgr;
        this.uiType = uiType;
        this.matchType = matchType;
    }

    /// <summary>Finds "UIRoot", or builds it from the "UI" resource and keeps it across scene loads.</summary>
    public void Init()
    {
        uiRoot = GameObject.Find(UIRootName);
        if (uiRoot != null || uiType != eUIType.CanvasUI)
        {
            return;
        }
        GameObject template = Resources.Load<GameObject>(RootResource)
            ?? throw new InvalidOperationException("No UI root resource \"" + RootResource + "\" is registered");
        root = EngineObject.Instantiate(template);
        root.Name = RootResource;
        root.AddComponent<DontDestroyCom>();
        uiRoot = GameObject.Find(UIRootName);
        uiCam = root.GetComponentInChildren<Camera>(true);
    }

    public bool IsInited() => assetMgr.IsInited() && EngineObject.Alive(uiRoot);

    public bool CanSkip() => false;

    public void Dispose()
    {
    }

    public T Add<T>(bool playSound) where T : UIObject, new()
    {
        // A screen opening is drawn at once, even when the window's drawing rests.
        Screen.Wake();
        foreach (UIObject open in m_currentUI)
        {
            if (open.GetType() == typeof(T))
            {
                open.Show();
                return (T)open;
            }
        }
        var ui = new T();
        GameObject go = Add(typeof(T).Name);
        int layer = ui.GetCurrentSortLayer();
        if (layer == -1)
        {
            if (currentUILayer + 2 > OrdinaryLayerLimit)
            {
                CompactLayers();
            }
            currentUILayer += 2;
            layer = currentUILayer;
            ui.SetCurrentSortLayer(layer);
        }
        AddCanvas(go, layer);
        ui.m_go = go;
        ui.Init();
        m_currentUI.Add(ui);
        UIConfigData? config = UIConfig.GetUIConfig<T>();
        if (config != null && config.m_inEffects.Count > 0)
        {
            UIPanelTweenCtrl.PushTweenInHandler(go, config.m_inEffects, ANIM_SEC, ui.neediOSScreenFix);
        }
        return ui;
    }

    public T? Get<T>() where T : UIObject
    {
        foreach (UIObject open in m_currentUI)
        {
            if (open.GetType() == typeof(T))
            {
                return (T)open;
            }
        }
        return null;
    }

    public IReadOnlyList<UIObject> Open => m_currentUI;

    public void Hide<T>(bool isHide) where T : UIObject => Get<T>()?.m_go.SetActive(isHide);

    public void Close<T>(bool playSound, bool force) where T : UIObject
    {
        T? ui = Get<T>();
        if (ui == null)
        {
            return;
        }
        UIConfigData? config = UIConfig.GetUIConfig<T>();
        if (config != null && UIPanelTweenCtrl.PopTweenOutHandler(ui.m_go, config.m_outEffects, ANIM_SEC, ui.neediOSScreenFix))
        {
            CloseAnimated(ui, force);
            return;
        }
        Close(ui, force);
    }

    public GameObject Add(string name) => Add(name, GetLayer());

    /// <summary>Instantiates the screen object "UI/" + the lower-cased name, named <paramref name="name"/>, under "UIRoot".</summary>
    public GameObject Add(string name, int layer)
    {
        string path = name.ToLowerInvariant();
        // Cached bundles hold text assets only, so screen objects always come from the resources.
        GameObject template = assetMgr.LoadFromResource<GameObject>(eAssetType.UI, path)
            ?? throw new InvalidOperationException("No screen object at " + PathUtils.GetResourceResourcePath(eAssetType.UI, path));
        GameObject ui = EngineObject.Instantiate(template);
        ui.Name = name;
        AddToRoot(ui, layer);
        return ui;
    }

    public void ClearAll()
    {
        UIObject[] open = m_currentUI.ToArray();
        for (int i = open.Length - 1; i >= 0; i--)
        {
            Close(open[i], false);
        }
    }

    public void ResetLayer() => currentUILayer = 0;

    // Renumbers the open counted panels 2, 4, 6 ... in their present order and the shared mask with them.
    void CompactLayers()
    {
        int next = 0;
        foreach (UIObject open in m_currentUI.Where(u => u.currentSortLayer > 0 && u.currentSortLayer <= OrdinaryLayerLimit).OrderBy(u => u.currentSortLayer).ToList())
        {
            next += 2;
            open.SetCurrentSortLayer(next);
        }
        currentUILayer = next;
        if (maskUIs.Count > 0 && EngineObject.Alive(mask) && maskUIs[^1].m_go.GetComponent<Canvas>() is { } top)
        {
            mask!.GetComponent<Canvas>()!.SortingOrder = top.SortingOrder - 1;
        }
    }

    public Camera? GetUICam() => uiCam;

    public GameObject? GetUIRoot() => uiRoot;

    /// <summary>The render layer named "UI".</summary>
    public static int GetLayer() => Layers.NameToLayer("UI");

    void Close(UIObject ui, bool force)
    {
        if (!ui.isSystemUI || force)
        {
            m_currentUI.Remove(ui);
            ui.Close();
        }
        else
        {
            ui.Hide();
        }
    }

    // Out-effects play first: the panel stops taking touches, the mask moves on, and the close follows the effect.
    void CloseAnimated(UIObject ui, bool force)
    {
        foreach (Button button in ui.m_go.GetComponentsInChildren<Button>(true))
        {
            button.Interactable = false;
        }
        UIObject? below = maskUIs.LastOrDefault(m => m != ui);
        if (below != null && maskUIs.Contains(ui))
        {
            MoveMaskToUI(below);
        }
        else if (maskUIs.Contains(ui) && MaskImage() is { } image)
        {
            image.DOKill();
            image.DOColor(Color.Clear, ANIM_SEC).SetUpdate(true);
        }
        SupportBehavior.inst?.AddCbAfter(ANIM_SEC, () => Close(ui, force), true);
    }

    void AddToRoot(GameObject ui, int layer)
    {
        var rect = ui.Transform as RectTransform;
        Vector2 offsetMax = rect?.OffsetMax ?? Vector2.Zero;
        Vector2 offsetMin = rect?.OffsetMin ?? Vector2.Zero;
        ui.Transform.SetParent(uiRoot!.Transform, false);
        if (rect != null)
        {
            rect.OffsetMax = offsetMax;
            rect.OffsetMin = offsetMin;
        }
        ui.Transform.LocalPosition = Vector3.Zero;
        ui.Transform.LocalScale = Vector3.One;
        SetDefaultLayer(ui.Transform, layer);
    }

    static void SetDefaultLayer(Transform node, int layer)
    {
        if (node.GameObject.Layer == Layers.Default)
        {
            node.GameObject.Layer = layer;
        }
        foreach (Transform child in node.Children)
        {
            SetDefaultLayer(child, layer);
        }
    }

    void AddCanvas(GameObject go, int order)
    {
        Canvas canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = uiCam;
        canvas.SortingOrder = order;
        UIGraphicRaycaster raycaster = go.GetComponent<UIGraphicRaycaster>() ?? go.AddComponent<UIGraphicRaycaster>();
        raycaster.SetLayerMask(Layers.Mask(GetLayer()));
        raycaster.IgnoreReversedGraphics = false;
    }
}
