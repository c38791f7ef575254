using IdleRange.Engine.UI;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The frame rate screen, registered as "UI/frameratepanel": a card with a ribbon title and a close
/// cross, the rate row ("Root/Rate": a gauge tile, its name and one choice per rate, each its number
/// over a caption, the chosen one green), the power saving row ("Root/Power", a leaf tile, its name
/// and an off/on switch) and a note on what power saving does. Also the button on the settings screen
/// that opens it.
/// </summary>
public static class FrameRatePanelLayout
{
    static readonly Vector2 CardSize = new(600, 620);
    static readonly Vector2 ChoiceSize = new(116, 92);

    const float ChoiceStep = 126;

    public static void Register() => ModalLayoutKit.Register(nameof(FrameRatePanel), Build);

    /// <summary>The settings screen's button that opens this screen.</summary>
    internal static void OpenButton(Transform card, Vector2 at)
    {
        var (button, face) = ModalLayoutKit.Raised<Button>("FrameRateBtn", card, ModalLayoutKit.Centre, at, SettingPanelLayout.ButtonSize, ModalLayoutKit.Purple);
        Gauge(face.Transform, SettingPanelLayout.ButtonIcon, 40);
        ModalLayoutKit.Static("Text", face.Transform, ModalLayoutKit.Centre, SettingPanelLayout.ButtonText, SettingPanelLayout.ButtonTextSize, "SETTING_FRAMERATE",
            SettingPanelLayout.ButtonFontSize, Color.White);
        button.GameObject.AddComponent<OpenFrameRateCom>();
    }

    static void Build(RectTransform root)
    {
        Transform c = ModalCard.Root(root, CardSize);
        ModalCard.Ribbon(c, new Vector2(440, 112), ModalLayoutKit.Purple);
        ModalLayoutKit.Static("TitleTxt", c, ModalLayoutKit.TopCentre, new Vector2(0, 4), new Vector2(380, 90), "SETTING_FRAMERATE", 52, Color.White);

        RateRow(c, 118);
        Image power = SettingPanelLayout.RowCard(c, "Power", -58, ModalLayoutKit.Green, Leaf, "FRAMERATE_POWER", labelWidth: 200);
        SettingPanelLayout.Switch(power.Transform, "OffBtn", false);
        SettingPanelLayout.Switch(power.Transform, "OnBtn", true);
        Text note = ModalLayoutKit.Static("Note", c, ModalLayoutKit.Centre, new Vector2(0, -196), new Vector2(520, 140), "FRAMERATE_POWER_NOTE", 26,
            ModalLayoutKit.Muted, TextAnchor.MiddleLeft);
        note.HorizontalOverflow = HorizontalWrapMode.Wrap;
        note.LineSpacing = 1.1f;

        ModalLayoutKit.CloseCross("CloseBtn", c, new Vector2(-18, -18));
        root.GameObject.AddComponent<FrameRatePanelCom>();
    }

    static void RateRow(Transform card, float y)
    {
        Image row = ModalLayoutKit.Card("Rate", card, ModalLayoutKit.Centre, new Vector2(0, y), new Vector2(540, 196), ModalLayoutKit.Well);
        Image icon = ModalLayoutKit.Card("Icon", row.Transform, new Vector2(0, 1), new Vector2(64, -44), new Vector2(76, 64), ModalLayoutKit.Purple);
        Gauge(icon.Transform, Vector2.Zero, 50);
        ModalLayoutKit.Static("Label", row.Transform, new Vector2(0, 1), new Vector2(270, -44), new Vector2(300, 60), "FRAMERATE_RATE", 34,
            ModalLayoutKit.Ink, TextAnchor.MiddleLeft);
        float x = -ChoiceStep * (FrameRateSetting.Choices.Length - 1) / 2;
        foreach (int rate in FrameRateSetting.Choices)
        {
            Choice(row.Transform, rate, new Vector2(x, -40));
            x += ChoiceStep;
        }
    }

    // A choice: a white pill with the rate over its caption in ink, and over it the chosen look ("On") in green.
    static void Choice(Transform row, int rate, Vector2 at)
    {
        Image pill = ModalLayoutKit.Box(FrameRatePanelCom.ChoiceName(rate), row, ModalLayoutKit.Centre, at, ChoiceSize, Color.White, BuiltInSprites.RoundedRect);
        UiBuild.ButtonOn(pill);
        Face(pill.Transform, rate, ModalLayoutKit.Ink, ModalLayoutKit.Muted);
        Image on = ModalLayoutKit.Box("On", pill.Transform, ModalLayoutKit.Centre, Vector2.Zero, ChoiceSize, ModalLayoutKit.Green, BuiltInSprites.RoundedRect);
        Face(on.Transform, rate, Color.White, Color.White);
        on.GameObject.SetActive(false);
    }

    static void Face(Transform pill, int rate, Color ink, Color caption)
    {
        string number = rate == FrameRateSetting.Display ? "" : rate.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ModalLayoutKit.Label("Number", pill, ModalLayoutKit.Centre, new Vector2(0, 14), new Vector2(104, 46), number, 38, ink);
        ModalLayoutKit.Static("Caption", pill, ModalLayoutKit.Centre, new Vector2(0, -24), new Vector2(108, 32),
            rate == FrameRateSetting.Display ? "FRAMERATE_DISPLAY" : "FRAMERATE_FPS", 22, caption);
    }

    /// <summary>A gauge: a ring open at the foot, its needle and hub.</summary>
    static void Gauge(Transform parent, Vector2 at, float size)
    {
        ModalLayoutKit.Disc("Dial", parent, ModalLayoutKit.Centre, at, size, Color.White, BuiltInSprites.Ring);
        Image needle = ModalLayoutKit.Card("Needle", parent, ModalLayoutKit.Centre, at + new Vector2(size * 0.12f, size * 0.12f), new Vector2(5, size * 0.42f), Color.White);
        needle.Transform.LocalEulerAngles = new Vector3(0, 0, -45);
        ModalLayoutKit.Disc("Hub", parent, ModalLayoutKit.Centre, at, size * 0.2f, Color.White);
    }

    /// <summary>A leaf: an oval blade and its stem.</summary>
    static void Leaf(Transform tile)
    {
        Image blade = ModalLayoutKit.Box("Blade", tile, ModalLayoutKit.Centre, new Vector2(2, 4), new Vector2(30, 48), Color.White, BuiltInSprites.RoundedRect);
        blade.Transform.LocalEulerAngles = new Vector3(0, 0, -35);
        Image vein = ModalLayoutKit.Card("Vein", tile, ModalLayoutKit.Centre, new Vector2(2, 4), new Vector2(4, 40), ModalLayoutKit.Green);
        vein.Transform.LocalEulerAngles = new Vector3(0, 0, -35);
        Image stem = ModalLayoutKit.Card("Stem", tile, ModalLayoutKit.Centre, new Vector2(-12, -20), new Vector2(5, 18), Color.White);
        stem.Transform.LocalEulerAngles = new Vector3(0, 0, -35);
    }
}
