namespace IdleRange.Game.Screens;

/// <summary>The desktop key of the statistics screen: T opens it and, while it is open, closes it through its close button.</summary>
public static class StatisticsKey
{
    public const KeyCode Key = KeyCode.T;

    public static void Toggle(IUIManager ui)
    {
        if (ui.Get<StatisticsPanel>() is { } open)
        {
            KeyPress.Click(open.m_panel.CloseBtn);
            return;
        }
        PanelSupport.Tap();
        StatisticsPanel.Open();
    }
}
