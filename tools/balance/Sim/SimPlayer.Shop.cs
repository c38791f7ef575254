using IdleRange.Engine;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Screens;

namespace IdleRange.Balance.Sim;

// The gun shop: step the row to the next gun, buy it, go home.
public sealed partial class SimPlayer
{
    /// <summary>Seconds of shopping after which the player gives up and goes home.</summary>
    public const double ShopPatience = 30;

    /// <summary>Seconds of play after giving up on the shop before the player tries it again.</summary>
    public const double ShopRetrySeconds = 300;

    double shopOpenedAt;
    double shopRetryAt = double.NegativeInfinity;

    /// <summary>The player would go to the shop now: not within the wait after a visit that came to nothing.</summary>
    bool ShopWorthVisiting => Now >= shopRetryAt;

    void Shop(ChooseGunPanel shop)
    {
        ChooseGunPanelCom p = shop.m_panel;
        CharacterScroller? row = EngineObject.FindObjectOfType<CharacterScroller>();
        int place = Purchases.NextGunPlace(Player);
        if (place <= 0 || !GunAffordable())
        {
            // Nothing (more) to buy: the gun just bought, or none left within reach.
            Press(p.HomeBtn);
            return;
        }
        if (Now - shopOpenedAt > ShopPatience)
        {
            // A shop whose row never showed, or whose gun could not be bought: noted, and left alone for a while.
            if (shopRetryAt < shopOpenedAt)
            {
                recorder.Add("shop", row?.currentCharacter == null
                    ? $"gave up: the row of guns did not show in {ShopPatience:0} s"
                    : $"gave up: gun {Purchases.GunIndexAt(place)} could not be bought in {ShopPatience:0} s");
            }
            shopRetryAt = Now + ShopRetrySeconds;
            Press(p.HomeBtn);
            return;
        }
        if (row?.currentCharacter == null || !row.CanMoveByBtn)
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
        // Centred and affordable, but the shop offers no unlock: wait it out; the patience above ends the visit.
    }
}
