using System.Numerics;
using IdleRange.Engine.UI;

namespace TORVENFramework;

// The dimming mask shared by the modal panels: one canvas just below the newest of them.
public sealed partial class UIManager
{
    public const string MaskName = "Mask";
    public const string MaskImageName = "BG";
    public const float MaskFadeSec = 0.5f;

    /// <summary>Alpha of a freshly shown mask.</summary>
    public const float MaskAlpha = 0.52f;

    /// <summary>Alpha of a mask handed on to an older modal panel.</summary>
    public const float MovedMaskAlpha = 0.7f;

    public void AddMask(UIObject ui)
    {
        (Mgr.audioMgr as AudioManager)?.PlayWindowOpen();
        GameObject m = CreateMask(ui.GetCurrentSortLayer() - 1);
        m.Transform.SetAsLastSibling();
        m.Transform.SetSiblingIndex(ui.m_go.Transform.GetSiblingIndex());
        maskUIs.Add(ui);
    }

    public void CloseMask(UIObject ui)
    {
        if (!maskUIs.Remove(ui))
        {
            return;
        }
        if (maskUIs.Count > 0)
        {
            MoveMaskToUI(maskUIs[^1]);
            return;
        }
        EngineObject.Destroy(mask);
        mask = null;
    }

    GameObject CreateMask(int order)
    {
        if (EngineObject.Alive(mask))
        {
            mask!.GetComponent<Canvas>()!.SortingOrder = order;
            return mask;
        }
        RectTransform maskRect = RectTransform.Create(MaskName);
        RectTransform bg = RectTransform.Create(MaskImageName, maskRect);
        bg.LocalPosition = Vector3.Zero;
        bg.LocalScale = Vector3.One;
        bg.SizeDelta = new Vector2(Screen.Width, Screen.Height);
        Image image = bg.GameObject.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = true;
        // Unscaled, so the backdrop darkens while the game clock is paused.
        image.DOColor(new Color(0, 0, 0, MaskAlpha), MaskFadeSec).SetUpdate(true);
        AddToRoot(maskRect.GameObject, GetLayer());
        AddCanvas(maskRect.GameObject, order);
        SetRectFullScreen(maskRect);
        SetRectFullScreen(bg);
        mask = maskRect.GameObject;
        return mask;
    }

    void MoveMaskToUI(UIObject ui)
    {
        if (!EngineObject.Alive(mask))
        {
            return;
        }
        mask!.Transform.SetSiblingIndex(ui.m_go.Transform.GetSiblingIndex());
        if (ui.m_go.GetComponent<Canvas>() is { } canvas)
        {
            mask.GetComponent<Canvas>()!.SortingOrder = canvas.SortingOrder - 1;
        }
        if (MaskImage() is { } image)
        {
            // The newer fade replaces a running one, so the two never fight over the colour.
            image.DOKill();
            image.DOColor(new Color(0, 0, 0, MovedMaskAlpha), MaskFadeSec);
        }
    }

    Image? MaskImage() => EngineObject.Alive(mask) ? mask!.GetComponentInChildren<Image>(true) : null;

    static void SetRectFullScreen(RectTransform rect)
    {
        rect.SetInsetAndSizeFromParentEdge(RectEdge.Left, 0, 0);
        rect.SetInsetAndSizeFromParentEdge(RectEdge.Top, 0, 0);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
    }
}
