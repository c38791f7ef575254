namespace IdleRange.Engine.UI;

/// <summary>An edge of a parent rectangle, for insets measured from it.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
