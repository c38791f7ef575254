namespace IdleRange.Engine;

/// <summary>What a camera does to the picture before drawing its view.</summary>
public enum CameraClearFlags
{
    /// <summary>Clear colour and depth to <see cref="RenderSettings.SkyboxColor"/> (there is no sky texture).</summary>
    Skybox,

    /// <summary>Clear colour and depth to the camera's background colour.</summary>
    SolidColor,

    /// <summary>Keep the colour, clear depth only (a camera drawn over another).</summary>
    Depth,

    /// <summary>Clear nothing.</summary>
    Nothing,
}
