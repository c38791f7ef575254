using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

// Where the text box goes so it hides neither the hole nor the title of the screen being explained.
public sealed partial class TutorialPanel
{
    /// <summary>Pixels kept between the text box and the explained screen's title.</summary>
    public const float TitleGap = 12f;

    /// <summary>The box high while the hole is in the lower half, low otherwise; moved just under the explained screen's title when it would cover it.</summary>
    public Vector2 TalkPlaceFor(Vector3 hole)
    {
        Vector2 place = hole.Y < 0 ? TalkHigh : TalkLow;
        if (ExplainedTitle() is not Rect title)
        {
            return place;
        }
        float half = ((RectTransform)m_panel.BottomInfoContainer.Transform).SizeDelta.Y / 2f;
        bool covers = place.Y - half < title.YMax && place.Y + half > title.YMin;
        return covers ? place with { Y = title.YMin - TitleGap - half } : place;
    }

    // The title (its ribbon, when it has one) of the topmost other screen on show, in UI world space.
    Rect? ExplainedTitle()
    {
        if (PanelSupport.UI is not { } ui)
        {
            return null;
        }
        UIObject? below = null;
        foreach (UIObject open in ui.Open)
        {
            if (open != this && open.m_go.ActiveInHierarchy && (below == null || open.GetCurrentSortLayer() > below.GetCurrentSortLayer()))
            {
                below = open;
            }
        }
        Rect? title = null;
        foreach (string path in new[] { "Root/Ribbon", "Root/RibbonLip", "Root/TitleTxt" })
        {
            if (below != null && ScreenNodes.Optional(below.m_go.Transform, path) is RectTransform rt && rt.GameObject.ActiveInHierarchy)
            {
                Rect r = rt.WorldRect;
                title = title is Rect t ? Union(t, r) : r;
            }
        }
        return title;
    }

    static Rect Union(Rect a, Rect b)
    {
        float x = MathF.Min(a.XMin, b.XMin), y = MathF.Min(a.YMin, b.YMin);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }
}
