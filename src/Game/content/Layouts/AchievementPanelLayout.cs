/*
 * Builds the node tree of the achievements screen in code, with its changing texts blank and its
 * bars at zero. Register hands Build to the layout kit under the panel class's name. Build makes
 * the card, shifts it, fills it from the ribbon down to the page buttons, and attaches the panel
 * component at the end. The number of rows comes from the panel's own PageSize, so layout and
 * paging share one figure.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The achievements screen "UI/achievementpanel": a card with a ribbon title, close cross, the
/// count reached ("Count"), one page of rows ("Root/List/Row&lt;n&gt;") and the page turners. The
/// dimming backdrop is the panel manager's mask.
/// </summary>
public static class AchievementPanelLayout
{
    static readonly Vector2 CardSize = new(640, 1040);

    // The card sits this much above the centre, clear of the banner advert along the screen's foot.
    const float Lift = 50;
    const float Width = 580;
    /// <summary>
    /// A row and its gap take 94 together. That step sets both the list's height and each row's
    /// place, so the list grows with PageSize but the card does not.
    /// </summary>
    const float RowHeight = 88;
    const float RowGap = 6;

    public static void Register() => ModalLayoutKit.Register(nameof(AchievementPanel), Build);

    static void Build(RectTransform root)
    {
        Transform c = ModalCard.Root(root, CardSize);
        // Done before the card is filled. Adding to each position, rather than setting it, keeps
        // the children's offsets from one another.
        foreach (Transform child in root.Children)
        {
            ((RectTransform)child).AnchoredPosition += new Vector2(0, Lift);
        }
        ModalCard.Ribbon(c, new Vector2(460, 112), ModalLayoutKit.Orange);
        ModalLayoutKit.Static("TitleTxt", c, ModalLayoutKit.TopCentre, new Vector2(0, 4), new Vector2(400, 90), "ACH_TITLE", 52, Color.White);
        ModalLayoutKit.Label("Count", c, ModalLayoutKit.TopCentre, new Vector2(0, -104), new Vector2(Width, 40), "", 28, ModalLayoutKit.Muted);

        // The position is the list's centre, so half its height is added to the 136 margin. Each
        // extra row lowers the centre by 47 and the bottom by 94, and the top edge stays put.
        RectTransform list = ModalLayoutKit.Node("List", c, ModalLayoutKit.TopCentre, new Vector2(0, -136 - AchievementPanel.PageSize * (RowHeight + RowGap) / 2),
            new Vector2(Width, AchievementPanel.PageSize * (RowHeight + RowGap)));
        for (int i = 0; i < AchievementPanel.PageSize; i++)
        {
            Row(list, i);
        }

        // Measured from the card's centre: -520 + 62 = -458, which is 62 above the bottom edge.
        float turnY = -CardSize.Y / 2 + 62;
        PageButton(c, "PrevBtn", new Vector2(-170, turnY), "‹");
        PageButton(c, "NextBtn", new Vector2(170, turnY), "›");
        ModalLayoutKit.Label("Page", c, ModalLayoutKit.Centre, new Vector2(0, turnY), new Vector2(180, 56), "", 32, ModalLayoutKit.Ink);

        ModalLayoutKit.CloseCross("CloseBtn", c, new Vector2(-18, -18));
        // Added last, so the nodes the component works on already exist when it starts.
        root.GameObject.AddComponent<AchievementPanelCom>();
    }

    static void Row(Transform list, int index)
    {
        // Half a gap lies above the first row and half below the last. Row 0 is centred at -47 and
        // row 1 at -141. The names count from 0.
        Image row = ModalLayoutKit.Card("Row" + index, list, ModalLayoutKit.TopCentre, new Vector2(0, -RowGap / 2 - RowHeight / 2 - index * (RowHeight + RowGap)),
            new Vector2(Width, RowHeight), ModalLayoutKit.Well);
        Transform r = row.Transform;
        Image trophy = ModalLayoutKit.Disc("Trophy", r, new Vector2(0, 0.5f), new Vector2(48, 0), 68, AchievementLook.Locked);
        AchievementLook.Cup(trophy.Transform, Color.White);
        // 155 is half the box's width of 310, so the text starts 96 from the row's left edge, 14
        // clear of the trophy disc.
        ModalLayoutKit.Label("Name", r, new Vector2(0, 0.5f), new Vector2(96 + 155, 17), new Vector2(310, 40), "", 28, ModalLayoutKit.Ink, TextAnchor.MiddleLeft);
        ModalLayoutKit.Label("Goal", r, new Vector2(0, 0.5f), new Vector2(96 + 155, -20), new Vector2(310, 32), "", 22, ModalLayoutKit.Muted, TextAnchor.MiddleLeft);
        ModalLayoutKit.Label("Progress", r, new Vector2(1, 0.5f), new Vector2(-14 - 80, 17), new Vector2(160, 36), "", 24, ModalLayoutKit.Blue, TextAnchor.MiddleRight);
        Image track = ModalLayoutKit.Card("Bar", r, new Vector2(1, 0.5f), new Vector2(-14 - 80, -18), new Vector2(160, 20), new Color(0, 0, 0, 0.12f));
        Image fill = ModalLayoutKit.Paint(ModalLayoutKit.Fill("Fill", track.Transform, 3), ModalLayoutKit.Blue, BuiltInSprites.GradientVertical);
        // As a filled image the bar is uncovered from the left by FillAmount, 0 to 1, and its size
        // never has to change.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0;
    }

    static void PageButton(Transform card, string name, Vector2 at, string arrow)
    {
        var (_, face) = ModalLayoutKit.Raised<Button>(name, card, ModalLayoutKit.Centre, at, new Vector2(120, 72), ModalLayoutKit.Blue);
        ModalLayoutKit.Label("Arrow", face.Transform, ModalLayoutKit.Centre, new Vector2(0, 4), new Vector2(100, 64), arrow, 72, Color.White);
    }
}
