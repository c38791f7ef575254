using System.Numerics;
using IdleRange.Engine.UI;

namespace IdleRange.PlatformSdk.Ads.Overlay;

/// <summary>One advert on the overlay. Its clocks run on unscaled time, so a paused game does not stop an advert.</summary>
public abstract class AdView : Behaviour
{
    Action? closed;

    /// <summary>The advertised product it shows.</summary>
    public AdCreative Creative { get; private set; } = AdCreative.All[0];

    /// <summary>The button that ends the advert.</summary>
    public Button CloseButton { get; private protected set; } = null!;

    public bool IsClosed { get; private set; }

    /// <summary>The screen point (pixels, origin bottom-left) at the centre of a node, where a tap would land.</summary>
    public static Vector2 ScreenPointOf(Component node)
    {
        Rect r = ((RectTransform)node.Transform).WorldRect;
        return RectTransformUtility.WorldToScreen(new Vector3(r.X + r.Width / 2, r.Y + r.Height / 2, 0));
    }

    private protected void Setup(AdCreative creative, Action onClosed)
    {
        Creative = creative;
        closed = onClosed;
    }

    /// <summary>Reports a close without taking the advert off the screen.</summary>
    private protected void ReportClose() => closed?.Invoke();

    /// <summary>Takes the advert off the screen and reports the close once.</summary>
    private protected void Finish()
    {
        if (IsClosed)
        {
            return;
        }
        IsClosed = true;
        GameObject.SetActive(false);
        Destroy(GameObject);
        closed?.Invoke();
    }

    /// <summary>A full-window root that swallows every pointer event under it.</summary>
    private protected static RectTransform FullWindow(string name, Transform parent, Color backdrop)
    {
        RectTransform root = UiBuild.Fill(name, parent);
        UiBuild.Paint(root, backdrop);
        return root;
    }
}
