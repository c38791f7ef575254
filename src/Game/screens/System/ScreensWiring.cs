using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// Connects the screens to the game: lets the offline counter see and open the offline reward
/// screen. Called before boot (the layouts are registered by the content's <c>PanelLayouts</c>).
/// </summary>
public static class ScreensWiring
{
    public static void Register()
    {
        OfflineTimeCounter.IsOfferOpen = () => PanelSupport.UI?.Get<OfflinePanel>() != null;
        OfflineTimeCounter.OpenOffer = minutes => PanelSupport.UI?.Add<OfflinePanel>(true).ShowReward(minutes);
    }
}
