namespace IdleRange.Engine;

/// <summary>Global lighting and sky settings of the current loop, read by a backend every frame.</summary>
public static class RenderSettings
{
    /// <summary>Light added to every lit surface whatever its facing.</summary>
    public static Color AmbientLight
    {
        get => RenderWorld.Current.AmbientLight;
        set => RenderWorld.Current.AmbientLight = value;
    }

    /// <summary>The clear colour of cameras that clear to the sky.</summary>
    public static Color SkyboxColor
    {
        get => RenderWorld.Current.SkyboxColor;
        set => RenderWorld.Current.SkyboxColor = value;
    }
}
