using IdleRange.Engine.UI;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The settings screen's language row ("Root/Grid/Language"): a globe tile, the row's name and the
/// "LanguageBtn" pill naming the current language in that language; each press moves to the next.
/// </summary>
internal static class SettingLanguageLayout
{
    public const string ButtonPath = "Root/Grid/Language/LanguageBtn";

    public static void Row(Transform grid, float y)
    {
        Image row = SettingPanelLayout.RowCard(grid, "Language", y, ModalLayoutKit.Green, Globe, "SETTING_LANGUAGE", labelWidth: 150);
        Image pill = ModalLayoutKit.Box("LanguageBtn", row.Transform, new Vector2(1, 0.5f), new Vector2(-128, 0), new Vector2(220, 72), ModalLayoutKit.Blue, BuiltInSprites.RoundedRect);
        UiBuild.ButtonOn(pill);
        ModalLayoutKit.Static("Name", pill.Transform, ModalLayoutKit.Centre, new Vector2(-14, 1), new Vector2(160, 56), "SETTING_LANGUAGE_NAME", 30, Color.White);
        ModalLayoutKit.Label("Next", pill.Transform, new Vector2(1, 0.5f), new Vector2(-24, 3), new Vector2(30, 56), "›", 40, Color.White);
    }

    /// <summary>A globe: a ring, its equator and a meridian.</summary>
    static void Globe(Transform tile)
    {
        ModalLayoutKit.Disc("Ball", tile, ModalLayoutKit.Centre, Vector2.Zero, 46, Color.White, BuiltInSprites.Ring);
        ModalLayoutKit.Card("Equator", tile, ModalLayoutKit.Centre, Vector2.Zero, new Vector2(40, 5), Color.White);
        ModalLayoutKit.Card("Meridian", tile, ModalLayoutKit.Centre, Vector2.Zero, new Vector2(5, 40), Color.White);
        ModalLayoutKit.Disc("Inner", tile, ModalLayoutKit.Centre, Vector2.Zero, 22, Color.White, BuiltInSprites.Ring);
    }
}
