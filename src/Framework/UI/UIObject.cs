using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>
/// A panel: the logic half of a screen, owning one screen object under the UI root. The manager
/// loads the screen object, sets its sort order and <see cref="m_go"/>, then calls
/// <see cref="Init"/>; <see cref="Close"/> drops the panel and destroys its screen object.
/// </summary>
public class UIObject
{
    public GameObject m_go = null!;
    public bool isSystemUI;
    public bool neediOSScreenFix;
    public Action? onDestroy;
    public int forceDepth = -1;
    public int currentSortLayer = -1;

    /// <summary>The sort order of the panel's canvas; -1 lets the manager choose. Override to pin it.</summary>
    public virtual int GetCurrentSortLayer() => currentSortLayer;

    /// <summary>Fetches the view, registers listeners and fills texts; panel classes call the base first.</summary>
    public virtual void Init()
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void Show()
    {
    }

    /// <summary>Runs <see cref="onDestroy"/> and destroys the screen object; panel classes drop their listeners, then call the base.</summary>
    public virtual void Close()
    {
        onDestroy?.Invoke();
        EngineObject.Destroy(m_go);
    }

    /// <summary>Stores the sort order and applies it to the screen object's canvas, if any.</summary>
    public void SetCurrentSortLayer(int l)
    {
        currentSortLayer = l;
        if (EngineObject.Alive(m_go) && m_go.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = l;
        }
    }
}
