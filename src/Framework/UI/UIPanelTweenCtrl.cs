using System.Numerics;

namespace TORVENFramework;

/// <summary>
/// The in and out effects of a panel's screen object (slides and growth from the centre), on the
/// unscaled clock so panels animate while the game is paused. Alpha effects change nothing.
/// </summary>
public static class UIPanelTweenCtrl
{
    public static void PushTweenInHandler(GameObject go, IReadOnlyList<eUIEffect>? options, float sec, bool needIOSScreenFit)
    {
        if (options == null)
        {
            return;
        }
        if (options.Contains(eUIEffect.TweenAlphaIn))
        {
            AnimObjAlpha(go, 0, 1, sec);
        }
        if (options.Contains(eUIEffect.TweenHorizontalIn))
        {
            AnimObjPos(go, new Vector3(Screen.Width, 0, 0), Vector3.Zero, sec);
        }
        if (options.Contains(eUIEffect.TweenVerticalIn))
        {
            AnimObjPos(go, new Vector3(0, Screen.Height, 0), new Vector3(0, ShapedOffset(go, needIOSScreenFit), 0), sec);
        }
        if (options.Contains(eUIEffect.TweenScaleIn))
        {
            AnimObjScale(go, Vector3.Zero, Vector3.One, sec, true);
        }
    }

    /// <summary>Starts the out-effects; true when the list holds at least one (alpha included).</summary>
    public static bool PopTweenOutHandler(GameObject go, IReadOnlyList<eUIEffect>? options, float sec, bool neediOSScreenFix)
    {
        if (options == null || options.Count == 0)
        {
            return false;
        }
        bool any = false;
        if (options.Contains(eUIEffect.TweenAlphaOut))
        {
            AnimObjAlpha(go, 1, 0, sec);
            any = true;
        }
        if (options.Contains(eUIEffect.TweenHorizontalOut))
        {
            AnimObjPos(go, Vector3.Zero, new Vector3(-Screen.Width, 0, 0), sec);
            any = true;
        }
        if (options.Contains(eUIEffect.TweenVecticalOut))
        {
            AnimObjPos(go, new Vector3(0, ShapedOffset(go, neediOSScreenFix), 0), new Vector3(0, Screen.Height, 0), sec);
            any = true;
        }
        if (options.Contains(eUIEffect.TweenScaleOut))
        {
            AnimObjScale(go, Vector3.One, Vector3.Zero, sec, false);
            any = true;
        }
        return any;
    }

    public static void AnimObjPos(GameObject obj, Vector3 from, Vector3 to, float sec)
    {
        obj.Transform.LocalPosition = from;
        obj.Transform.DOLocalMove(to, sec).SetUpdate(true);
    }

    /// <summary>Scales from <paramref name="from"/> to <paramref name="to"/>; <paramref name="resize"/> attaches an empty completion callback.</summary>
    public static void AnimObjScale(GameObject obj, Vector3 from, Vector3 to, float sec, bool resize)
    {
        obj.Transform.LocalScale = from;
        Tweener<Vector3> tween = obj.Transform.DOScale(to, sec).SetUpdate(true);
        if (resize)
        {
            tween.OnComplete(() => { });
        }
    }

    /// <summary>Does nothing: alpha effects are listed but change nothing visible.</summary>
    public static void AnimObjAlpha(GameObject obj, float from, float to, float sec)
    {
    }

    static float ShapedOffset(GameObject go, bool fit) =>
        DeviceStatic.IsIOSShapedScreen() && fit ? DeviceStatic.GetIOSShapedScreenPos(go).Y : 0f;
}
