/*
 * Builds the bonus screen with both kinds of bonus laid over the same area of one card. Register
 * gives Build to the layout kit, and Build adds the backdrop, card, title, both groups and the
 * buttons before attaching the panel component. The coin group is switched off as it is built, so
 * the tree starts in the faster-shooting state and the title text agrees with that.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The bonus screen, registered as "UI/bonuspanel": the faster-shooting bonus ("Root/Buff") or the
/// coin bonus ("Root/CoinContainer"), shown one at a time, with the advert button and a close button.
/// </summary>
public static class BonusPanelLayout
{
    static readonly Vector2 CardSize = new(600, 780);

    public static void Register() => ModalLayoutKit.Register(nameof(BonusPanel), Build);

    static void Build(RectTransform root)
    {
        // Comes before the card because later siblings draw on top, so the mask dims what is
        // behind without covering the card.
        ModalLayoutKit.Backdrop("Mask", root);
        Transform c = ModalCard.Root(root, CardSize);

        ModalCard.Ribbon(c, new Vector2(500, 112), ModalLayoutKit.Red);
        // Starts with the faster-shooting title, to match the group left visible. Showing the coin
        // bonus means changing the title as well as the groups.
        ModalLayoutKit.Static("TitleTxt", c, ModalLayoutKit.TopCentre, new Vector2(0, 4), new Vector2(440, 90), BonusPanel.ShotSpeedTitle, 52, Color.White);

        ShotSpeedGroup(c);
        CoinGroup(c);

        // The shared helper makes both the ready and the loading look and ties the button to the
        // rewarded placement. Only the place, size, colour and ready text are chosen here.
        AdvertButtonLayout.Build("RewardBtn", c, new Vector2(0, -182), new Vector2(470, 118), ModalLayoutKit.Green, "BONUS_WATCH_CLAIM");

        var (close, _) = ModalLayoutKit.Raised<Button>("CloseBtn", c, ModalLayoutKit.Centre, new Vector2(0, -300), new Vector2(300, 80), ModalLayoutKit.Well);
        ModalLayoutKit.Static("closeTxt", close.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(260, 60), "BONUS_NO_THANKS", 32, ModalLayoutKit.Muted);

        root.GameObject.AddComponent<BonusPanelCom>();
    }

    // Three bullets racing right under speed lines, and what the bonus does.
    static void ShotSpeedGroup(Transform card)
    {
        RectTransform group = ModalLayoutKit.Node("Buff", card, ModalLayoutKit.Centre, new Vector2(0, 80), new Vector2(560, 330));
        ModalLayoutKit.Disc("Glow", group, ModalLayoutKit.Centre, new Vector2(0, 50), 250, ModalLayoutKit.Red.WithAlpha(0.14f));
        for (int i = 0; i < 3; i++)
        {
            // The rows sit at y 100, 48 and -4, and the middle one is pushed 30 to the right (x
            // -20, 10, -20) for a staggered look.
            float y = 100 - i * 52;
            float x = -20 + (i == 1 ? 30 : 0);
            // The order gives the layers: the trail's front end tucks 2 under the case, and the
            // tip, drawn last, overlaps the case by 14 so that only its front half reads as a
            // rounded nose.
            ModalLayoutKit.Card("Trail" + i, group, ModalLayoutKit.Centre, new Vector2(x - 78, y), new Vector2(90, 10), ModalLayoutKit.Orange.WithAlpha(0.55f));
            ModalLayoutKit.Card("Case" + i, group, ModalLayoutKit.Centre, new Vector2(x, y), new Vector2(70, 34), ModalLayoutKit.DarkGold);
            ModalLayoutKit.Disc("Tip" + i, group, ModalLayoutKit.Centre, new Vector2(x + 38, y), 34, Palette.Hex(0xC9743A));
        }
        ModalLayoutKit.Card("InfoWell", group, ModalLayoutKit.Centre, new Vector2(0, -118), new Vector2(460, 96), ModalLayoutKit.Well);
        ModalLayoutKit.Static("InfoTxt", group, ModalLayoutKit.Centre, new Vector2(0, -118), new Vector2(420, 80), "BONUS_SHOT_SPEED_INFO", 38, ModalLayoutKit.Ink);
    }

    // A pile of coins and the amount they pay.
    static void CoinGroup(Transform card)
    {
        RectTransform group = ModalLayoutKit.Node("CoinContainer", card, ModalLayoutKit.Centre, new Vector2(0, 80), new Vector2(560, 330));
        ModalLayoutKit.Disc("Glow", group, ModalLayoutKit.Centre, new Vector2(0, 50), 250, ModalLayoutKit.Gold.WithAlpha(0.25f));
        ModalLayoutKit.Coin("CoinLeft", group, ModalLayoutKit.Centre, new Vector2(-62, 30), 100);
        ModalLayoutKit.Coin("CoinRight", group, ModalLayoutKit.Centre, new Vector2(62, 30), 100);
        // Added after the two lower coins so that it overlaps them and forms the top of the pile.
        ModalLayoutKit.Coin("CoinTop", group, ModalLayoutKit.Centre, new Vector2(0, 76), 120);
        ModalLayoutKit.Card("NumberWell", group, ModalLayoutKit.Centre, new Vector2(0, -118), new Vector2(460, 100), ModalLayoutKit.Well);
        Text number = ModalLayoutKit.Label("CoinNumTxt", group, ModalLayoutKit.Centre, new Vector2(0, -118), new Vector2(400, 84), "0", 58, ModalLayoutKit.Ink);
        // Lets a long amount shrink from 58 down to 18 to stay within the 400 wide box.
        number.ResizeTextMinSize = 18;
        // Hidden because it shares its place with the "Buff" group. Whoever shows one must hide
        // the other, or the two will overlap.
        group.GameObject.SetActive(false);
    }
}
