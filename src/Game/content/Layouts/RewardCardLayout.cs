using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The card shared by the level-up and offline reward screens: a ribbon title, a large coin, the
/// reward in a well, the tripling advert button and the claim button. A report (time away) grows
/// the card.
/// </summary>
internal static class RewardCardLayout
{
    static readonly Vector2 CardSize = new(600, 780);

    public static void Build<TView>(RectTransform root, Color ribbon, string titleKey, string rewardKey,
        float reportHeight = 0, Action<Transform, float>? report = null)
        where TView : Behaviour, new()
    {
        ModalLayoutKit.Backdrop("Mask", root);
        Transform c = ModalCard.Root(root, CardSize + new Vector2(0, reportHeight));
        float shift = -reportHeight / 2;

        ModalCard.Ribbon(c, new Vector2(500, 112), ribbon);
        ModalLayoutKit.Static("TitleTxt", c, ModalLayoutKit.TopCentre, new Vector2(0, 4), new Vector2(440, 90), titleKey, 52, Color.White);

        ModalLayoutKit.Disc("Halo", c, ModalLayoutKit.TopCentre, new Vector2(0, -205), 250, ModalLayoutKit.Gold.WithAlpha(0.22f));
        ModalLayoutKit.Disc("HaloInner", c, ModalLayoutKit.TopCentre, new Vector2(0, -205), 196, ModalLayoutKit.Gold.WithAlpha(0.28f));
        ModalLayoutKit.Coin("BigCoin", c, ModalLayoutKit.TopCentre, new Vector2(0, -205), 142);

        ModalLayoutKit.Static("YourRewardTxt", c, ModalLayoutKit.Centre, new Vector2(0, 30 + shift), new Vector2(480, 44), rewardKey, 32, ModalLayoutKit.Muted);

        Image well = ModalLayoutKit.Card("CoinContainer", c, ModalLayoutKit.Centre, new Vector2(0, -50 + shift), new Vector2(460, 100), ModalLayoutKit.Well);
        Text number = ModalLayoutKit.Label("CoinNumTxt", well.Transform, ModalLayoutKit.Centre, new Vector2(38, 0), new Vector2(310, 80), "0", 56, ModalLayoutKit.Ink);
        number.ResizeTextMinSize = 18;
        ModalLayoutKit.Coin("CoinIcon", number.Transform, new Vector2(0, 0.5f), new Vector2(-44, 0), 64);

        AdvertButtonLayout.Build("RewardBtn", c, new Vector2(0, -175 + shift), new Vector2(470, 118), ModalLayoutKit.Green, "REWARD_TRIPLE");

        var (_, face) = ModalLayoutKit.Raised<Button>("ClaimBtn", c, ModalLayoutKit.Centre, new Vector2(0, -300 + shift), new Vector2(300, 80), ModalLayoutKit.Well);
        ModalLayoutKit.Static("Text", face.Transform, ModalLayoutKit.Centre, new Vector2(0, 2), new Vector2(260, 60), "REWARD_CLAIM", 32, ModalLayoutKit.Muted);

        // Between the halo's foot and the reward line, whose gap is the report's height, centred at 56.
        report?.Invoke(c, 56);
        root.GameObject.AddComponent<TView>();
    }
}
