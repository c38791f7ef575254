/*
 * Builds the statistics screen from the table in StatisticsRows, so the sections and rows listed
 * there decide what is drawn. Register hands Build to ModalLayoutKit; Build makes the card, stacks
 * the section wells downward, then adds the buttons and the panel's component. Section and Row
 * place things relative to their own parent, the well and the row node. The well height worked out
 * in Build and the row positions in Section rest on the same constants and have to agree.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The statistics screen "UI/statisticspanel": a card with a ribbon title, close cross, one well
/// per section ("Root/&lt;Section&gt;") of label and "Value" rows, and the achievements button at
/// its foot.
/// </summary>
public static class StatisticsPanelLayout
{
    static readonly Vector2 CardSize = new(640, 1040);

    // The card sits this much above the centre, clear of the banner advert along the screen's foot.
    const float Lift = 50;
    const float Width = 580;
    const float HeaderHeight = 40;
    const float RowHeight = 41;
    const float Padding = 8;
    const float Gap = 14;

    public static void Register() => ModalLayoutKit.Register(nameof(StatisticsPanel), Build);

    static void Build(RectTransform root)
    {
        Transform c = ModalCard.Root(root, CardSize);
        // Shifts only the direct children that root has at this point; anything added straight to
        // root after the loop would stay unlifted.
        foreach (Transform child in root.Children)
        {
            ((RectTransform)child).AnchoredPosition += new Vector2(0, Lift);
        }
        ModalCard.Ribbon(c, new Vector2(440, 112), ModalLayoutKit.Purple);
        ModalLayoutKit.Static("TitleTxt", c, ModalLayoutKit.TopCentre, new Vector2(0, 4), new Vector2(380, 90), "STATS_TITLE", 52, Color.White);

        // The upper edge of the next well, measured from the card's centre: 520 - 96 = 424 for the
        // first, which leaves room for the ribbon.
        float top = CardSize.Y / 2 - 96;
        foreach (StatisticsRows.Section section in StatisticsRows.Sections)
        {
            // Five rows give 40 + 5 * 41 + 16 = 261, so a first well of that size is centred at
            // 293.5 and the next one starts at 424 - 261 - 14 = 149. The stack has to end above
            // the achievements button, whose upper edge is at -464 + 36 = -428.
            float height = HeaderHeight + section.Rows.Count * RowHeight + 2 * Padding;
            Section(c, section, top - height / 2, height);
            top -= height + Gap;
        }

        AchievementsButton(c, new Vector2(0, -CardSize.Y / 2 + 56));
        ModalLayoutKit.CloseCross("CloseBtn", c, new Vector2(-18, -18));
        // Added last, so the wells, rows and buttons already exist when the component arrives.
        root.GameObject.AddComponent<StatisticsPanelCom>();
    }

    static void AchievementsButton(Transform card, Vector2 at)
    {
        var (button, face) = ModalLayoutKit.Raised<Button>("AchievementsBtn", card, ModalLayoutKit.Centre, at, new Vector2(400, 72), ModalLayoutKit.Orange);
        Image trophy = ModalLayoutKit.Disc("Trophy", face.Transform, ModalLayoutKit.Centre, new Vector2(-150, 0), 58, new Color(1, 1, 1, 0.25f));
        AchievementLook.Cup(trophy.Transform, Color.White);
        ModalLayoutKit.Static("Text", face.Transform, ModalLayoutKit.Centre, new Vector2(30, 2), new Vector2(290, 60), "ACH_TITLE", 34, Color.White);
        button.GameObject.AddComponent<OpenAchievementsCom>();
    }

    static void Section(Transform card, StatisticsRows.Section section, float y, float height)
    {
        Image well = ModalLayoutKit.Card(section.Name, card, ModalLayoutKit.Centre, new Vector2(0, y), new Vector2(Width, height), ModalLayoutKit.Well);
        Transform w = well.Transform;
        ModalLayoutKit.Card("Accent", w, new Vector2(0, 1), new Vector2(22, -Padding - HeaderHeight / 2), new Vector2(8, 28), ModalLayoutKit.Purple);
        ModalLayoutKit.Static("Header", w, new Vector2(0, 1), new Vector2(200, -Padding - HeaderHeight / 2), new Vector2(340, HeaderHeight - 4),
            section.Key, 30, ModalLayoutKit.Purple, TextAnchor.MiddleLeft);
        // Centre of the first row below the well's top edge: -8 - 40 - 20.5 = -68.5. Stepping down
        // by RowHeight leaves exactly Padding under the last row.
        float rowY = -Padding - HeaderHeight - RowHeight / 2;
        for (int i = 0; i < section.Rows.Count; i++)
        {
            Row(w, section.Rows[i], rowY, i % 2 == 0);
            rowY -= RowHeight;
        }
    }

    static void Row(Transform well, StatisticsRows.Row row, float y, bool striped)
    {
        RectTransform node = ModalLayoutKit.Node(row.Name, well, ModalLayoutKit.TopCentre, new Vector2(0, y), new Vector2(Width - 20, RowHeight - 4));
        if (striped)
        {
            // Painted before the texts so that it lies behind them. The node is 4 shorter than the
            // row step, which keeps a thin gap between a stripe and its neighbours.
            ModalLayoutKit.Paint(ModalLayoutKit.Fill("Stripe", node), new Color(1, 1, 1, 0.75f), BuiltInSprites.RoundedRect);
        }
        float indent = row.Indented ? 28 : 0;
        Color labelColor = row.Indented ? ModalLayoutKit.Muted : ModalLayoutKit.Ink;
        ModalLayoutKit.Static("Label", node, new Vector2(0, 0.5f), new Vector2(14 + indent + 185, 0), new Vector2(370 - indent, RowHeight - 8),
            row.Key, row.Indented ? 24 : 27, labelColor, TextAnchor.MiddleLeft);
        // Label takes literal text where Static takes a language key, so the number starts as "0".
        // The box covers 386 to 546 of the 560 wide node, just right of an unindented label, which
        // ends at 384.
        Text value = ModalLayoutKit.Label("Value", node, new Vector2(1, 0.5f), new Vector2(-14 - 80, 0), new Vector2(160, RowHeight - 8), "0",
            28, row.Indented ? ModalLayoutKit.Muted : ModalLayoutKit.Blue, TextAnchor.MiddleRight);
        // Lets best fit shrink a long number down to 14 to stay inside the 160 wide box.
        value.ResizeTextMinSize = 14;
    }
}
