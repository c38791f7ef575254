using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The advert button's two looks under one <see cref="VideoButton"/>: "Ready", a bright raised
/// button with the "AD" badge, and "NotReady", a grey one that says the advert is still loading.
/// Each look holds "Root/Icon" and "Root/Text".
/// </summary>
internal static class AdvertButtonLayout
{
    /// <summary>The one rewarded placement every advert button asks about.</summary>
    public const string RewardVideoUnitId = "RewardVideoUnitId";

    /// <summary>Pixels between the "AD" badge and the button's text.</summary>
    public const float BadgeGap = 18;

    public static VideoButton Build(string name, Transform parent, Vector2 position, Vector2 size, Color color, string readyKey)
    {
        RectTransform node = ModalLayoutKit.Node(name, parent, ModalLayoutKit.Centre, position, size);
        VideoButton button = node.GameObject.AddComponent<VideoButton>();
        button.rewardVideoName = RewardVideoUnitId;
        button.TargetGraphic = Look(node, "Ready", size, color, readyKey, active: true);
        Look(node, "NotReady", size, ModalLayoutKit.Grey, "AD_NOT_READY", active: false);
        return button;
    }

    static Image Look(Transform parent, string name, Vector2 size, Color color, string key, bool active)
    {
        RectTransform look = ModalLayoutKit.Node(name, parent, ModalLayoutKit.Centre, Vector2.Zero, size);
        Image face = ModalLayoutKit.RaisedFace(look, "Root", size, color);
        float badgeX = 34 + 38;
        ModalLayoutKit.AdBadge("Icon", face.Transform, new Vector2(0, 0.5f), new Vector2(badgeX, 0), Palette.Shade(color, 0.8f));
        // The text's box starts a clear gap right of the badge, so a long text (the daily limit) never touches it.
        float left = badgeX + 38 + BadgeGap, right = 20;
        Text label = ModalLayoutKit.Static("Text", face.Transform, ModalLayoutKit.Centre, new Vector2((left - right) / 2, 2), new Vector2(size.X - left - right, size.Y - 24), key, 40, Color.White);
        label.ResizeTextMinSize = 16;
        look.GameObject.SetActive(active);
        return face;
    }
}
