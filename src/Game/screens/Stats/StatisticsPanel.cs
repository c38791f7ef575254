using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The statistics screen, modal: the player's own numbers by section, refreshed once a second while
/// open so the last minute's rates stay current. Opened from the settings screen and by its key.
/// </summary>
public sealed class StatisticsPanel : UIObject, IBackClosable
{
    public StatisticsPanelCom m_panel = null!;

    public Button BackButton => m_panel.CloseBtn;
    public float lastRefresh;

    readonly Action onUpdate;

    public StatisticsPanel() => onUpdate = OnUpdate;

    public static StatisticsPanel? Open() => PanelSupport.UI?.Add<StatisticsPanel>(true);

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<StatisticsPanelCom>(this);
        PanelSupport.UI?.AddMask(this);
        m_panel.CloseBtn.OnClick.AddListener(OnClickClose);
        Refresh();
        SupportBehavior.inst?.m_onUpdate.Add(onUpdate);
    }

    public void Refresh()
    {
        lastRefresh = Time.UnscaledSeconds;
        foreach (var (row, text) in m_panel.Values)
        {
            text.Value = StatisticsValues.Of(row, GameText.Get);
        }
    }

    void OnUpdate()
    {
        if (Time.UnscaledSeconds - lastRefresh >= 1)
        {
            Refresh();
        }
    }

    public void OnClickClose()
    {
        PanelSupport.Tap();
        PanelSupport.UI?.Close<StatisticsPanel>(true, false);
    }

    public override void Close()
    {
        SupportBehavior.inst?.m_onUpdate.Remove(onUpdate);
        PanelSupport.UI?.CloseMask(this);
        base.Close();
        m_panel.CloseBtn.OnClick.RemoveListener(OnClickClose);
    }
}
