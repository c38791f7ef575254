using IdleRange.Engine;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Screens;

namespace IdleRange.Balance.Sim;

// The gun shop: step the row to the next gun, buy it, go home.
public sealed partial class SimPlayer
{
    /// <summary>Seconds of shopping after which the player gives up and goes home.</summary>
    public const double ShopPatience = 30;

    double shopOpenedAt;

    void Shop(ChooseGunPanel shop)
    {
        ChooseGunPanelCom p = shop.m_panel;
        CharacterScroller? row = EngineObject.FindObjectOfType<CharacterScroller>();
        int place = Purchases.NextGunPlace(Player);
        bool giveUp = Now - shopOpenedAt > ShopPatience || place <= 0 || row?.currentCharacter == null;
        if (giveUp)
        {
            Press(p.HomeBtn);
            return;
        }
        if (!row!.CanMoveByBtn)
        {
            return;
        }
        int want = Purchases.GunIndexAt(place);
        if (row.currentCharacter!.GunIndex != want)
        {
            bool ahead = row.listCharacter.FindIndex(c => c.GunIndex == want) > row.listCharacter.IndexOf(row.currentCharacter);
            Press(ahead ? p.RightBtn : p.LeftBtn);
            return;
        }
        if (p.UnlockBtn.GameObject.ActiveInHierarchy)
        {
            Press(p.UnlockBtn);
            return;
        }
        Press(p.HomeBtn);
    }
}
