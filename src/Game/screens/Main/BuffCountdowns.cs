using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>The main screen's three buff buttons: each shows its time left while running and announces its end once.</summary>
internal sealed class BuffCountdowns
{
    readonly GamePanelCom view;

    public BuffCountdowns(GamePanelCom view) => this.view = view;

    static PlayerModel Player => DataStatic.player;

    public void RefreshAll()
    {
        RefreshDoubleRevenue();
        RefreshTribleDamage();
        RefreshDisableSkill();
    }

    public void RefreshDoubleRevenue() =>
        Refresh(Player.GetDoubleRevenueEndTime(), view.DoubleRevenueBtnActiveGo, view.DoubleRevenueBtnInActiveGo,
            view.DoubleRevenueBtnTimeTxt, Events.OnEarnSpeedChange);

    public void RefreshTribleDamage() =>
        Refresh(Player.GetTribleDamageEndTime(), view.TribleDamageBtnActiveGo, view.TribleDamageBtnInActiveGo,
            view.TribleDamageBtnTimeTxt, Events.OnTribleDamageChange);

    public void RefreshDisableSkill() =>
        Refresh(Player.GetDisableSkillEndTime(), view.DisableSkillBtnActiveGo, view.DisableSkillBtnInActiveGo,
            view.DisableSkillBtnTimeTxt, Events.OnDisableSkillChange);

    // A running buff shows its active look and time; the first refresh that finds it over announces the change once.
    static void Refresh(DateTime endTime, GameObject active, GameObject inactive, Text time, Events changed)
    {
        double remaining = Math.Max(0, (endTime - TimeUtils.Now).TotalSeconds);
        if (remaining > 0)
        {
            ActiveToggle.Set(inactive, false);
            ActiveToggle.Set(active, true);
            time.Value = TimeUtils.GetTimeStrExact((float)remaining, false);
            return;
        }
        if (!inactive.ActiveSelf)
        {
            EvtDispatcher.Trigger(changed);
            inactive.SetActive(true);
        }
        ActiveToggle.Set(active, false);
        time.Value = TimeUtils.GetTimeStrExact(0, false);
    }
}
