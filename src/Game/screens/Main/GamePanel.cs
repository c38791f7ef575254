using IdleRange.Engine.UI;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The main game screen over the range: it wires the global events and buttons to its parts (readouts,
/// upgrade cards, buff countdowns, bonus offers, kill coins) and refreshes the timed parts once a second.
/// </summary>
public sealed class GamePanel : UIObject
{
    public GamePanelCom m_panel = null!;
    public float lastCheckSec;

    /// <summary>Carried, not read.</summary>
    public int lastBonusIndex;

    /// <summary>Carried, not read.</summary>
    public readonly List<eBonusType> bonusSandTypes = new();

    /// <summary>Coins that fly from a killed target to the counter (a look only: the kill pays at once).</summary>
    public const int KillCoins = 3;

    /// <summary>Kill coins start only while fewer coins than this are flying, so rapid kills never pile them up.</summary>
    public const int MaxKillCoinsInFlight = 9;

    /// <summary>Seconds of game time between two shot-speed bonus offers.</summary>
    public static float ShotSpeedBonusGap => GameTuning.Current.ShotSpeedBonusGap;

    /// <summary>Seconds of game time between two vip bonus offers.</summary>
    public static float VipBonusGap => GameTuning.Current.VipBonusGap;

    /// <summary>How long a bonus button stays up untouched.</summary>
    public const float BonusSeconds = 15;

    /// <summary>The language key of the shot-speed buff's time, "快枪手" and the time left.</summary>
    public const string ShotBuffKey = "MAIN_SHOT_BUFF_TIME";

    /// <summary>The damage per second of the last minute, the statistics screen's own figure.</summary>
    public const string DpsPath = "Top/LeftBtns/Dps/Text";

    /// <summary>The language key of the level title and of each upgrade's level, "等级" and the level.</summary>
    public const string LevelKey = "LEVEL";

    /// <summary>The language key of the levels badge, "+10".</summary>
    public const string LevelsKey = "UPGRADE_LEVELS";

    public const int AutoShootLevel = 3;
    public const int FlyingCoins = 15;

    readonly Action onUpdate;
    readonly Func<UpgradeKind, BigInteger> offerPrice;
    Action<Vector3>? onKilled;
    MainScreenReadouts readouts = null!;
    UpgradeCards upgrades = null!;
    BuffCountdowns buffs = null!;
    BonusOffers bonus = null!;
    AffordHints? affordHints;
    (Events Evt, Action<object[]> Handler)[] listeners = Array.Empty<(Events, Action<object[]>)>();
    (Button Btn, Action Click)[] buttons = Array.Empty<(Button, Action)>();

    public GamePanel()
    {
        bonusSandTypes.Add(eBonusType.ShotSpeed);
        bonusSandTypes.Add(eBonusType.Vip);
        onUpdate = OnUpdate;
        offerPrice = kind => Offer(kind).Cost;
    }

    public float lastShowSpeedBuffBonusTime { get => bonus.lastShowSpeedBuffBonusTime; set => bonus.lastShowSpeedBuffBonusTime = value; }

    public float lastShowVipBonusTime { get => bonus.lastShowVipBonusTime; set => bonus.lastShowVipBonusTime = value; }

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<GamePanelCom>(this);
        readouts = new MainScreenReadouts(m_panel, m_go.Transform);
        upgrades = new UpgradeCards(m_panel);
        buffs = new BuffCountdowns(m_panel);
        bonus = new BonusOffers(m_panel);
        onKilled = new KillCoinFlights(m_panel, m_go, readouts.OnCoinArrived).OnKilled;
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
            (Events.OnEnemyChange, readouts.OnEnemyChange),
            (Events.OnClickShotSpeedBuff, OnClickShotSpeedBuff),
            (Events.OnClickVipBuff, OnClickVipBuff),
            (Events.OnShowDamage, readouts.OnShowDamage),
        };
        foreach (var (evt, handler) in listeners)
        {
            EvtDispatcher.AddListener(evt, handler);
        }

        RefreshTitle();
        RefreshCoin();
        OnLevelExpChange();
        upgrades.RefreshAll();
        buffs.RefreshAll();
        readouts.RefreshDps();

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
        if (onKilled != null && GameFeedback.Killed == onKilled)
        {
            GameFeedback.Killed = _ => { };
        }
        base.Close();
    }

    /// <summary>The once-a-second work: the buff buttons' times, the bonus schedule, the shot-speed time, the affordable hints and the damage per second.</summary>
    public void OnUpdate()
    {
        float now = Time.Seconds;
        if (now - lastCheckSec <= 1)
        {
            return;
        }
        lastCheckSec = now;
        buffs.RefreshAll();
        RefreshBonus();
        RefreshBuffTime();
        (affordHints ??= new AffordHints(m_panel.Transform)).Refresh(offerPrice);
        readouts.RefreshDps();
    }

    public void RefreshTitle() => readouts.RefreshTitle();

    public void RefreshCoin() => readouts.RefreshCoin();

    public void OnLevelExpChange() => readouts.OnLevelExpChange();

    public void RefreshDoubleRevenue() => buffs.RefreshDoubleRevenue();

    public void RefreshTribleDamage() => buffs.RefreshTribleDamage();

    public void RefreshDisableSkill() => buffs.RefreshDisableSkill();

    public void RefreshBonus() => bonus.Refresh();

    /// <summary>Brings the bonus button up (again) with a fresh 15 s countdown.</summary>
    public void ShowBonus(eBonusType type) => bonus.Show(type);

    public void RefreshBuffTime() => bonus.RefreshShotBuffTime();

    public UpgradeOffer Offer(UpgradeKind kind) => upgrades.Offer(kind);

    public void OnProfitLevelUp() => upgrades.Refresh(UpgradeKind.Profit);

    public void OnDamageLevelUp() => upgrades.Refresh(UpgradeKind.Damage);

    public void OnExpLevelUp() => upgrades.Refresh(UpgradeKind.Exp);

    public void OnClickProfit() => upgrades.Buy(UpgradeKind.Profit);

    public void OnClickDamage() => upgrades.Buy(UpgradeKind.Damage);

    public void OnClickExp() => upgrades.Buy(UpgradeKind.Exp);

    void OnCoinChange(object[] args)
    {
        readouts.OnCoinChange(args);
        upgrades.RefreshAll();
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
