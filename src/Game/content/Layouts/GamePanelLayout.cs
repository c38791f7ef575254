/*
 * Builds the main game screen in code as a tree of anchored nodes. Register hands Build to the
 * resource store under the screen's path, and Build fills the given object in turn with the top
 * band, the level card, the boss widget, the bottom controls, the boss banner and the effects. The
 * order matters: the boss widget is given a node that the level card creates, and later siblings
 * draw over earlier ones. Node names and nesting are a contract with the code that finds nodes by
 * path. GamePanelCom is added last, when the tree is complete.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Screens;
using IdleRange.Game.Services;

namespace IdleRange.Game.Content.Layouts;

/// <summary>
/// The main game screen "UI/gamepanel" at the 720 x 1280 reference: coins and shop top left,
/// settings and bonuses top right, the level card top centre, buffs down the left, upgrades along
/// the bottom, the middle left to the range.
/// </summary>
public static partial class GamePanelLayout
{
    public const string ResourcePath = "UI/gamepanel";

    static readonly Color Ink = new(0.16f, 0.18f, 0.28f);
    /// <summary>
    /// The only translucent colour of this set: at alpha 0.8 the cards painted with it let a little
    /// of the range show through.
    /// </summary>
    static readonly Color Night = new(0.09f, 0.11f, 0.2f, 0.8f);
    static readonly Color Gold = new(1f, 0.8f, 0.2f);
    static readonly Color GoldDeep = new(0.88f, 0.54f, 0.07f);
    static readonly Color Green = new(0.2f, 0.78f, 0.4f);
    static readonly Color Orange = new(1f, 0.55f, 0.16f);
    static readonly Color Red = new(0.94f, 0.27f, 0.3f);
    static readonly Color Blue = new(0.25f, 0.55f, 0.98f);
    static readonly Color Purple = new(0.6f, 0.36f, 0.95f);
    static readonly Color Cyan = new(0.22f, 0.86f, 0.96f);

    public static void Register() => ResourceStore.RegisterTemplate(ResourcePath, Build);

    /// <summary>Fills a screen object with every node <see cref="GamePanelCom"/> looks up.</summary>
    public static void Build(GameObject go)
    {
        RectTransform root = go.UseTransform<RectTransform>();
        root.Stretch();
        BuildTop(Band("Top", root, top: true, 330));
        BuildLevel(Fill("Root", root));
        // BuildLevel must run first, since it creates Root/Bg/Hp. If that path is not found, the
        // ?. passes null on instead of throwing here.
        BossWidgetLayout.Build(root, root.Find("Root/Bg/Hp")?.GameObject);
        RectTransform bottom = Band("Bottom", root, top: false, 720);
        // The band's pivot lies on its lower edge, so this lifts the whole band by the banner's
        // height and leaves that strip free beneath it.
        bottom.AnchoredPosition = new Vector2(0, TopOnADHandler.BannerHeight);
        BuildBottom(bottom);
        BuildBossBanner(root);
        RectTransform effects = Fill("EffectLayer", root);
        BuildEffects(effects);
        // Damage numbers and flying coins draw under the cards and buttons, never over them.
        effects.SetSiblingIndex(0);
        go.AddComponent<GamePanelCom>();
    }

    /// <summary>A full-width band along the top or bottom edge.</summary>
    static RectTransform Band(string name, Transform parent, bool top, float height)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        // One value sets both anchors and the pivot, so the band grows inward from its edge: with
        // top true and height 330 it covers the top 330 pixels. The anchors already span the
        // width, hence the zero x in SizeDelta.
        float y = top ? 1 : 0;
        rt.AnchorMin = new Vector2(0, y);
        rt.AnchorMax = new Vector2(1, y);
        rt.Pivot = new Vector2(0.5f, y);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(0, height);
        return rt;
    }

    static void BuildTop(RectTransform top)
    {
        // Pivot and anchor are both the top-left corner, so the offset is a plain margin of 20,
        // and 20 + 310 fills the 330 band exactly.
        RectTransform left = Node("LeftBtns", top, TopLeft, new Vector2(20, -20), new Vector2(340, 310), new Vector2(0, 1));
        Shadow(left, TopLeft, new Vector2(170, -40), new Vector2(276, 60), 0.22f);
        Card("CoinBg", left, TopLeft, new Vector2(170, -40), new Vector2(276, 60), Night);
        Image coin = CoinIcon("CoinIcon", left, TopLeft, new Vector2(40, -40), 80);
        // Parented to the coin and anchored to its right edge, so the figure moves with the icon.
        // Its centre is 112 from that edge and its width 196, so the text starts 14 pixels clear
        // of the coin.
        Label("Text", coin.Transform, new Vector2(1, 0.5f), new Vector2(112, 0), new Vector2(196, 52), "0", 40, Color.White, TextAnchor.MiddleLeft);

        Dps(left);

        Image shop = Card("ShopBtn", left, TopLeft, new Vector2(72, -236), new Vector2(136, 68), Orange);
        ButtonOn(shop);
        GunIcon(shop.Transform, new Vector2(-36, 2));
        Static("Label", shop.Transform, Centre, new Vector2(26, 0), new Vector2(72, 44), "MAIN_SHOP", 28, Color.White);

        // Starts empty and hidden, so it takes no notice on screen until something activates it.
        Text shot = Label("ShotBuffText", left, TopLeft, new Vector2(160, -296), new Vector2(300, 40), "", 30, Gold, TextAnchor.MiddleLeft);
        shot.GameObject.SetActive(false);

        // At 560 high this column hangs well below the 330 band; the band only anchors it and does
        // not limit its height.
        RectTransform right = Node("Right", top, TopRight, new Vector2(-16, -20), new Vector2(140, 560), new Vector2(1, 1));
        Image setting = Disc("SettingBtn", right, Vector2.Zero, 80, Night);
        // Disc takes no anchor here, so Place moves the button to the corner afterwards. Its right
        // edge is 44 - 40 = 4 inside the column, which is itself 16 in, giving the same margin of
        // 20 as on the left.
        Place(setting.RectTransform, TopRight, new Vector2(-44, -40));
        ButtonOn(setting);
        GearIcon(setting.Transform);
        Image camera = Disc("ChangeCameraBtn", right, Vector2.Zero, 80, Night);
        Place(camera.RectTransform, TopRight, new Vector2(-44, -134));
        ButtonOn(camera);
        CameraIcon(camera.Transform);

        RectTransform buffs = Node("Buffs", right, TopRight, new Vector2(0, -190), new Vector2(140, 330), new Vector2(1, 1));
        BonusButton("ShotSpeedBuff", buffs, new Vector2(-66, -76), Orange, "BONUS_SHOT_SPEED", BulletsIcon);
        BonusButton("VipBuff", buffs, new Vector2(-66, -236), Purple, "BONUS_VIP", CoinsIcon);
    }

    // The damage per second under the coins: a caption over the figure, left of the level card.
    static void Dps(RectTransform left)
    {
        // Spans x 4 to 120 in the left group, so 24 to 140 on screen; the 420 wide level card
        // starts at 150 on a 720 wide screen.
        Transform dps = Card("Dps", left, TopLeft, new Vector2(62, -142), new Vector2(116, 76), Night).Transform;
        Static("Caption", dps, TopCentre, new Vector2(0, -18), new Vector2(104, 26), "MAIN_DPS", 20, Cyan);
        Label("Text", dps, BottomCentre, new Vector2(0, 24), new Vector2(104, 38), "0", 30, Color.White);
    }

    static void BuildLevel(RectTransform root)
    {
        // The parent fills the screen, so -160 counts from the screen's top edge: the card covers
        // 106 to 214 below it. The shadow comes first to lie under the card.
        Shadow(root, TopCentre, new Vector2(0, -160), new Vector2(420, 108), 0.25f);
        Image bg = Card("Bg", root, TopCentre, new Vector2(0, -160), new Vector2(420, 108), Night);
        Label("levelTxt", bg.Transform, TopLeft, new Vector2(120, -30), new Vector2(210, 40), "", 32, Color.White, TextAnchor.MiddleLeft);
        // Spans x 16 to 276 of the card, 12 short of the level-up button, which starts at 420 - 72
        // - 60 = 288.
        Image track = Card("ProgressBg", bg.Transform, BottomLeft, new Vector2(146, 30), new Vector2(260, 28), new Color(0, 0, 0, 0.45f));
        Bar(track, Cyan);

        // Green while a level can be claimed, the shared grey button look while not.
        Image up = Box("LevelUpBtn", bg.Transform, new Vector2(1, 0.5f), new Vector2(-72, 0), new Vector2(120, 76), Color.White, PaintedCard(Green, "levelup_btn"));
        Button upButton = ButtonOn(up);
        // Replaces only the disabled tint; the other states keep the default colours.
        upButton.Colors = ColorBlock.Default with { DisabledColor = new Color(0.72f, 0.74f, 0.78f) };
        up.GameObject.AddComponent<GreyButtonCom>();
        Static("Label", up.Transform, Centre, Vector2.Zero, new Vector2(100, 48), "MAIN_LEVELUP", 32, Color.White);

        // Anchored to the card's bottom edge but placed 48 below it, so the health bar hangs under
        // the card. The boss widget finds this node by its path, so keep its name and parent.
        RectTransform hp = Node("Hp", bg.Transform, BottomCentre, new Vector2(0, -48), new Vector2(380, 44));
        Heart(hp, new Vector2(-166, 0));
        Image hpTrack = Card("HpProgressBg", hp, Centre, new Vector2(20, 0), new Vector2(320, 26), new Color(0, 0, 0, 0.45f));
        Bar(hpTrack, Red);

        Image hint = Card("ReachAutoShootLevel", bg.Transform, BottomCentre, new Vector2(0, -102), new Vector2(320, 42), Night);
        Static("Text", hint.Transform, Centre, Vector2.Zero, new Vector2(296, 34), "MAIN_AUTO_SHOOT_HINT", 24, Gold);
    }

    /// <summary>The fill of a track: a horizontally filled, shaded bar inset in it.</summary>
    static void Bar(Image track, Color color)
    {
        // Both tracks name their fill "fillBg", so a lookup has to go through the track's own name
        // to tell them apart.
        Image fill = Paint(Fill("fillBg", track.Transform, 4), color, BuiltInSprites.GradientVertical);
        // Progress is shown through FillAmount, from 0 for empty to 1 for full, without resizing
        // the node. It starts empty.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0;
    }

    /// <summary>The flying coin and the damage number, copied from the game's feedback templates.</summary>
    static void BuildEffects(RectTransform layer)
    {
        CopyTemplate(layer, ContentPaths.CoinPrefab);
        CopyTemplate(layer, ContentPaths.DamagePrefab);
    }

    /// <summary>
    /// Places a hidden copy of a registered template in the layer. The template must be registered
    /// before the screen is built, otherwise this throws and names the path.
    /// </summary>
    static void CopyTemplate(Transform layer, string path)
    {
        GameObject template = Resources.Load<GameObject>(path)
            ?? throw new InvalidOperationException($"GamePanel layout: no template \"{path}\" is registered");
        GameObject copy = EngineObject.Instantiate(template, layer);
        // Gives the copy the template's exact name, so it can be found by that name whatever
        // Instantiate called it.
        copy.Name = template.Name;
        copy.SetActive(false);
    }

    /// <summary>
    /// Pins a node to a single anchor point. Size and pivot are left alone, so the position places
    /// the node's existing pivot.
    /// </summary>
    static void Place(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.AnchoredPosition = position;
    }
}
