using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The settings screen, registered as "UI/settingpanel": a card with a close cross and one row per
/// setting, each with a switch drawn as an off/on pair ("OffBtn" grey with the knob left, "OnBtn"
/// green with the knob right), then the number notation row and the statistics and save buttons. The dimming
/// backdrop is the panel manager's mask.
/// </summary>
public static partial class SettingPanelLayout
{
    static readonly Vector2 CardSize = new(600, 780);

    /// <summary>The size of each button along the card's foot (statistics, save, frame rate), their icon's and their text's place on it.</summary>
    internal static readonly Vector2 ButtonSize = new(176, 84);
    internal static readonly Vector2 ButtonIcon = new(-60, 0);
    internal static readonly Vector2 ButtonText = new(28, 2);
    internal static readonly Vector2 ButtonTextSize = new(112, 64);
    internal const int ButtonFontSize = 30;
    const float ButtonStep = 182;

    /// <summary>The height of a setting's row; four rows fit the card.</summary>
    internal const float RowHeight = 96;

    // The card stands this much above the centre so the key list below it clears the banner advert.
    const float Lift = 160;

    public static void Register() => ModalLayoutKit.Register(nameof(SettingPanel), Build);

    static void Build(RectTransform root)
    {
        Transform c = ModalCard.Root(root, CardSize);

        ModalCard.Ribbon(c, new Vector2(440, 112), ModalLayoutKit.Blue);
        ModalLayoutKit.Static("TitleTxt", c, ModalLayoutKit.TopCentre, new Vector2(0, 4), new Vector2(380, 90), "SETTING_TITLE", 52, Color.White);

        RectTransform grid = ModalLayoutKit.Node("Grid", c, ModalLayoutKit.Centre, Vector2.Zero, new Vector2(540, 740));
        Row(grid, "Vibration", 246, ModalLayoutKit.Purple, SettingIcons.Vibration, "SETTING_VIBRATION");
        Row(grid, "Sound", 138, ModalLayoutKit.Blue, SettingIcons.Sound, "SETTING_SOUND");
        Row(grid, "Music", 30, ModalLayoutKit.Orange, SettingIcons.Music, "SETTING_MUSIC");
        SettingVolumeLayout.Add(grid, "Sound", ModalLayoutKit.Blue, music: false);
        SettingVolumeLayout.Add(grid, "Music", ModalLayoutKit.Orange, music: true);
        SettingLanguageLayout.Row(grid, -78);
        NotationRow(grid, -203);
        StatisticsButton(c, new Vector2(-ButtonStep, -324));
        SaveButton(c, new Vector2(0, -324));
        FrameRatePanelLayout.OpenButton(c, new Vector2(ButtonStep, -324));

        ModalLayoutKit.CloseCross("CloseBtn", c, new Vector2(-18, -18));
        SettingKeysLayout.Build(c, CardSize);
        foreach (Transform child in root.Children)
        {
            ((RectTransform)child).AnchoredPosition += new Vector2(0, Lift);
        }

        root.GameObject.AddComponent<SettingPanelCom>();
    }

    /// <summary>A setting's row: its coloured tile with the pictogram and its name; the caller adds the control.</summary>
    internal static Image RowCard(Transform grid, string name, float y, Color accent, Action<Transform> drawIcon, string key, float labelWidth = 180)
    {
        Image row = ModalLayoutKit.Card(name, grid, ModalLayoutKit.Centre, new Vector2(0, y), new Vector2(540, RowHeight), ModalLayoutKit.Well);
        Image icon = ModalLayoutKit.Card("Icon", row.Transform, new Vector2(0, 0.5f), new Vector2(64, 0), new Vector2(76, 76), accent);
        drawIcon(icon.Transform);
        ModalLayoutKit.Static("Label", row.Transform, new Vector2(0, 0.5f), new Vector2(120 + labelWidth / 2, 0), new Vector2(labelWidth, 64), key, 38, ModalLayoutKit.Ink, TextAnchor.MiddleLeft);
        return row;
    }

    static void Row(Transform grid, string name, float y, Color accent, Action<Transform> drawIcon, string key)
    {
        Image row = RowCard(grid, name, y, accent, drawIcon, key);
        Switch(row.Transform, "OffBtn", false);
        Switch(row.Transform, "OnBtn", true);
    }

    /// <summary>A pill switch 150 x 72 with a white knob on the side it is set to and its state written on the other.</summary>
    internal static void Switch(Transform row, string name, bool on)
    {
        Color color = on ? ModalLayoutKit.Green : ModalLayoutKit.Grey;
        Image pill = ModalLayoutKit.Box(name, row, new Vector2(1, 0.5f), new Vector2(-100, 0), new Vector2(150, 72), color, BuiltInSprites.RoundedRect);
        UiBuild.ButtonOn(pill);
        float side = on ? 1 : -1;
        ModalLayoutKit.Disc("KnobShadow", pill.Transform, ModalLayoutKit.Centre, new Vector2(side * 38, -3), 62, new Color(0, 0, 0, 0.18f));
        ModalLayoutKit.Disc("Knob", pill.Transform, ModalLayoutKit.Centre, new Vector2(side * 38, 0), 60, Color.White);
        ModalLayoutKit.Static("State", pill.Transform, ModalLayoutKit.Centre, new Vector2(-side * 30, 1), new Vector2(70, 56),
            on ? "SETTING_ON" : "SETTING_OFF", 30, Color.White);
        pill.GameObject.SetActive(!on);
    }
}
