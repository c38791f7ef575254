using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The volume slider of the sound and music rows: the name moves up, and under it a track in the
/// row's colour with a white handle, the percent beside the name. The row's switch still silences
/// the row.
/// </summary>
internal static class SettingVolumeLayout
{
    public const string SliderName = "Volume";
    public const string PercentName = "Percent";

    // Short enough that the handle at 100 % keeps clear of the row's switch.
    static readonly Vector2 SliderSize = new(206, 40);

    public static void Add(Transform grid, string row, Color accent, bool music)
    {
        Transform card = grid.Find(row) ?? throw new InvalidOperationException($"Settings layout: no row \"{row}\"");
        var label = (RectTransform)card.Find("Label")!;
        label.AnchoredPosition = new Vector2(label.AnchoredPosition.X, 20);
        label.SizeDelta = new Vector2(label.SizeDelta.X, 44);
        Text name = label.GameObject.GetComponent<Text>()!;
        name.FontSize = 32;
        name.ResizeTextMaxSize = 32;
        ModalLayoutKit.Label(PercentName, card, new Vector2(0, 0.5f), new Vector2(122 + SliderSize.X - 38, 20), new Vector2(76, 36), "", 24, ModalLayoutKit.Muted, TextAnchor.MiddleRight);

        // The slider's own rectangle is the touch area; its track and handle are drawn inside it.
        Image hit = UiBuild.Box(SliderName, card, new Vector2(0, 0.5f), new Vector2(122 + SliderSize.X / 2, -22), SliderSize, Color.White.WithAlpha(0f), raycast: true);
        Image track = ModalLayoutKit.Box("Track", hit.Transform, ModalLayoutKit.Centre, Vector2.Zero, new Vector2(SliderSize.X, 12), Palette.Hex(0xD3D9E8), BuiltInSprites.RoundedRect);
        Image fill = ModalLayoutKit.Box("Fill", track.Transform, ModalLayoutKit.Centre, Vector2.Zero, Vector2.Zero, accent, BuiltInSprites.RoundedRect);
        RectTransform area = UiBuild.Fill("HandleArea", hit.Transform);
        RectTransform handle = ModalLayoutKit.Node("Handle", area, ModalLayoutKit.Centre, Vector2.Zero, new Vector2(34, 34));
        ModalLayoutKit.Disc("Shadow", handle, ModalLayoutKit.Centre, new Vector2(0, -2), 34, new Color(0, 0, 0, 0.2f));
        Image face = ModalLayoutKit.Disc("Face", handle, ModalLayoutKit.Centre, Vector2.Zero, 32, Color.White);
        ModalLayoutKit.Disc("Dot", face.Transform, ModalLayoutKit.Centre, Vector2.Zero, 14, accent);
        Slider slider = hit.GameObject.AddComponent<Slider>();
        slider.Transition = SelectionTransition.None;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle;
        card.GameObject.AddComponent<VolumeRowCom>().music = music;
    }
}
