using IdleRange.Engine.UI;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

// The bottom band: the three upgrade cards with their buy buttons and greyed twins, and the
// column of the three timed buffs above the left card.
public static partial class GamePanelLayout
{
    static void BuildBottom(RectTransform bottom)
    {
        RectTransform middle = Node("Middle", bottom, BottomCentre, new Vector2(0, 126), new Vector2(720, 232));
        RectTransform btns = Fill("Btns", middle);
        Upgrade(btns, "Profit", "ProfitBtn", "ProfitDisableBtn", -234, GoldDeep, "UPGRADE_PROFIT", t => CoinIcon("Coin", t, Centre, Vector2.Zero, 34));
        Upgrade(btns, "Damage", "DamageBtn", "DamageDisableBtn", 0, Red, "UPGRADE_DAMAGE", t => CrosshairIcon(t, Red));
        Upgrade(btns, "Exp", "ExpBtn", "ExpBtnDisableBtn", 234, Blue, "UPGRADE_EXP", t => Static("XP", t, Centre, new Vector2(0, 1), new Vector2(40, 34), "UPGRADE_EXP_MARK", 22, Blue));

        RectTransform left = Node("Left", bottom, BottomLeft, new Vector2(74, 470), new Vector2(124, 420));
        BuildBuyAmount(bottom);
        Buff(left, "DoubleRevenueBtn", 140, GoldDeep, "×2");
        Buff(left, "TribleDamageBtn", 0, Red, "×3");
        Buff(left, "DisableSkillBtn", -140, Purple, "BUFF_MARK_SILENCE", silence: true);
    }

    static void Upgrade(RectTransform btns, string group, string buy, string twin, float x, Color theme, string key, Action<Transform> icon)
    {
        RectTransform card = Node(group, btns, Centre, new Vector2(x, 0), new Vector2(222, 226));
        Shadow(card, Centre, Vector2.Zero, new Vector2(222, 226), 0.3f);
        Card("Card", card, Centre, Vector2.Zero, new Vector2(222, 226), new Color(1, 1, 1, 0.96f));
        Image header = Card("Header", card, TopCentre, new Vector2(0, -34), new Vector2(206, 56), theme);
        Image iconBg = Disc("IconBg", header.Transform, new Vector2(-70, 0), 44, Color.White);
        icon(iconBg.Transform);
        Static("Title", header.Transform, Centre, new Vector2(18, 0), new Vector2(120, 42), key, 32, Color.White);
        Label("LvlTxt", card, TopCentre, new Vector2(0, -80), new Vector2(196, 30), "", 26, Ink);
        Label(UpgradeCard.NextName, card, TopCentre, new Vector2(0, -107), new Vector2(206, 26), "", 22, Palette.Hex(0x23924C));

        RectTransform container = Node("BtnContainer", card, BottomCentre, new Vector2(0, 54), new Vector2(200, 84));
        Image on = Card(buy, container, Centre, Vector2.Zero, new Vector2(200, 84), Green);
        ButtonOn(on);
        CostRow(on.Transform, Color.White, Gold);
        Image off = Box(twin, container, Centre, Vector2.Zero, new Vector2(200, 84), Color.White, BuiltInSprites.GreyButton);
        CostRow(off.Transform, new Color(0.42f, 0.44f, 0.5f), new Color(0.75f, 0.72f, 0.62f), 10);
        Label("AffordTxt", off.Transform, Centre, new Vector2(0, -24), new Vector2(186, 28), "", 21, Palette.Hex(0x4A5170));
        off.GameObject.SetActive(false);
        // How many levels either twin buys, on their top corner; hidden while the buttons buy one.
        Image count = Card(UpgradeCard.CountName, container, Centre, new Vector2(58, 40), new Vector2(96, 30), Night.WithAlpha(0.92f));
        Label("Text", count.Transform, Centre, new Vector2(0, 1), new Vector2(88, 26), "", 22, Gold);
        count.GameObject.SetActive(false);
    }

