/*
 * Draws the main screen's figures from two kinds of call. The refresh methods read the player or
 * the statistics at that moment, while the handlers taking an argument array unpack it first; when
 * it does not fit, the target and damage handlers do nothing and the coin handler redraws the
 * counter plainly. An animated coin change hands the redraw and the icon's bounce to the coin
 * flight as callbacks. The last announced boss and the damage-per-second text are kept between
 * calls.
 */
using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay.Feedback;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>What the model's events redraw on the main screen: title, coins, experience, the target bar, the boss banner, damage numbers and the damage per second.</summary>
internal sealed class MainScreenReadouts
{
    readonly GamePanelCom view;
    readonly Transform screen;
    readonly Action onCoinArrived;
    Enemy? announcedBoss;
    Text? dpsTxt;

    public MainScreenReadouts(GamePanelCom view, Transform screen)
    {
        this.view = view;
        this.screen = screen;
        onCoinArrived = PunchCoinIcon;
    }

    static PlayerModel Player => DataStatic.player;

    /// <summary>The bounce of the coin icon as a flying coin lands.</summary>
    public Action OnCoinArrived => onCoinArrived;

    public void RefreshTitle()
    {
        int level = Player.GetLevel();
        GameText.Bind(view.LevelTxt, GamePanel.LevelKey, level);
        ActiveToggle.Set(view.ReachAutoShootLevel, level < GamePanel.AutoShootLevel);
    }

    public void RefreshCoin() => view.CoinTxt.Value = StringUtils.GetNumStr(Player.GetCoin());

    public void OnLevelExpChange()
    {
        BigInteger sec = Player.GetLevelUpSec();
        BigInteger next = Player.GetNextLevelupSec();
        view.LevelProgress.FillAmount = NumberUtils.DivideToFloat(sec, next);
        view.LevelUpBtn.Interactable = sec >= next;
        // Equality is enough: at 120 of 120 the button opens and the tutorial is added, if it is
        // still needed.
        if (sec >= next && TutorialMgr.NeedsLevelupTutorial)
        {
            TutorialMgr.AddLevelupTutorial();
        }
    }

    public void RefreshDps()
    {
        dpsTxt ??= ScreenNodes.Node<Text>(view.Transform, GamePanel.DpsPath);
        dpsTxt.Value = StatisticsValues.Of(StatisticsValues.Dps, GameText.Get);
    }

    public void OnCoinChange(object[] args)
    {
        if (CoinChange.TryRead(args, out CoinChange change) && change.Animate)
        {
            // The counter is not redrawn here: RefreshCoin goes along as a callback, and the
            // discarded task means nobody waits for the flight.
            _ = ResourceAnimEffCom.CreateResourceEffect(RefreshCoin, onCoinArrived, view.CoinPrefab, change.From,
                view.CoinIconImg.Transform.Position, GamePanel.FlyingCoins);
        }
        else
        {
            RefreshCoin();
        }
    }

    void PunchCoinIcon()
    {
        // A coin may land after the view is destroyed, and its icon must not be touched then.
        if (!EngineObject.Alive(view))
        {
            return;
        }
        Transform icon = view.CoinIconImg.Transform;
        // Ends a bounce still running, so that the new one starts from the icon's resting scale
        // and quick arrivals do not add up.
        icon.DOComplete();
        icon.DOPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 10, 1f);
    }

    public void OnEnemyChange(object[] args)
    {
        // Requiring maxHp above zero keeps the division below valid; the clamp draws an empty bar
        // when hp has dropped below zero.
        if (TargetChange.TryRead(args, out TargetChange change) && change.Target is { maxHp: > 0 } enemy)
        {
            view.HpProgress.FillAmount = Math.Clamp(enemy.hp / enemy.maxHp, 0, 1);
            AnnounceBoss(enemy);
        }
    }

    // The banner comes up once for each boss, when it reaches the front.
    void AnnounceBoss(Enemy enemy)
    {
        // Later changes of the same boss stop here. Only the latest boss is remembered, and by
        // reference, so another boss with equal figures still gets its banner.
        if (!enemy.isBoss || ReferenceEquals(enemy, announcedBoss))
        {
            return;
        }
        announcedBoss = enemy;
        ScreenNodes.Node<BossBannerCom>(screen, "BossBanner").Show();
    }

    public void OnShowDamage(object[] args)
    {
        if (!DamageShown.TryRead(args, out DamageShown shown))
        {
            return;
        }
        GameObject template = view.DamagePrefab;
        GameObject number = EngineObject.Instantiate(template, template.Transform.Parent);
        if (number.GetComponent<DamageShowCom>() is { } com)
        {
            com.KeepOut = view.NumberKeepOut;
            com.AlsoKeepOut = BossCrownBox.TryGet(out Rect crown) ? crown : null;
            com.SetProgress(StringUtils.GetNumStr(shown.Damage), shown.At, 0);
        }
    }
}
