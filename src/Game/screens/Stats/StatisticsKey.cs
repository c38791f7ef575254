using IdleRange.Engine;
using IdleRange.Game.Services;

namespace IdleRange.Game.Screens;

/// <summary>The desktop key of the statistics screen: T opens it over the range and closes it again.</summary>
public static class StatisticsKey
{
    public const KeyCode Key = KeyCode.T;

    public static void Poll()
    {
        if (!Input.GetKeyDown(Key) || TopOnADHandler.IsFullScreenAdShowing || PanelSupport.UI is not { } ui)
        {
            return;
        }
        if (ui.Get<StatisticsPanel>() != null)
        {
            PanelSupport.Tap();
            ui.Close<StatisticsPanel>(true, false);
            return;
        }
        PanelSupport.Tap();
        StatisticsPanel.Open();
    }
}
