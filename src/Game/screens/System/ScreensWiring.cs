using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// Connects the screens to the game: lets the offline counter open the offline reward screen
/// (called before boot), and gives the range its screens wherever the game's panel manager is
/// built.
/// </summary>
public static class ScreensWiring
{
    public static void Register()
    {
        OfflineTimeCounter.IsOfferOpen = () => PanelSupport.UI?.Get<OfflinePanel>() != null;
        OfflineTimeCounter.OpenOffer = minutes => PanelSupport.UI?.Add<OfflinePanel>(true).ShowReward(minutes);
    }

    /// <summary>The range's tutorial start, desktop keys and shop screen answered by the screens in this run.</summary>
    public static void ConnectRange() => RangeScreens.Current = new RangeScreenHooks();
}
