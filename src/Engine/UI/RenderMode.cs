namespace IdleRange.Engine.UI;

/// <summary>How a root canvas is placed: over everything, or in the ordering of a UI camera.</summary>
public enum RenderMode
{
    /// <summary>Drawn after every camera, on top of the frame.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn with its camera's depth order; the canvas still spans the screen in reference pixels.</summary>
    ScreenSpaceCamera,
}
