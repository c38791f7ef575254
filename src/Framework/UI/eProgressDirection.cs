namespace TORVENFramework;

/// <summary>Which way a progress bar's foreground grows.</summary>
public enum eProgressDirection
{
    Horizontal_LeftToRight = 0,
    Horizontal_RightToLeft = 1,
    Vertical_TopToBottom = 2,
    Vertical_BottomToTop = 3,
}
