/*
 * Builds the screen that shows how much double-revenue time is left and offers an advert for more.
 * Register gives Build to the layout kit, and Build stacks the ribbon, stopwatch, time box and two
 * buttons on a card, then attaches the panel component. The stopwatch is a still drawing, and the
 * time text holds only a placeholder here.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>The buff time screen, registered as "UI/bufftimepanel": a stopwatch, the time left and the advert button that adds 30 minutes.</summary>
public static class BuffTimePanelLayout
{
    static readonly Vector2 CardSize = new(600, 760);

    public static void Register() => ModalLayoutKit.Register(nameof(BuffTimePanel), Build);

    static void Build(RectTransform root)
    {
        ModalLayoutKit.Backdrop("Mask", root);
        Transform c = ModalCard.Root(root, CardSize);

        ModalCard.Ribbon(c, new Vector2(500, 112), ModalLayoutKit.Orange);
        ModalLayoutKit.Static("TitleTxt", c, ModalLayoutKit.TopCentre, new Vector2(0, 4), new Vector2(440, 90), "BUFF_DOUBLE_REVENUE", 52, Color.White);

        // This offset is from the card's top, unlike the rows below, which count from its centre.
        // On a card 760 high, -190 from the top is 190 above the centre.
        Stopwatch(c, new Vector2(0, -190));

        ModalLayoutKit.Static("YourTimeTitle", c, ModalLayoutKit.Centre, new Vector2(0, 30), new Vector2(480, 44), "BUFF_TIME_LEFT", 32, ModalLayoutKit.Muted);
        ModalLayoutKit.Card("TimeWell", c, ModalLayoutKit.Centre, new Vector2(0, -46), new Vector2(400, 96), ModalLayoutKit.Well);
        // Shares the well's centre and is 40 narrower, which leaves 20 free on each side. The
        // minimum size set next lets a longer time shrink to fit.
        Text time = ModalLayoutKit.Label("TimeTxt", c, ModalLayoutKit.Centre, new Vector2(0, -46), new Vector2(360, 80), "00:00", 60, ModalLayoutKit.Ink);
        time.ResizeTextMinSize = 20;

        // An advert button like the other screens': ready and loading looks, locked at the daily limit.
        AdvertButtonLayout.Build("RewardBtn", c, new Vector2(0, -170), new Vector2(470, 118), ModalLayoutKit.Orange, "BUFF_ADD_TIME");

        var (close, _) = ModalLayoutKit.Raised<Button>("CloseBtn", c, ModalLayoutKit.Centre, new Vector2(0, -290), new Vector2(300, 80), ModalLayoutKit.Well);
        ModalLayoutKit.Static("closeTxt", close.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(260, 60), "CLOSE", 32, ModalLayoutKit.Muted);

        // Attached once all the nodes are in place, so the component can find them from its first
        // step.
        root.GameObject.AddComponent<BuffTimePanelCom>();
    }

    // A stopwatch drawn from discs and bars: the face, a crown, and two hands at ten past twelve.
    static void Stopwatch(Transform parent, Vector2 position)
    {
        ModalLayoutKit.Disc("Glow", parent, ModalLayoutKit.TopCentre, position, 230, ModalLayoutKit.Orange.WithAlpha(0.18f));
        // Drawn before the watch disc, which reaches 80 from the centre and so covers the crown's
        // lower end at 71. The crown then seems to grow out of the case.
        ModalLayoutKit.Card("Crown", parent, ModalLayoutKit.TopCentre, position + new Vector2(0, 88), new Vector2(44, 34), Palette.Shade(ModalLayoutKit.Orange, 0.8f));
        Image watch = ModalLayoutKit.Disc("Watch", parent, ModalLayoutKit.TopCentre, position, 160, ModalLayoutKit.Orange);
        ModalLayoutKit.Disc("Dial", watch.Transform, ModalLayoutKit.Centre, Vector2.Zero, 124, Color.White);
        // The hands are children of the watch, so they move with it. This one runs from -6 to 50,
        // leaving a short tail past the centre and staying inside the dial's radius of 62.
        ModalLayoutKit.Card("MinuteHand", watch.Transform, ModalLayoutKit.Centre, new Vector2(0, 22), new Vector2(12, 56), ModalLayoutKit.Ink);
        // Lies flat and points right, from -4 to 40, so it is shorter than the upright hand.
        ModalLayoutKit.Card("HourHand", watch.Transform, ModalLayoutKit.Centre, new Vector2(18, 0), new Vector2(44, 12), ModalLayoutKit.Ink);
        // Comes last to cover the spot where the two hands cross.
        ModalLayoutKit.Disc("Pin", watch.Transform, ModalLayoutKit.Centre, Vector2.Zero, 20, ModalLayoutKit.Red);
    }
}
