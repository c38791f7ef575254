using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Gameplay.Targets;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The main game screen, open over the range all game: coins, level, the front target's hit points,
/// upgrades, buffs and bonuses. It holds no game state, reading the player model and global events,
/// and refreshes buffs once a second.
/// </summary>
public sealed partial class GamePanel : UIObject
{
    public GamePanelCom m_panel = null!;
    public float lastCheckSec;
    public float lastShowSpeedBuffBonusTime;
    public float lastShowVipBonusTime;

    /// <summary>Carried, not read.</summary>
    public int lastBonusIndex;

    /// <summary>Carried, not read.</summary>
    public readonly List<eBonusType> bonusSandTypes = new();

    /// <summary>Coins that fly from a killed target to the counter (a look only: the kill pays at once).</summary>
    public const int KillCoins = 3;

    /// <summary>Kill coins start only while fewer coins than this are flying, so rapid kills never pile them up.</summary>
    public const int MaxKillCoinsInFlight = 9;

    readonly Action onUpdate;
    Enemy? announcedBoss;
    readonly Action<System.Numerics.Vector3> onKilled;
    readonly Action onCoinArrived;
    (Events Evt, Action<object[]> Handler)[] listeners = Array.Empty<(Events, Action<object[]>)>();
    (Button Btn, Action Click)[] buttons = Array.Empty<(Button, Action)>();

    public GamePanel()
    {
        bonusSandTypes.Add(eBonusType.ShotSpeed);
        bonusSandTypes.Add(eBonusType.Vip);
        onUpdate = OnUpdate;
        onKilled = OnKilled;
        onCoinArrived = OnCoinEffCallback;
        offerPrice = kind => Offer(kind).Cost;
    }

    static PlayerModel Player => DataStatic.player;

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<GamePanelCom>(this);
        cards = UpgradeCard.Of(m_panel);
        BindButtons();
        listeners = new (Events, Action<object[]>)[]
        {
            (Events.OnGametart, _ => RefreshTitle()),
            (Events.OnCoinChange, OnCoinChange),
            (Events.OnLevelUp, _ => RefreshTitle()),
            (Events.OnLevelExpChange, _ => OnLevelExpChange()),
            (Events.OnProfitLevelUp, _ => OnProfitLevelUp()),
            (Events.OnDamageLevelUp, _ => OnDamageLevelUp()),
            (Events.OnExpLevelUp, _ => OnExpLevelUp()),
            (Events.OnSelectGun, _ => OnDamageLevelUp()),
            (Events.OnEnemyChange, OnEnemyChange),
            (Events.OnClickShotSpeedBuff, OnClickShotSpeedBuff),
            (Events.OnClickVipBuff, OnClickVipBuff),
            (Events.OnShowDamage, OnShowDamage),
        };
        foreach (var (evt, handler) in listeners)
        {
            EvtDispatcher.AddListener(evt, handler);
        }

        RefreshTitle();
        RefreshCoin();
        OnLevelExpChange();
        RefreshUpgrades();
        RefreshBuffs();
        RefreshDps();

        float now = Time.Seconds;
        lastShowSpeedBuffBonusTime = now - ShotSpeedBonusGap + (DataStatic.tutorial.HasFinishStartTutorial() ? 15 : 40);
        lastShowVipBonusTime = now + 15;
        SupportBehavior.inst?.m_onUpdate.Add(onUpdate);
        GameFeedback.Killed = onKilled;
    }

    public override void Close()
    {
        foreach (var (evt, handler) in listeners)
        {
            EvtDispatcher.RemoveListener(evt, handler);
        }
        foreach (var (btn, click) in buttons)
        {
            btn.OnClick.RemoveListener(click);
        }
        SupportBehavior.inst?.m_onUpdate.Remove(onUpdate);
        if (GameFeedback.Killed == onKilled)
        {
            GameFeedback.Killed = _ => { };
        }
        base.Close();
    }

    void BindButtons()
    {
        GamePanelCom p = m_panel;
        buttons = new (Button, Action)[]
        {
            (p.SettingBtn, () => PanelSupport.UI?.Add<SettingPanel>(true)),
            (p.ChangeCameraBtn, () => EvtDispatcher.Trigger(Events.OnChangeCamera)),
            (p.ShopBtn, () => EvtDispatcher.Trigger(Events.OnOpenChooseGun)),
            (p.LevelUpBtn, OnClickLevelUp),
            (p.ProfitBtn, OnClickProfit),
            (p.DamageBtn, OnClickDamage),
            (p.ExpBtn, OnClickExp),
            (p.DoubleRevenueBtn, () => OpenBuff(BuffType.DoubleRevenue)),
            (p.TribleDamageBtn, () => OpenBuff(BuffType.TribleDamage)),
            (p.DisableSkillBtn, () => OpenBuff(BuffType.DisableSkill)),
            (p.ShotSpeedBuffBtn, () => EvtDispatcher.Trigger(Events.OnClickShotSpeedBuff)),
            (p.VipBuffBtn, () => EvtDispatcher.Trigger(Events.OnClickVipBuff)),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            Action action = buttons[i].Click;
            Action click = () =>
            {
                OnClickButton();
                action();
            };
            buttons[i].Click = click;
            buttons[i].Btn.OnClick.AddListener(click);
        }
    }

    /// <summary>The feedback every button starts with: a short vibration and the tap sound.</summary>
    public static void OnClickButton() => PanelSupport.Tap();

    void OnClickLevelUp()
    {
        EvtDispatcher.Trigger(Events.OnClickLevelupBtn);
        PanelSupport.UI?.Add<LevelUpPanel>(true);
    }

    static void OpenBuff(BuffType type) => PanelSupport.UI?.Add<BuffTimePanel>(true).InitPanel(type);

    void OnClickShotSpeedBuff(object[] args)
    {
        PanelSupport.UI?.Add<BonusPanel>(true).SetType(eBonusType.ShotSpeed);
        m_panel.ShotSpeedBuffBtn.GameObject.SetActive(false);
    }

    void OnClickVipBuff(object[] args)
    {
        PanelSupport.UI?.Add<BonusPanel>(true).SetType(eBonusType.Vip);
        m_panel.VipBuffBtn.GameObject.SetActive(false);
    }
}
