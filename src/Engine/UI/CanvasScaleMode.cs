namespace IdleRange.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit per screen pixel, times the scale factor.</summary>
    ConstantPixelSize,

    /// <summary>Scaled so the reference resolution fits the screen, matching width, height or between.</summary>
    ScaleWithScreenSize,
}
