/*
 * Builds the save screen as one tall card with wells for export, import and backups, a status text
 * between them and a hidden confirmation on top. Build places the wells from top to bottom, and
 * the small helpers Well, Action and BackupRow fill them, so positions inside a well are relative
 * to that well. The number of backup rows comes from SavePanel.BackupRows, and the backups well is
 * sized from it. SavePanelCom is added last, after all the nodes have been created.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The save screen "UI/savepanel": wells to export ("Export": "CopyBtn", "FileBtn") and import
/// ("Import": "PasteBtn", "LoadFileBtn"), "Status", the backups ("Backups/Row&lt;n&gt;" or
/// "Backups/None") and the hidden "Confirm" question before a replace.
/// </summary>
public static class SavePanelLayout
{
    static readonly Vector2 CardSize = new(640, 1040);

    const float Lift = 50;
    /// <summary>
    /// Leaves a margin of 30 on both sides of the 640 wide card.
    /// </summary>
    const float Width = 580;
    /// <summary>
    /// The distance from one row to the next; the row itself is 6 lower, which makes the gap.
    /// </summary>
    const float BackupRowHeight = 80;

    public static void Register() => ModalLayoutKit.Register(nameof(SavePanel), Build);

    static void Build(RectTransform root)
    {
        Transform c = ModalCard.Root(root, CardSize);
        // Runs while the root holds just the card and its shadow, so both rise by the same amount
        // and stay aligned. What is added to the card later moves with it and needs no lift of its
        // own.
        foreach (Transform child in root.Children)
        {
            ((RectTransform)child).AnchoredPosition += new Vector2(0, Lift);
        }
        ModalCard.Ribbon(c, new Vector2(440, 112), ModalLayoutKit.Green);
        ModalLayoutKit.Static("TitleTxt", c, ModalLayoutKit.TopCentre, new Vector2(0, 4), new Vector2(380, 90), "SAVE_TITLE", 52, Color.White);

        // Heights count from the card's centre: this well covers 255 to 405 and the import well 91
        // to 241, which leaves 14 between them.
        Transform export = Well(c, "Export", 330, 150, "SAVE_EXPORT");
        Action(export, "CopyBtn", -140, "SAVE_COPY", ModalLayoutKit.Blue);
        Action(export, "FileBtn", 140, "SAVE_TO_FILE", ModalLayoutKit.Blue);
        Transform import = Well(c, "Import", 166, 150, "SAVE_IMPORT");
        Action(import, "PasteBtn", -140, "SAVE_PASTE", ModalLayoutKit.Orange);
        Action(import, "LoadFileBtn", 140, "SAVE_FROM_FILE", ModalLayoutKit.Orange);

        // The kit's Label is for one line, so the status uses the plain label with a 76 high box
        // that has room for several. Best fit shrinks the text from 22 down to 14 at the least.
        Text status = UiBuild.Label("Status", c, ModalLayoutKit.Centre, new Vector2(0, 46), new Vector2(Width, 76), "", 22, ModalLayoutKit.Ink);
        status.LineSpacing = 0.95f;
        status.ResizeTextForBestFit = true;
        status.ResizeTextMaxSize = 22;
        status.ResizeTextMinSize = 14;

        // 56 for the header, the rows, and 12 of space at the foot. Subtracting half the height
        // below keeps the top edge at -4 for any row count: three rows give 308, centred at -158.
        // The card's lower half is 520, so five rows still fit and six do not.
        float backupsHeight = 56 + SavePanel.BackupRows * BackupRowHeight + 12;
        Transform backups = Well(c, "Backups", -4 - backupsHeight / 2, backupsHeight, "SAVE_BACKUPS");
        for (int i = 0; i < SavePanel.BackupRows; i++)
        {
            // Offsets count down from the well's top: -96 for row 0, -176 for row 1, -256 for row
            // 2.
            BackupRow(backups, i, -56 - BackupRowHeight / 2 - i * BackupRowHeight);
        }
        // Takes the same place as row 0, so the two are meant to be shown one at a time.
        ModalLayoutKit.Static("None", backups, ModalLayoutKit.TopCentre, new Vector2(0, -56 - BackupRowHeight / 2), new Vector2(Width - 40, BackupRowHeight),
            "SAVE_NO_BACKUPS", 24, ModalLayoutKit.Muted);

        ModalLayoutKit.CloseCross("CloseBtn", c, new Vector2(-18, -18));
        // Built after the wells and the cross so that it draws over them.
        Confirm(c);
        root.GameObject.AddComponent<SavePanelCom>();
    }

    /// <summary>
    /// Returns the well itself as the parent for its content. The header reaches 46 below the top
    /// edge, so content should start lower than that; the backup rows start from 56.
    /// </summary>
    static Transform Well(Transform card, string name, float y, float height, string key)
    {
        Image well = ModalLayoutKit.Card(name, card, ModalLayoutKit.Centre, new Vector2(0, y), new Vector2(Width, height), ModalLayoutKit.Well);
        Transform w = well.Transform;
        ModalLayoutKit.Card("Accent", w, new Vector2(0, 1), new Vector2(22, -28), new Vector2(8, 28), ModalLayoutKit.Green);
        ModalLayoutKit.Static("Header", w, new Vector2(0, 1), new Vector2(200, -28), new Vector2(340, 36), key, 30, ModalLayoutKit.Green, TextAnchor.MiddleLeft);
        return w;
    }

    /// <summary>
    /// Two buttons at x -140 and 140, each 264 wide, leave 16 between them and 18 at the sides of
    /// the well.
    /// </summary>
    static void Action(Transform well, string name, float x, string key, Color color)
    {
        var (_, face) = ModalLayoutKit.Raised<Button>(name, well, ModalLayoutKit.BottomCentre, new Vector2(x, 50), new Vector2(264, 68), color);
        ModalLayoutKit.Static("Text", face.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(244, 56), key, 30, Color.White);
    }

    static void BackupRow(Transform well, int index, float y)
    {
        RectTransform row = ModalLayoutKit.Node("Row" + index, well, ModalLayoutKit.TopCentre, new Vector2(0, y), new Vector2(Width - 20, BackupRowHeight - 6));
        ModalLayoutKit.Paint(ModalLayoutKit.Fill("Stripe", row), new Color(1, 1, 1, 0.8f), BuiltInSprites.RoundedRect);
        // The position is that of the text's centre, so 14 + 185 puts its left edge 14 inside the
        // row. It ends at 384, 10 before the restore button in a 560 wide row.
        ModalLayoutKit.Label("Info", row, new Vector2(0, 0.5f), new Vector2(14 + 185, 14), new Vector2(370, 36), "", 26, ModalLayoutKit.Ink, TextAnchor.MiddleLeft);
        ModalLayoutKit.Label("Date", row, new Vector2(0, 0.5f), new Vector2(14 + 185, -18), new Vector2(370, 28), "", 21, ModalLayoutKit.Muted, TextAnchor.MiddleLeft);
        var (_, face) = ModalLayoutKit.Raised<Button>("RestoreBtn", row, new Vector2(1, 0.5f), new Vector2(-88, 3), new Vector2(156, 56), ModalLayoutKit.Green);
        ModalLayoutKit.Static("Text", face.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(140, 48), "SAVE_RESTORE", 26, Color.White);
    }

    // The question over the whole card: a veil, and a box with the save's figures and the two answers.
    static void Confirm(Transform card)
    {
        // Has the card's size, so the veil that fills it covers the card exactly.
        RectTransform node = ModalLayoutKit.Node("Confirm", card, ModalLayoutKit.Centre, Vector2.Zero, CardSize);
        Image veil = ModalLayoutKit.Paint(ModalLayoutKit.Fill("Veil", node), new Color(0.03f, 0.04f, 0.1f, 0.55f), BuiltInSprites.RoundedRect);
        // Catches taps that miss the two answers, so the buttons under the veil cannot be pressed
        // while the question is open.
        veil.RaycastTarget = true;
        Image box = ModalLayoutKit.Card("Box", node, ModalLayoutKit.Centre, new Vector2(0, 40), new Vector2(560, 500), ModalLayoutKit.CardColor);
        Transform b = box.Transform;
        ModalLayoutKit.Static("Title", b, ModalLayoutKit.TopCentre, new Vector2(0, -56), new Vector2(520, 60), "SAVE_CONFIRM_TITLE", 38, ModalLayoutKit.Ink);
        Image figures = ModalLayoutKit.Card("Figures", b, ModalLayoutKit.TopCentre, new Vector2(0, -170), new Vector2(520, 140), ModalLayoutKit.Well);
        ModalLayoutKit.Label("Info", figures.Transform, ModalLayoutKit.Centre, new Vector2(0, 26), new Vector2(500, 48), "", 32, ModalLayoutKit.Blue);
        ModalLayoutKit.Label("Made", figures.Transform, ModalLayoutKit.Centre, new Vector2(0, -30), new Vector2(500, 36), "", 22, ModalLayoutKit.Muted);
        // Static would make a one-line label, so this longer note uses the plain label and is
        // bound to its language key by hand.
        Text note = UiBuild.Label("Note", b, ModalLayoutKit.TopCentre, new Vector2(0, -298), new Vector2(500, 80), "", 24, ModalLayoutKit.Ink);
        GameText.Bind(note, "SAVE_CONFIRM_NOTE");
        var (_, replace) = ModalLayoutKit.Raised<Button>("ReplaceBtn", b, ModalLayoutKit.BottomCentre, new Vector2(-130, 64), new Vector2(236, 76), ModalLayoutKit.Red);
        ModalLayoutKit.Static("Text", replace.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(216, 60), "SAVE_REPLACE", 34, Color.White);
        var (_, cancel) = ModalLayoutKit.Raised<Button>("CancelBtn", b, ModalLayoutKit.BottomCentre, new Vector2(130, 64), new Vector2(236, 76), ModalLayoutKit.Grey);
        ModalLayoutKit.Static("Text", cancel.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(216, 60), "SAVE_CANCEL", 34, Color.White);
        // Hidden only once it is fully built, so showing the question later takes no more than
        // activating this node.
        node.GameObject.SetActive(false);
    }
}
