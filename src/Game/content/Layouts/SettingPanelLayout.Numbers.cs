using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

// The number notation row (a four-way choice showing the same sample number in each notation) and
// the button that opens the statistics; each carries the component that runs it.
public static partial class SettingPanelLayout
{
    static readonly Vector2 ChoiceSize = new(124, 64);

    const float ChoiceStep = 130;

    // The default first, the readable suffixes beside it, then the powers of ten.
    static readonly NumberNotation[] ChoiceOrder =
        [NumberNotation.Suffixes, NumberNotation.ReadableSuffixes, NumberNotation.Scientific, NumberNotation.Engineering];

    // 1.2345e19: its suffix differs in the two tables ("Q", "Qi") and its two powers of ten differ too.
    static readonly LeadingDigits SampleNumber = new(12345, 19);

    static void NotationRow(Transform grid, float y)
    {
        Image row = ModalLayoutKit.Card("Notation", grid, ModalLayoutKit.Centre, new Vector2(0, y), new Vector2(540, 140), ModalLayoutKit.Well);
        Image icon = ModalLayoutKit.Card("Icon", row.Transform, new Vector2(0, 1), new Vector2(64, -40), new Vector2(76, 56), ModalLayoutKit.Green);
        ModalLayoutKit.Label("Glyph", icon.Transform, ModalLayoutKit.Centre, new Vector2(0, 1), new Vector2(68, 50), "1K", 30, Color.White);
        ModalLayoutKit.Static("Label", row.Transform, new Vector2(0, 1), new Vector2(250, -40), new Vector2(260, 56), "SETTING_NUMBERS", 36,
            ModalLayoutKit.Ink, TextAnchor.MiddleLeft);
        float x = -ChoiceStep * (ChoiceOrder.Length - 1) / 2;
        foreach (NumberNotation notation in ChoiceOrder)
        {
            Choice(row.Transform, notation, new Vector2(x, -34));
            x += ChoiceStep;
        }
        row.GameObject.AddComponent<NotationRowCom>();
    }

    // A choice: a white pill with the sample in ink, and over it the selected look ("On") in green.
    static void Choice(Transform row, NumberNotation notation, Vector2 at)
    {
        Image pill = ModalLayoutKit.Box(notation.ToString(), row, ModalLayoutKit.Centre, at, ChoiceSize, Color.White, BuiltInSprites.RoundedRect);
        UiBuild.ButtonOn(pill);
        string sample = StringUtils.Format(SampleNumber, notation);
        Vector2 sampleSize = ChoiceSize - new Vector2(14, 12);
        ModalLayoutKit.Label("Sample", pill.Transform, ModalLayoutKit.Centre, Vector2.Zero, sampleSize, sample, 28, ModalLayoutKit.Muted);
        Image on = ModalLayoutKit.Box("On", pill.Transform, ModalLayoutKit.Centre, Vector2.Zero, ChoiceSize, ModalLayoutKit.Green, BuiltInSprites.RoundedRect);
        ModalLayoutKit.Label("Sample", on.Transform, ModalLayoutKit.Centre, Vector2.Zero, sampleSize, sample, 28, Color.White);
        on.GameObject.SetActive(false);
    }

    static void StatisticsButton(Transform card, Vector2 at)
    {
        var (button, face) = ModalLayoutKit.Raised<Button>("StatsBtn", card, ModalLayoutKit.Centre, at, ButtonSize, ModalLayoutKit.Blue);
        ChartIcon(face.Transform, ButtonIcon);
        ModalLayoutKit.Static("Text", face.Transform, ModalLayoutKit.Centre, ButtonText, ButtonTextSize, "SETTING_STATS", ButtonFontSize, Color.White);
        button.GameObject.AddComponent<OpenStatisticsCom>();
    }

    // Three rising white bars on a baseline.
    static void ChartIcon(Transform parent, Vector2 at)
    {
        float[] heights = [18, 30, 42];
        for (int i = 0; i < heights.Length; i++)
        {
            ModalLayoutKit.Card("Bar" + i, parent, ModalLayoutKit.Centre, at + new Vector2(-16 + 16 * i, heights[i] / 2 - 20), new Vector2(11, heights[i]), Color.White);
        }
        ModalLayoutKit.Card("Base", parent, ModalLayoutKit.Centre, at + new Vector2(0, -22), new Vector2(48, 5), Color.White);
    }
}
