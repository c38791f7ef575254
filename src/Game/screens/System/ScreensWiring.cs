using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// Connects the reward, buff, bonus, settings, quit and loading screens to the game: registers their
/// layouts and lets the offline counter open the offline reward screen. Called once before boot.
/// </summary>
public static class ScreensWiring
{
    public static void Register()
    {
        LevelUpPanelLayout.Register();
        OfflinePanelLayout.Register();
        BuffTimePanelLayout.Register();
        BonusPanelLayout.Register();
        SettingPanelLayout.Register();
        QuitPanelLayout.Register();
        LoadingPanelLayout.Register();
        OfflineTimeCounter.IsOfferOpen = () => PanelSupport.UI?.Get<OfflinePanel>() != null;
        OfflineTimeCounter.OpenOffer = minutes => PanelSupport.UI?.Add<OfflinePanel>(true).ShowReward(minutes);
    }
}
