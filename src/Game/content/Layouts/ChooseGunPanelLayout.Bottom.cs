using IdleRange.Engine.UI;
using IdleRange.Game.Screens;
using static IdleRange.Game.Content.Layouts.ModalLayoutKit;

namespace IdleRange.Game.Content.Layouts;

// The price pill and the four bottom states, all on one spot; the panel shows one state at a time.
// The screen opens on the selected gun, so "in use" shows and the price is hidden until told.
public static partial class ChooseGunPanelLayout
{
    static readonly Vector2 StateSize = new(440, 124);
    static readonly Vector2 StateAt = new(0, -24);

    // High enough that the banner advert along the screen's foot never covers the buttons.
    const float BottomY = 330;

    static void Bottom(RectTransform root)
    {
        RectTransform bottom = Node("Bottom", root, BottomCentre, new Vector2(0, BottomY), new Vector2(720, 400));
        RectTransform middle = Node("Middle", bottom, Centre, Vector2.Zero, new Vector2(720, 400));

        RectTransform price = Node("CoinPrice", middle, Centre, new Vector2(0, 112), new Vector2(320, 80));
        Card("Pill", price, Centre, Vector2.Zero, new Vector2(300, 72), Glass);
        Coin("Coin", price, Centre, new Vector2(-108, 0), 58);
        Label("CText", price, Centre, new Vector2(28, 0), new Vector2(200, 60), "0", 42, Gold, TextAnchor.MiddleCenter, 20);
        price.GameObject.SetActive(false);

        RectTransform current = Node("CurBtn", middle, Centre, StateAt, StateSize);
        Image plate = RaisedFace(current, "Face", StateSize, Palette.Hex(0xF4F7FF));
        plate.RaycastTarget = false;
        Image tick = Disc("Tick", plate.Transform, Centre, new Vector2(-110, 0), 46, Green);
        Disc("Dot", tick.Transform, Centre, Vector2.Zero, 18, Color.White);
        Static("Label", plate.Transform, Centre, new Vector2(24, 0), new Vector2(220, 80), "SHOP_IN_USE", 44, Palette.Shade(Green, 0.85f));

        Image choose = Raised<Button>("ChooseBtn", middle, Centre, StateAt, StateSize, Blue).Face;
        Static("Label", choose.Transform, Centre, Vector2.Zero, new Vector2(300, 86), "SHOP_EQUIP", 48, Color.White);
        choose.Transform.Parent!.GameObject.SetActive(false);

        Image unlock = Raised<Button>("UnlockBtn", middle, Centre, StateAt, StateSize, Green).Face;
        Static("Label", unlock.Transform, Centre, Vector2.Zero, new Vector2(300, 86), "SHOP_UNLOCK", 48, Color.White);
        unlock.Transform.Parent!.GameObject.SetActive(false);

        RectTransform limit = Node("LimitBtn", middle, Centre, StateAt, StateSize);
        Image locked = RaisedFace(limit, "Face", StateSize, Palette.Hex(0x8E96AD));
        locked.RaycastTarget = false;
        LockIcon(locked.Transform, new Vector2(-160, 0));
        // The reason's box starts 18 px right of the lock (whose body ends at x -137) and stops 20 px short of the edge;
        // the time until affordable sits under it.
        Text reason = Label("RText", limit, Centre, new Vector2(40, 14), new Vector2(320, 64), "", 38, Color.White, TextAnchor.MiddleCenter, 20);
        reason.RectTransform.SetAsLastSibling();
        Text afford = Label("AffordTxt", limit, Centre, new Vector2(40, -30), new Vector2(320, 36), "", 26, Palette.Hex(0xFFE7A3), TextAnchor.MiddleCenter, 14);
        afford.RectTransform.SetAsLastSibling();
        limit.GameObject.SetActive(false);
    }

    static void LockIcon(Transform parent, Vector2 at)
    {
        Disc("Shackle", parent, Centre, at + new Vector2(0, 12), 38, Color.White, BuiltInSprites.Ring);
        Card("Body", parent, Centre, at + new Vector2(0, -8), new Vector2(46, 36), Color.White);
        Disc("Keyhole", parent, Centre, at + new Vector2(0, -6), 12, Palette.Hex(0x8E96AD));
    }
}
