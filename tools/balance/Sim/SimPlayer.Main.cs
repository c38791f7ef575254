/*
 * Chooses the press to make once Decide has found none of its other screens open, and returns true
 * when there is none, so the player may shoot. MainScreen tries its cases from top to bottom and
 * stops at the first that applies; its helpers only read the profile, the player's state and the
 * recorder's kill income. Apart from shopOpenedAt nothing is remembered about a choice: when Press
 * merely lifts a holding finger, the next decision reads the state afresh and normally arrives at
 * the same button.
 */
using System.Numerics;
using IdleRange.Balance.Profiles;
using IdleRange.Engine.UI;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using IdleRange.Game.Services;

namespace IdleRange.Balance.Sim;

// The main screen: claims, bonuses, buffs, the gun shop and the upgrades, in that order.
public sealed partial class SimPlayer
{
    bool MainScreen(GamePanelCom p)
    {
        if (p.LevelUpBtn.IsInteractable() && WantsClaim())
        {
            Press(p.LevelUpBtn);
            return false;
        }
        if (TakesOffers && AdvertReady())
        {
            foreach (Button bonus in new[] { p.VipBuffBtn, p.ShotSpeedBuffBtn })
            {
                if (bonus.GameObject.ActiveInHierarchy)
                {
                    Press(bonus);
                    return false;
                }
            }
        }
        if (KeepsBuffs && AdvertReady() && BuffToTopUp(p) is { } buff)
        {
            Press(buff);
            return false;
        }
        if (profile.Spending.BuyGuns && ShopWorthVisiting && GunAffordable())
        {
            Press(p.ShopBtn);
            // Starts the time that Shop measures against ShopPatience; a decision that only lifted
            // the finger is followed by another that sets it again.
            shopOpenedAt = Now;
            return false;
        }
        if (PickUpgrade() is { } upgrade)
        {
            Button b = upgrade switch
            {
                "profit" => p.ProfitBtn,
                "damage" => p.DamageBtn,
                _ => p.ExpBtn,
            };
            // With the chosen button hidden no other upgrade is tried, and the player goes on
            // shooting.
            if (b.GameObject.ActiveInHierarchy)
            {
                Press(b);
                return false;
            }
        }
        return true;
    }

    bool WantsClaim()
    {
        switch (profile.Claims)
        {
            case ClaimPolicy.Never:
                return false;
            case ClaimPolicy.ForGuns:
                // Once every gun is owned there is nothing left to save for: every level is claimed.
                int place = Purchases.NextGunPlace(Player);
                // Claims stop on reaching the next gun's level: if it needs level 10, a player at
                // 9 claims and one at 10 waits until that gun is owned.
                return place <= 0 || Player.GetLevel() < Purchases.GunLevel(place);
            default:
                return true;
        }
    }

    static bool AdvertReady() => GameADManager.inst is { isSDKInited: true } ads && ads.IsRewardADReady();

    static Button? BuffToTopUp(GamePanelCom p)
    {
        PlayerModel m = Player;
        DateTime now = TORVENFramework.TimeUtils.Now;
        (Button Btn, DateTime End)[] buffs =
        {
            (p.DoubleRevenueBtn, m.GetDoubleRevenueEndTime()),
            (p.TribleDamageBtn, m.GetTribleDamageEndTime()),
            (p.DisableSkillBtn, m.GetDisableSkillEndTime()),
        };
        foreach (var (btn, end) in buffs)
        {
            // A buff that has run out gives a negative remainder and so counts too. With 400, 299
            // and -50 seconds left, the second button is returned, as array order decides, not
            // urgency.
            if ((end - now).TotalSeconds < BuffTopUpSeconds)
            {
                return btn;
            }
        }
        return null;
    }

    bool GunAffordable()
    {
        int place = Purchases.NextGunPlace(Player);
        return place > 0 && Player.GetLevel() >= Purchases.GunLevel(place) && Player.GetCoin() >= Purchases.GunPrice(place);
    }

    /// <summary>The upgrade to buy now, or null to keep the coins.</summary>
    string? PickUpgrade()
    {
        PlayerModel m = Player;
        BigInteger coins = m.GetCoin();
        IReadOnlyList<string> allowed = profile.Spending.Upgrades;
        if (profile.Spending.Mode == SpendingMode.SaveForGun && SavingForGun(coins))
        {
            return null;
        }
        string? best = null;
        double bestScore = double.NegativeInfinity;
        foreach (string u in allowed)
        {
            BigInteger cost = Purchases.UpgradeCost(m, u);
            if (cost > coins)
            {
                continue;
            }
            // BestValue scores growth per coin; other modes score the negated cost, so prices 50
            // and 80 give -50 and -80 and the cheaper wins. On a tie the upgrade listed first in
            // the profile stays.
            double score = profile.Spending.Mode == SpendingMode.BestValue
                ? UpgradeGain(m, u) / Math.Max(1, (double)cost)
                : -(double)cost;
            if (score > bestScore)
            {
                bestScore = score;
                best = u;
            }
        }
        return best;
    }

    bool SavingForGun(BigInteger coins)
    {
        int place = Purchases.NextGunPlace(Player);
        if (place <= 0 || !profile.Spending.BuyGuns)
        {
            return false;
        }
        double missing = (double)(Purchases.GunPrice(place) - coins);
        double rate = recorder.KillIncomePerSecond;
        // Coins that already cover the price are kept too, even if the gun's level is not reached.
        // Otherwise 6000 missing at 10 a second takes 600 seconds, which a SaveMinutes of 10 just
        // allows; with no kill income there is no estimate, so the player spends.
        return missing <= 0 || (rate > 0 && missing / rate <= profile.Spending.SaveMinutes * 60);
    }

    /// <summary>The growth (as a natural log) one more level of an upgrade gives, by the game's own formulas.</summary>
    static double UpgradeGain(PlayerModel m, string upgrade)
    {
        switch (upgrade)
        {
            case "profit":
                int pl = m.GetProfitLvl();
                // Logs put the upgrades on one scale: doubling gives about 0.69 whatever the base.
                // The casts come before the division to keep its fraction.
                return Math.Log((double)Formutils.GetPorfit(pl + 1) / Math.Max(1, (double)Formutils.GetPorfit(pl)));
            case "damage":
                int dl = m.GetDamageLvl();
                return Math.Log(Formutils.GetDamage(dl + 1, 1) / Formutils.GetDamage(dl, 1));
            default:
                int el = m.GetExpLvl();
                // Experience speeds levels, which pay in claims; weighed at half a profit level's worth.
                return 0.5 * Math.Log(Formutils.GetExpMultiplier(el + 1) / Formutils.GetExpMultiplier(el));
        }
    }
}
