using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Feedback;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The loading screen, registered as "UI/loadingpanel": a full-screen background ("Root/BG") with
/// the game's emblem and name, a strip of the targets' colours scrolling across, and the loading
/// text ("Root/InfoTxt").
/// </summary>
public static class LoadingPanelLayout
{
    public const float StripSpacing = 96;
    public const int StripBlocks = 10;

    /// <summary>Reference pixels the strip moves each frame (at 120 frames per second, 120 px/s).</summary>
    public const float StripSpeed = 1f;

    static readonly Color[] BlockColors = Palette.ByDifficulty;

    public static void Register() => ModalLayoutKit.Register(nameof(LoadingPanel), Build);

    static void Build(RectTransform root)
    {
        RectTransform content = ModalLayoutKit.Fill("Root", root);
        Image bg = ModalLayoutKit.Paint(ModalLayoutKit.Fill("BG", content), Palette.Hex(0x1B2140), BuiltInSprites.GradientVertical);
        bg.RaycastTarget = true;
        ModalLayoutKit.Paint(ModalLayoutKit.Fill("Tint", content), Palette.Hex(0x3D7BFF, 0.22f));

        Emblem(content, new Vector2(0, 210));
        ModalLayoutKit.Static("Name", content, ModalLayoutKit.Centre, new Vector2(0, -20), new Vector2(640, 110), "GAME_NAME", 92, Color.White);
        ModalLayoutKit.Static("Subtitle", content, ModalLayoutKit.Centre, new Vector2(0, -100), new Vector2(600, 56), "LOADING_SUBTITLE", 40, ModalLayoutKit.Gold);

        Strip(content, -330);
        ModalLayoutKit.Static("InfoTxt", content, ModalLayoutKit.BottomCentre, new Vector2(0, 210), new Vector2(600, 60), "LOADING", 38, new Color(1, 1, 1, 0.85f));

        root.GameObject.AddComponent<LoadingPanelCom>();
    }

    // A shooting target: red and white rings round a gold centre.
    static void Emblem(Transform parent, Vector2 position)
    {
        ModalLayoutKit.Disc("Glow", parent, ModalLayoutKit.Centre, position, 360, Palette.Hex(0xFFFFFF, 0.06f));
        float[] sizes = { 280, 224, 168, 112 };
        for (int i = 0; i < sizes.Length; i++)
        {
            Color ring = i % 2 == 0 ? ModalLayoutKit.Red : Color.White;
            ModalLayoutKit.Disc("Ring" + i, parent, ModalLayoutKit.Centre, position, sizes[i], ring);
        }
        ModalLayoutKit.Disc("Bull", parent, ModalLayoutKit.Centre, position, 60, ModalLayoutKit.Gold);
    }

    // The target colours as rounded blocks on a dark band, scrolling right and wrapping back behind the last.
    static void Strip(Transform parent, float y)
    {
        RectTransform band = ModalLayoutKit.Node("Strip", parent, ModalLayoutKit.Centre, new Vector2(0, y), new Vector2(720, 120));
        ModalLayoutKit.Paint(band, new Color(0, 0, 0, 0.28f));
        float half = StripBlocks * StripSpacing / 2;
        PatternEffCom strip = band.GameObject.AddComponent<PatternEffCom>();
        strip.startTrans = ModalLayoutKit.Node("StartTrans", band, ModalLayoutKit.Centre, new Vector2(-half, 0), Vector2.Zero);
        strip.endTrans = ModalLayoutKit.Node("EndTrans", band, ModalLayoutKit.Centre, new Vector2(half, 0), Vector2.Zero);
        strip.speed = StripSpeed;
        strip.width = StripSpacing;
        strip.needResort = true;
        for (int i = 0; i < StripBlocks; i++)
        {
            Color color = BlockColors[i % BlockColors.Length];
            Image block = ModalLayoutKit.Card("Block" + i, band, ModalLayoutKit.Centre, new Vector2(-half + i * StripSpacing, 0), new Vector2(72, 72), color);
            ModalLayoutKit.Card("Top", block.Transform, ModalLayoutKit.TopCentre, new Vector2(0, -14), new Vector2(56, 16), new Color(1, 1, 1, 0.25f));
            strip.objs.Add(block.Transform);
        }
    }
}
