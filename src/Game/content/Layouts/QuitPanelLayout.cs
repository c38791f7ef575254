/*
 * Builds the quit question as a centred card with a ribbon and two answer buttons. The question
 * text and the close cross hang on the screen root instead of the card, and are created after it
 * so that they draw on top. QuitPanelCom is added once all nodes exist.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The quit screen, registered as "UI/quitpanel": the card ("Root") with the two answers, the
/// question ("TitleTxt") and the close cross ("CloseBtn") over it. The dimming backdrop is the panel
/// manager's mask.
/// </summary>
public static class QuitPanelLayout
{
    static readonly Vector2 CardSize = new(580, 440);

    public static void Register() => ModalLayoutKit.Register(nameof(QuitPanel), Build);

    static void Build(RectTransform root)
    {
        Transform c = ModalCard.Root(root, CardSize);

        ModalCard.Ribbon(c, new Vector2(400, 104), ModalLayoutKit.Red);
        ModalLayoutKit.Static("Header", c, ModalLayoutKit.TopCentre, new Vector2(0, 4), new Vector2(340, 84), "QUIT_HEADER", 46, Color.White);

        // Only the face is kept, because the text belongs on it; the Button component sits on the
        // parent node "YesBtn".
        var (_, yes) = ModalLayoutKit.Raised<Button>("YesBtn", c, ModalLayoutKit.Centre, new Vector2(-132, -112), new Vector2(230, 96), ModalLayoutKit.Red);
        ModalLayoutKit.Static("Text", yes.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(200, 70), "QUIT_YES", 40, Color.White);
        var (_, no) = ModalLayoutKit.Raised<Button>("NoBtn", c, ModalLayoutKit.Centre, new Vector2(132, -112), new Vector2(230, 96), ModalLayoutKit.Green);
        ModalLayoutKit.Static("Text", no.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(200, 70), "QUIT_NO", 40, Color.White);

        ModalLayoutKit.Static("TitleTxt", root, ModalLayoutKit.Centre, new Vector2(0, 40), new Vector2(500, 110), "QUIT_TITLE", 38, ModalLayoutKit.Ink);
        // CloseCross anchors to its parent's top-right corner, here the whole screen's.
        // Re-anchoring to the centre and offsetting by (272, 202) puts it 18 inside the corner of
        // the 580 x 440 card.
        Button close = ModalLayoutKit.CloseCross("CloseBtn", root, Vector2.Zero);
        var rect = (RectTransform)close.Transform;
        rect.AnchorMin = ModalLayoutKit.Centre;
        rect.AnchorMax = ModalLayoutKit.Centre;
        rect.AnchoredPosition = new Vector2(CardSize.X / 2 - 18, CardSize.Y / 2 - 18);

        root.GameObject.AddComponent<QuitPanelCom>();
    }
}
