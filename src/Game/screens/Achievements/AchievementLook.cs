using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>The achievements' shared look: the gold of a reached one and the trophy cup drawn on a disc.</summary>
public static class AchievementLook
{
    public static readonly Color Gold = new(1f, 0.77f, 0.24f, 1f);

    public static readonly Color Locked = new(0.72f, 0.74f, 0.8f, 1f);

    /// <summary>A cup on a stem and foot, in <paramref name="color"/>, centred on the parent.</summary>
    public static void Cup(Transform parent, Color color)
    {
        Vector2 centre = new(0.5f, 0.5f);
        UiBuild.Card("Bowl", parent, centre, new Vector2(0, 8), new Vector2(34, 26), color, raycast: false);
        UiBuild.Disc("Handles", parent, centre, new Vector2(0, 10), 46, color, BuiltInSprites.Ring, raycast: false);
        UiBuild.Card("Stem", parent, centre, new Vector2(0, -10), new Vector2(8, 14), color, raycast: false);
        UiBuild.Card("Foot", parent, centre, new Vector2(0, -19), new Vector2(26, 7), color, raycast: false);
    }
}
