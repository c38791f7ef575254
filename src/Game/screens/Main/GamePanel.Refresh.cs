/*
 * Turns model events into changes on the main screen: title, coin counter, experience bar, target
 * health, damage numbers and flying coins. Handlers that take an object array decode it first,
 * through CoinChange, TargetChange or DamageShown, and then write to the nodes held by m_panel, so
 * the view must exist before they run. Coins from an animated gain and coins from a kill fly to
 * the same icon, but only the kill path checks how many are already in flight.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Feedback;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

// What the model's events redraw: title, coins, experience, the target bar and damage numbers.
public sealed partial class GamePanel
{
    /// <summary>The language key of the level title and of each upgrade's level, "等级" and the level.</summary>
    public const string LevelKey = "LEVEL";
    public const int AutoShootLevel = 3;
    public const int FlyingCoins = 15;

    public void RefreshTitle()
    {
        int level = Player.GetLevel();
        GameText.Bind(m_panel.LevelTxt, LevelKey, level);
        SetActive(m_panel.ReachAutoShootLevel, level < AutoShootLevel);
    }

    public void RefreshCoin() => m_panel.CoinTxt.Value = StringUtils.GetNumStr(Player.GetCoin());

    public void OnLevelExpChange()
    {
        BigInteger sec = Player.GetLevelUpSec();
        BigInteger next = Player.GetNextLevelupSec();
        m_panel.LevelProgress.FillAmount = NumberUtils.DivideToFloat(sec, next);
        // Meeting the requirement exactly is enough: with next at 100, 99 leaves the button
        // disabled and 100 enables it.
        m_panel.LevelUpBtn.Interactable = sec >= next;
        if (sec >= next && TutorialMgr.NeedsLevelupTutorial)
        {
            TutorialMgr.AddLevelupTutorial();
        }
    }

    void OnCoinChange(object[] args)
    {
        CoinChange change = CoinChange.Read(args);
        if (change.Animate)
        {
            _ = ResourceAnimEffCom.CreateResourceEffect(RefreshCoin, OnCoinEffCallback, m_panel.CoinPrefab, change.From,
                m_panel.CoinIconImg.Transform.Position, FlyingCoins);
        }
        else
        {
            RefreshCoin();
        }
        // The cards read the player's balance, not the counter's text, so they update at once even
        // while the coins are still flying.
        RefreshUpgrades();
    }

    void OnCoinEffCallback()
    {
        // The flight can outlast the screen, so the view may be destroyed by the time this runs.
        if (!EngineObject.Alive(m_panel))
        {
            return;
        }
        Transform icon = m_panel.CoinIconImg.Transform;
        // Finishing a running punch first puts the icon back at its resting scale; otherwise
        // overlapping punches would start from a swollen one.
        icon.DOComplete();
        icon.DOPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 10, 1f);
    }

    void OnEnemyChange(object[] args)
    {
        if (TargetChange.Read(args) is { } enemy && enemy.maxHp > 0)
        {
            m_panel.HpProgress.FillAmount = Math.Clamp(enemy.hp / enemy.maxHp, 0, 1);
            AnnounceBoss(enemy);
        }
    }

    // The banner comes up once for each boss, when it reaches the front.
    void AnnounceBoss(Enemy enemy)
    {
        if (!enemy.isBoss || ReferenceEquals(enemy, announcedBoss))
        {
            return;
        }
        // Remembered by reference, so later health events of this boss stay silent while another
        // boss with equal values is still announced.
        announcedBoss = enemy;
        m_go.Transform.Find("BossBanner")?.GameObject.GetComponent<BossBannerCom>()?.Show();
    }

    void OnShowDamage(object[] args)
    {
        if (!DamageShown.TryRead(args, out DamageShown shown))
        {
            return;
        }
        GameObject template = m_panel.DamagePrefab;
        GameObject number = EngineObject.Instantiate(template, template.Transform.Parent);
        if (number.GetComponent<DamageShowCom>() is { } com)
        {
            com.KeepOut = m_panel.NumberKeepOut;
            com.AlsoKeepOut = BossCrownBox.TryGet(out Rect crown) ? crown : null;
            com.SetProgress(StringUtils.GetNumStr(shown.Damage), shown.At, 0);
        }
    }

    void OnKilled(Vector3 world)
    {
        // The limit is tested before the launch, not per coin: with 8 in flight a kill still adds
        // 3, making 11, and the next kill adds none.
        if (!m_go.ActiveInHierarchy || Camera.Main is not { } cam || CoinsInFlight() >= MaxKillCoinsInFlight)
        {
            return;
        }
        Vector3 screen = cam.WorldToScreenPoint(world);
        Vector2 ui = RectTransformUtility.ScreenToWorld(new Vector2(screen.X, screen.Y));
        // All at once rather than through the staggered flight: a kill is frequent, so no timed task per kill.
        Vector3 to = m_panel.CoinIconImg.Transform.Position;
        for (int i = 0; i < KillCoins; i++)
        {
            ResourceAnimEffCom.CreateCoinAnim(m_panel.CoinPrefab, new Vector3(ui, 0f), to, onCoinArrived);
        }
    }

    int CoinsInFlight()
    {
        int n = 0;
        foreach (Transform child in m_panel.EffectLayer.Transform.Children)
        {
            // Coins are recognised by the prefab's name, so a renamed copy would escape the limit.
            if (child.GameObject.ActiveSelf && child.GameObject.Name == m_panel.CoinPrefab.Name)
            {
                n++;
            }
        }
        return n;
    }

    static void SetActive(GameObject go, bool active)
    {
        if (go.ActiveSelf != active)
        {
            go.SetActive(active);
        }
    }
}
