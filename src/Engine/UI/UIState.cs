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