    /// <summary>A small coin and the cost text beside it, raised by <paramref name="lift"/> to leave room for a line below.</summary>
    static void CostRow(Transform button, Color textColor, Color coinColor, float lift = 0)
    {
        // A raised row is also smaller: lift 10 gives a coin of 30 and font 32 in a box 44 high,
        // while lift 0 gives 36, 36 and 56.
        float size = lift > 0 ? 30 : 36;
        Image coin = Disc("Coin", button, new Vector2(-70, 2 + lift), size, coinColor);
        Disc("Rim", coin.Transform, Vector2.Zero, size * 0.72f, coinColor * new Color(0.85f, 0.7f, 0.4f), BuiltInSprites.Ring);
        Label("CostTxt", button, Centre, new Vector2(18, 2 + lift), new Vector2(140, lift > 0 ? 44 : 56), "0", lift > 0 ? 32 : 36, textColor);
    }

    /// <summary>
    /// A timed buff: a bright round button with its time while active, a dimmed one marked free
    /// while not. The silencing buff's glyph is a word (a language key) struck through.
    /// </summary>
    static void Buff(RectTransform column, string name, float y, Color theme, string glyph, bool silence = false)
    {
        // The hit circle is transparent and sits on the parent of both looks, so the button works
        // whichever of them is showing.
        Button button = HitButton(name, column, Centre, new Vector2(0, y), new Vector2(110, 110));
        Transform node = button.Transform;

        // Both looks fill the same node and reuse child names such as "Bg" and "Icon", so a lookup
        // has to go through the state node first.
        RectTransform active = Fill("Acitve", node);
        Disc("Glow", active, Vector2.Zero, 124, theme.WithAlpha(0.35f));
        Disc("Bg", active, Vector2.Zero, 100, theme);
        Disc("Ring", active, Vector2.Zero, 104, Color.White, BuiltInSprites.Ring);
        Glyph(active, glyph, silence, Color.White);
        Card("TimeBg", active, Centre, new Vector2(0, -58), new Vector2(112, 34), Night.WithAlpha(0.92f));
        Label("time", active, Centre, new Vector2(0, -58), new Vector2(100, 30), "00:00", 26, Gold);
        // Only the active look is hidden here, so a new button starts out in its dimmed state.
        active.GameObject.SetActive(false);

        RectTransform inactive = Fill("InAcitve", node);
        Disc("Bg", inactive, Vector2.Zero, 100, Night.WithAlpha(0.85f));
        Disc("Ring", inactive, Vector2.Zero, 104, theme, BuiltInSprites.Ring);
        Glyph(inactive, glyph, silence, theme);
        // What the buff costs: one rewarded advert, shown as the same white "AD" badge the advert buttons carry.
        Image tag = Card("Tag", inactive, Centre, new Vector2(0, -54), new Vector2(92, 34), new Color(1, 1, 1, 0.96f));
        Static("Text", tag.Transform, Centre, Vector2.Zero, new Vector2(82, 30), "MAIN_AD_BADGE", 22, theme);
        if (silence)
        {
            // The bar goes in after Glyph so that it lies over the word, once per look because
            // each has its own glyph.
            Slash(active);
            Slash(inactive);
        }
    }

    static void Glyph(Transform state, string glyph, bool isKey, Color color)
    {
        // Static binds the text to the language table and follows language changes; a literal such
        // as "×2" is no key, so it goes through Label unchanged.
        if (isKey)
        {
            Static("Icon", state, Centre, new Vector2(0, 4), new Vector2(88, 56), glyph, 44, color);
        }
        else
        {
            Label("Icon", state, Centre, new Vector2(0, 4), new Vector2(88, 56), glyph, 44, color);
        }
    }

    /// <summary>The red bar across the silenced skill's glyph.</summary>
    static void Slash(Transform state) =>
        Card("Slash", state, Centre, new Vector2(0, 4), new Vector2(70, 9), new Color(1f, 0.3f, 0.3f)).RectTransform.LocalEulerAngles = new Vector3(0, 0, 45);
}
