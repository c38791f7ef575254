using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>Matches the canvas scaler on its object to the screen: tall screens match width, wide screens height.</summary>
public sealed class ScreenScaler : Behaviour
{
    public CanvasScaler? scaler;

    protected override void Awake()
    {
        scaler = GameObject.GetComponent<CanvasScaler>();
        if (scaler == null || Screen.Height <= 0 || scaler.ReferenceResolution.Y <= 0)
        {
            return;
        }
        float reference = scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y;
        float screen = Screen.Width / (float)Screen.Height;
        scaler.MatchWidthOrHeight = reference >= screen ? 0f : 1f;
    }
}
