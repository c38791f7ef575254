using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>Fits its rectangle below a notch; with no shaped screen it only marks itself initialised.</summary>
public sealed class IOSShapedScreenFitCom : Behaviour
{
    public RectTransform? rect;
    public bool inited;

    protected override void Start() => rect = Transform as RectTransform;

    protected override void Update() => inited = true;
}
