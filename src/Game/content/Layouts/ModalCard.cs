using IdleRange.Engine.UI;

namespace IdleRange.Game.Content.Layouts;

/// <summary>The white card of a modal screen and the coloured ribbon across its top edge.</summary>
internal static class ModalCard
{
    /// <summary>The centred card "Root" over its soft shadow; it catches taps so they never reach the game below.</summary>
    public static Transform Root(Transform root, Vector2 size)
    {
        ModalLayoutKit.Shadow(root, ModalLayoutKit.Centre, Vector2.Zero, size);
        Image card = ModalLayoutKit.Card("Root", root, ModalLayoutKit.Centre, Vector2.Zero, size, ModalLayoutKit.CardColor);
        card.RaycastTarget = true;
        return card.Transform;
    }

    /// <summary>The ribbon ("Ribbon") over its darker lip ("RibbonLip"), both at the card's top edge.</summary>
    public static void Ribbon(Transform card, Vector2 size, Color color)
    {
        ModalLayoutKit.Card("RibbonLip", card, ModalLayoutKit.TopCentre, new Vector2(0, -6), size, Palette.Shade(color, 0.72f));
        ModalLayoutKit.Card("Ribbon", card, ModalLayoutKit.TopCentre, new Vector2(0, 2), size, color);
    }
}
