using IdleRange.Engine.UI;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// The frame rate screen, modal, opened from the settings screen: one choice per offered rate (the
/// chosen one showing its "On" look, the display's own rate named on its choice) and the power
/// saving switch as an off/on pair; every press saves and applies at once.
/// </summary>
public sealed class FrameRatePanel : UIObject, IBackClosable
{
    public FrameRatePanelCom m_panel = null!;

    public Button BackButton => m_panel.CloseBtn;

    public static FrameRatePanel? Open() => PanelSupport.UI?.Add<FrameRatePanel>(true);

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<FrameRatePanelCom>(this);
        PanelSupport.UI?.AddMask(this);
        m_panel.CloseBtn.OnClick.AddListener(OnClickClose);
        foreach (var (rate, button, _) in m_panel.Choices)
        {
            button.OnClick.AddListener(() => OnClickRate(rate));
        }
        m_panel.PowerOffBtn.OnClick.AddListener(OnClickPowerSaving);
        m_panel.PowerOnBtn.OnClick.AddListener(OnClickPowerSaving);
        ShowChoice();
    }

    public void OnClickRate(int choice)
    {
        PanelSupport.Tap();
        FrameRateSetting.SetRate(choice);
        ShowChoice();
    }

    public void OnClickPowerSaving()
    {
        PanelSupport.Tap();
        FrameRateSetting.SetPowerSaving(!FrameRateSetting.Stored().powerSaving);
        ShowChoice();
    }

    public void OnClickClose()
    {
        PanelSupport.Tap();
        PanelSupport.UI?.Close<FrameRatePanel>(true, false);
    }

    void ShowChoice()
    {
        FrameRateInfo info = FrameRateSetting.Stored();
        foreach (var (rate, _, on) in m_panel.Choices)
        {
            on.SetActive(rate == info.frameRate);
        }
        string display = FrameRateSetting.Resolve(FrameRateSetting.Display, Screen.RefreshRate).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (Text rate in m_panel.DisplayRates)
        {
            rate.Value = display;
        }
        m_panel.PowerOffBtn.GameObject.SetActive(!info.powerSaving);
        m_panel.PowerOnBtn.GameObject.SetActive(info.powerSaving);
    }

    public override void Close()
    {
        PanelSupport.UI?.CloseMask(this);
        base.Close();
        m_panel.CloseBtn.OnClick.RemoveAllListeners();
        m_panel.PowerOffBtn.OnClick.RemoveAllListeners();
        m_panel.PowerOnBtn.OnClick.RemoveAllListeners();
        foreach (var (_, button, _) in m_panel.Choices)
        {
            button.OnClick.RemoveAllListeners();
        }
    }
}
