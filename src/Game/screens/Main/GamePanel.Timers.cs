using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

// The once-a-second work: the buff buttons' times, the bonus schedule and the shot-speed time.
public sealed partial class GamePanel
{
    /// <summary>Seconds of game time between two shot-speed bonus offers.</summary>
    public static float ShotSpeedBonusGap => GameTuning.Current.ShotSpeedBonusGap;

    /// <summary>Seconds of game time between two vip bonus offers.</summary>
    public static float VipBonusGap => GameTuning.Current.VipBonusGap;

    /// <summary>How long a bonus button stays up untouched.</summary>
    public const float BonusSeconds = 15;

    /// <summary>The language key of the shot-speed buff's time, "快枪手" and the time left.</summary>
    public const string ShotBuffKey = "MAIN_SHOT_BUFF_TIME";

    AffordHints? affordHints;
    readonly Func<UpgradeKind, BigInteger> offerPrice;

    /// <summary>The damage per second of the last minute, the statistics screen's own figure.</summary>
    public const string DpsPath = "Top/LeftBtns/Dps/Text";

    Text? dpsTxt;

    public void RefreshDps()
    {
        dpsTxt ??= ScreenNodes.Node<Text>(m_panel.Transform, DpsPath);
        dpsTxt.Value = StatisticsValues.Of(StatisticsValues.Dps, GameText.Get);
    }

    public void OnUpdate()
    {
        float now = Time.Seconds;
        if (now - lastCheckSec <= 1)
        {
            return;
        }
        lastCheckSec = now;
        RefreshBuffs();
        RefreshBonus();
        RefreshBuffTime();
        (affordHints ??= new AffordHints(m_panel.Transform)).Refresh(offerPrice);
        RefreshDps();
    }

    void RefreshBuffs()
    {
        RefreshDoubleRevenue();
        RefreshTribleDamage();
        RefreshDisableSkill();
    }

    public void RefreshDoubleRevenue() =>
        RefreshBuff(Player.GetDoubleRevenueEndTime(), m_panel.DoubleRevenueBtnActiveGo, m_panel.DoubleRevenueBtnInActiveGo,
            m_panel.DoubleRevenueBtnTimeTxt, Events.OnEarnSpeedChange);

    public void RefreshTribleDamage() =>
        RefreshBuff(Player.GetTribleDamageEndTime(), m_panel.TribleDamageBtnActiveGo, m_panel.TribleDamageBtnInActiveGo,
            m_panel.TribleDamageBtnTimeTxt, Events.OnTribleDamageChange);

    public void RefreshDisableSkill() =>
        RefreshBuff(Player.GetDisableSkillEndTime(), m_panel.DisableSkillBtnActiveGo, m_panel.DisableSkillBtnInActiveGo,
            m_panel.DisableSkillBtnTimeTxt, Events.OnDisableSkillChange);

    // A running buff shows its active look and time; the first refresh that finds it over announces the change once.
    static void RefreshBuff(DateTime endTime, GameObject active, GameObject inactive, Text time, Events changed)
    {
        double remaining = Math.Max(0, (endTime - TimeUtils.Now).TotalSeconds);
        if (remaining > 0)
        {
            SetActive(inactive, false);
            SetActive(active, true);
            time.Value = TimeUtils.GetTimeStrExact((float)remaining, false);
            return;
        }
        if (!inactive.ActiveSelf)
        {
            EvtDispatcher.Trigger(changed);
            inactive.SetActive(true);
        }
        SetActive(active, false);
        time.Value = TimeUtils.GetTimeStrExact(0, false);
    }

    public void RefreshBonus()
    {
        float now = Time.Seconds;
        if (now - lastShowSpeedBuffBonusTime > ShotSpeedBonusGap && DataStatic.playerRecord.CanPlayVideo())
        {
            ShowBonus(eBonusType.ShotSpeed);
            lastShowSpeedBuffBonusTime = now;
        }
        if (now - lastShowVipBonusTime > VipBonusGap && DataStatic.playerRecord.CanPlayVideo())
        {
            ShowBonus(eBonusType.Vip);
            lastShowVipBonusTime = now;
        }
    }

    /// <summary>Brings the bonus button up (again) with a fresh 15 s countdown.</summary>
    public void ShowBonus(eBonusType type)
    {
        BonusBtnCom com;
        Events evt;
        switch (type)
        {
            case eBonusType.ShotSpeed:
                (com, evt) = (m_panel.ShotSpeedBuffCom, Events.OnAddShotSpeedBuff);
                break;
            case eBonusType.Vip:
                (com, evt) = (m_panel.VipBuffCom, Events.OnAddVipBuff);
                break;
            default:
                return;
        }
        com.GameObject.SetActive(false);
        com.SetDuration(BonusSeconds);
        EvtDispatcher.Trigger(evt);
        com.GameObject.SetActive(true);
    }

    public void RefreshBuffTime()
    {
        double remaining = Math.Max(0, (ShotBuffEnd() - TimeUtils.Now).TotalSeconds);
        Text text = m_panel.ShotSpeedBuffTimeTxt;
        SetActive(text.GameObject, remaining > 0);
        GameText.Bind(text, ShotBuffKey, TimeUtils.GetTimeStrExact((float)remaining, false));
    }

    // A damaged end time counts as over, so the label simply stays hidden.
    static DateTime ShotBuffEnd()
    {
        try
        {
            return TimeUtils.GetDateTime(AppStatic.shotBuffEndTime);
        }
        catch (FormatException)
        {
            return DateTime.MinValue;
        }
    }
}
