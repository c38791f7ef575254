using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>The graphic raycaster the UI manager puts on every panel; its blocking mask is set with <see cref="GraphicRaycaster.SetLayerMask"/>.</summary>
public sealed class UIGraphicRaycaster : GraphicRaycaster
{
}
