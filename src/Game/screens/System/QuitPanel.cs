namespace IdleRange.Game.Screens;

/// <summary>The quit screen, modal, opened by the back key: yes leaves the game at once, no and close go back to it.</summary>
public sealed class QuitPanel : UIObject, IBackClosable
{
    public QuitPanelCom m_panel = null!;

    public IdleRange.Engine.UI.Button BackButton => m_panel.CloseBtn;

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<QuitPanelCom>(this);
        PanelSupport.UI?.AddMask(this);
        m_panel.CloseBtn.OnClick.AddListener(OnClickClose);
        m_panel.YesBtn.OnClick.AddListener(OnClickYes);
        m_panel.NoBtn.OnClick.AddListener(OnClickClose);
        if (TutorialMgr.NeedsOfflineTutorial)
        {
            TutorialMgr.AddOfflineTutorial();
        }
    }

    public void OnClickYes() => Application.Quit();

    public void OnClickClose()
    {
        PanelSupport.Tap();
        PanelSupport.UI?.Close<QuitPanel>(true, false);
    }

    public override void Close()
    {
        PanelSupport.UI?.CloseMask(this);
        base.Close();
    }
}
