using System.Numerics;

namespace IdleRange.Engine.UI;

/// <summary>
/// The UI's bookkeeping for one engine loop: enabled canvases, raycasters and event systems, and
/// the early-update step that keeps root canvases sized to the screen and their scaler and runs the event system.
/// </summary>
sealed class UIState
{
    int serial;

    public static UIState Current => EngineLoop.Current.UI;

    public readonly List<Canvas> Canvases = new();
    public readonly List<GraphicRaycaster> Raycasters = new();
    public readonly List<EventSystem> EventSystems = new();

    public static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    public int NextSerial() => ++serial;

    /// <summary>
    /// Changes whenever what a pointer ray hits at a fixed point may change (a raycast target,
    /// canvas, group, raycaster or sibling order changes). The event system keeps its hover result
    /// while it stays the same.
    /// </summary>
    public int RaycastVersion { get; private set; }

    public void RaycastChanged() => RaycastVersion++;

    /// <summary>Marks the raycast picture of the object's loop as changed.</summary>
    public static void RaycastChanged(EngineObject o) => o.Home?.UI.RaycastChanged();

    internal void EarlyUpdate()
    {
        for (int i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].RefreshIfResized();
        }
        if (EventSystems.Count > 0)
        {
            EventSystems[0].Process();
        }
    }
}
