using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

// The banner that announces a boss: a red ribbon with a gold rim across the range, hidden until a boss comes up.
public static partial class GamePanelLayout
{
    /// <summary>Height of the arrival banner's centre over the screen's centre.</summary>
    public const float BossBannerAboveCentre = 110;

    static void BuildBossBanner(RectTransform root)
    {
        // Over the boss's face, below its crown in both cameras and clear of the boss widget.
        RectTransform banner = Node("BossBanner", root, Centre, new Vector2(0, BossBannerAboveCentre), new Vector2(600, 104));
        Card("Rim", banner, Centre, Vector2.Zero, new Vector2(600, 104), Gold);
        Card("Ribbon", banner, Centre, Vector2.Zero, new Vector2(584, 88), Red);
        Static("Text", banner, Centre, new Vector2(0, 2), new Vector2(540, 76), "BOSS_ARRIVES", 54, Color.White);
        banner.GameObject.AddComponent<BossBannerCom>();
        banner.GameObject.SetActive(false);
    }
}
