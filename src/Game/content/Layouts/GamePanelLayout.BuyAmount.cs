/*
 * Builds the column of pills that choose how many levels an upgrade buys. BuildBuyAmount sizes the
 * column from the number of amounts in BuyAmountSetting.Order and stacks one AmountPill for each,
 * top to bottom in that order. BuyAmountCom is attached after the pills exist.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;

namespace IdleRange.Game.Content.Layouts;

// The upgrades' amount: a column over the right-hand card, mirroring the buffs on the left, with a
// caption and one pill per amount; the chosen pill shows its green "On" look.
public static partial class GamePanelLayout
{
    static readonly Vector2 AmountPillSize = new(92, 50);

    const float AmountStep = 58;

    static void BuildBuyAmount(RectTransform bottom)
    {
        BuyAmount[] order = BuyAmountSetting.Order;
        // 44 for the caption, a step per amount and 8 at the foot. Three amounts give 226, with
        // pills at 40, -18 and -76 from the centre.
        float height = 44 + order.Length * AmountStep + 8;
        // Adding half the height keeps the lower edge at 254 however many amounts there are, 12
        // above the upgrade cards' band.
        RectTransform column = Node(BuyAmountCom.NodeName, bottom, new Vector2(1, 0), new Vector2(-62, 254 + height / 2), new Vector2(108, height));
        Shadow(column, Centre, Vector2.Zero, new Vector2(108, height), 0.22f);
        Card("Bg", column, Centre, Vector2.Zero, new Vector2(108, height), Night);
        Static("Caption", column, TopCentre, new Vector2(0, -24), new Vector2(100, 32), "BUY_AMOUNT", 24, Color.White);
        float y = height / 2 - 44 - AmountStep / 2;
        foreach (BuyAmount amount in order)
        {
            AmountPill(column, amount, new Vector2(0, y));
            y -= AmountStep;
        }
        column.GameObject.AddComponent<BuyAmountCom>();
    }

    static void AmountPill(Transform column, BuyAmount amount, Vector2 at)
    {
        Image pill = UiBuild.Box(amount.ToString(), column, Centre, at, AmountPillSize, Color.White, BuiltInSprites.RoundedRect);
        ButtonOn(pill);
        string key = BuyAmountCom.LabelKey(amount);
        Static("Label", pill.Transform, Centre, new Vector2(0, 1), AmountPillSize - new Vector2(12, 10), key, 26, Ink);
        // Covers the whole pill, label included, so it carries its own white label; toggling this
        // one node switches the look.
        Image on = Box("On", pill.Transform, Centre, Vector2.Zero, AmountPillSize, Green, BuiltInSprites.RoundedRect);
        Static("Label", on.Transform, Centre, new Vector2(0, 1), AmountPillSize - new Vector2(12, 10), key, 26, Color.White);
        on.GameObject.SetActive(false);
    }
}
