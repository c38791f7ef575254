using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The buff time screen: the time left on one long buff, ticking each second, plus
/// <see cref="RewardSeconds"/> per watched advert. An expired buff restarts from the reward; it
/// stays open until closed.
/// </summary>
public sealed class BuffTimePanel : UIObject, IBackClosable
{
    public static double RewardSeconds => GameTuning.Current.BuffSecondsPerAdvert;

    public BuffTimePanelCom m_panel = null!;

    public IdleRange.Engine.UI.Button BackButton => m_panel.CloseBtn;
    public BuffType buffType = BuffType.DoubleRevenue;
    public Action? rewardAction;
    public float lastCheckTime;
    public float checkGap = 1f;
    public DateTime endTime;

    Action onUpdate = null!;
    (Events Evt, Action<object[]> Handler)[] listeners = Array.Empty<(Events, Action<object[]>)>();

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<BuffTimePanelCom>(this);
        m_panel.RewardBtn.OnClick.AddListener(OnClickReward);
        m_panel.CloseBtn.OnClick.AddListener(OnClickClose);
        listeners = new (Events, Action<object[]>)[]
        {
            (Events.OnEarnSpeedChange, _ => OnBuffChange(BuffType.DoubleRevenue)),
            (Events.OnTribleDamageChange, _ => OnBuffChange(BuffType.TribleDamage)),
            (Events.OnDisableSkillChange, _ => OnBuffChange(BuffType.DisableSkill)),
        };
        foreach (var (evt, handler) in listeners)
        {
            EvtDispatcher.AddListener(evt, handler);
        }
        onUpdate = OnUpdate;
        SupportBehavior.inst?.m_onLateUpdate.Add(onUpdate);
    }

    /// <summary>Shows the buff <paramref name="type"/>; any other value changes nothing.</summary>
    public void InitPanel(BuffType type)
    {
        if (!BuffSlot.TryGet(type, out BuffSlot slot))
        {
            return;
        }
        buffType = type;
        endTime = slot.GetEnd(DataStatic.player);
        GameText.Bind(m_panel.TitleTxt, slot.TitleKey);
        RefreshTime();
        rewardAction = () => Grant(slot);
    }

    /// <summary>Seconds from now (wall clock) to the shown buff's end, never negative.</summary>
    public float GetLastSec() => (float)Math.Max(0, (endTime - TimeUtils.Now).TotalSeconds);

    public void OnUpdate()
    {
        // Real seconds, so the countdown keeps ticking while the game clock is slowed or stopped.
        float now = Time.UnscaledSeconds;
        if (lastCheckTime < now - checkGap)
        {
            lastCheckTime = now;
            RefreshTime();
        }
    }

    public void OnClickReward()
    {
        PanelSupport.Tap();
        // The daily limit holds here as on every advert button, also for a click already on its way.
        if (!DataStatic.playerRecord.CanPlayVideo())
        {
            return;
        }
        RewardAds.ShowOrPreload(RewardAds.BuffCode, watched =>
        {
            if (watched)
            {
                rewardAction?.Invoke();
            }
            if (EngineObject.Alive(m_panel.RewardBtn))
            {
                m_panel.RewardBtn.ApplyLimit();
            }
        });
    }

    public void OnClickClose()
    {
        PanelSupport.Tap();
        PanelSupport.UI?.Close<BuffTimePanel>(true, false);
    }

    public override void Close()
    {
        foreach (var (evt, handler) in listeners)
        {
            EvtDispatcher.RemoveListener(evt, handler);
        }
        SupportBehavior.inst?.m_onLateUpdate.Remove(onUpdate);
        base.Close();
    }

    void Grant(BuffSlot slot)
    {
        DateTime now = TimeUtils.Now;
        endTime = (endTime > now ? endTime : now).AddSeconds(RewardSeconds);
        slot.SetEnd(DataStatic.player, endTime);
        endTime = slot.GetEnd(DataStatic.player);
        RefreshTime();
    }

    void OnBuffChange(BuffType changed)
    {
        if (changed == buffType && BuffSlot.TryGet(changed, out BuffSlot slot))
        {
            endTime = slot.GetEnd(DataStatic.player);
            RefreshTime();
        }
    }

    void RefreshTime() => m_panel.TimeTxt.Value = TimeUtils.GetTimeStrExact(GetLastSec(), false);
}
