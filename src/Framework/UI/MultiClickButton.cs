using IdleRange.Engine.UI;

namespace TORVENFramework;

/// <summary>A button drawn on a separate background image, which <see cref="GreyButtonCom"/> greys while the button is hidden.</summary>
public sealed class MultiClickButton : Button
{
    public Image? background;
}
