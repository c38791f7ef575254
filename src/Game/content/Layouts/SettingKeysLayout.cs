using IdleRange.Engine.UI;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The desktop's key list under the settings card ("Keys"): a dark strip of two columns, each
/// entry the key in gold and what it does, every entry from the language table.
/// </summary>
internal static class SettingKeysLayout
{
    public const float RowHeight = 36;

    static readonly string[] keys =
    {
        "KEYS_FIRE", "KEYS_UPGRADES", "KEYS_LEVEL", "KEYS_SHOP",
        "KEYS_BACK", "KEYS_MUTE", "KEYS_FULLSCREEN", "KEYS_ARROWS",
        "KEYS_STATS", "KEYS_ACHIEVEMENTS", "KEYS_BUY_AMOUNT",
    };

    public static void Build(Transform card, Vector2 cardSize)
    {
        int rows = (keys.Length + 1) / 2;
        var size = new Vector2(cardSize.X, rows * RowHeight + 20);
        Image strip = ModalLayoutKit.Card("Keys", card, ModalLayoutKit.BottomCentre, new Vector2(0, -16 - size.Y / 2), size, new Color(0.09f, 0.11f, 0.2f, 0.88f));
        float half = size.X / 2 - 12;
        for (int i = 0; i < keys.Length; i++)
        {
            int row = i / 2, column = i % 2;
            var at = new Vector2(column == 0 ? -half / 2 : half / 2, (rows - 1) / 2f * RowHeight - row * RowHeight);
            ModalLayoutKit.Static(keys[i], strip.Transform, ModalLayoutKit.Centre, at, new Vector2(half - 8, RowHeight - 4), keys[i], 24, Color.White, TextAnchor.MiddleLeft);
        }
    }
}
