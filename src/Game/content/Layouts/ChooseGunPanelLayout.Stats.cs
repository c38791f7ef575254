using IdleRange.Engine.UI;
using IdleRange.Game.Screens;
using static IdleRange.Game.Content.Layouts.ModalLayoutKit;

namespace IdleRange.Game.Content.Layouts;

// The centred gun's figures under its name plate: damage, fire rate, bullets and damage per second,
// each a caption over its value, with the line naming the gun in use they are measured against.
public static partial class ChooseGunPanelLayout
{
    static readonly Vector2 StatsSize = new(640, 132);

    const float StatWidth = 154;

    static void Stats(RectTransform root)
    {
        RectTransform stats = Node(GunStatsCom.NodeName, root, TopCentre, new Vector2(0, -326), StatsSize);
        Shadow(stats, Centre, Vector2.Zero, StatsSize - new Vector2(20, 12), 0.25f);
        Card("Plate", stats, Centre, Vector2.Zero, StatsSize, Plate);
        Label(GunStatsCom.VsName, stats, TopCentre, new Vector2(0, -22), new Vector2(600, 28), "", 22, Palette.Hex(0xB8C4E8), TextAnchor.MiddleCenter, 14);
        float x = -StatWidth * (GunStatsCom.Cells.Length - 1) / 2;
        foreach (var (name, key) in GunStatsCom.Cells)
        {
            RectTransform cell = Node(name, stats, Centre, new Vector2(x, -14), new Vector2(StatWidth - 8, 84));
            Static("Caption", cell, TopCentre, new Vector2(0, -16), new Vector2(StatWidth - 14, 28), key, 22, Palette.Hex(0x9FB0DC));
            Label("Value", cell, BottomCentre, new Vector2(0, 24), new Vector2(StatWidth - 14, 44), "", 34, Color.White, TextAnchor.MiddleCenter, 16);
            x += StatWidth;
        }
        stats.GameObject.AddComponent<GunStatsCom>();
    }
}
