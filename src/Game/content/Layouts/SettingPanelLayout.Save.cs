using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

// The button that opens the save screen (export, import, backups), carrying the component that runs it.
public static partial class SettingPanelLayout
{
    static void SaveButton(Transform card, Vector2 at)
    {
        var (button, face) = ModalLayoutKit.Raised<Button>("SaveBtn", card, ModalLayoutKit.Centre, at, ButtonSize, ModalLayoutKit.Green);
        DiskIcon(face.Transform, ButtonIcon);
        ModalLayoutKit.Static("Text", face.Transform, ModalLayoutKit.Centre, ButtonText, ButtonTextSize, "SETTING_SAVE", ButtonFontSize, Color.White);
        button.GameObject.AddComponent<OpenSaveCom>();
    }

    // A white floppy disk: the body, its label and the shutter.
    static void DiskIcon(Transform parent, Vector2 at)
    {
        ModalLayoutKit.Box("Disk", parent, ModalLayoutKit.Centre, at, new Vector2(40, 40), Color.White);
        ModalLayoutKit.Box("Shutter", parent, ModalLayoutKit.Centre, at + new Vector2(2, 13), new Vector2(20, 10), ModalLayoutKit.Green);
        ModalLayoutKit.Box("Label", parent, ModalLayoutKit.Centre, at + new Vector2(0, -9), new Vector2(28, 14), Palette.Shade(ModalLayoutKit.Green, 0.72f));
    }
}
