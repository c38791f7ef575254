using IdleRange.Game.Gameplay;
using IdleRange.Game.Services;

namespace IdleRange.Game.Screens;

/// <summary>The screens' answers to the range: the first tutorial, the desktop keys and the shop screen, on the run's panel manager.</summary>
public sealed class RangeScreenHooks : IRangeScreens
{
    public void RangeStarted()
    {
        if (TutorialMgr.NeedsStartTutorial)
        {
            TutorialMgr.AddNewTutorial();
        }
    }

    public void RangeFrame()
    {
        if (PanelSupport.UI is { } ui)
        {
            DesktopKeys.Update(ui, TopOnADHandler.IsFullScreenAdShowing);
        }
    }

    public void ShopOpened()
    {
        PanelSupport.UI?.Add<ChooseGunPanel>(true);
        PanelSupport.UI?.Hide<GamePanel>(false);
    }

    public void ShopClosed()
    {
        PanelSupport.UI?.Close<ChooseGunPanel>(true, false);
        PanelSupport.UI?.Hide<GamePanel>(true);
    }

    public IShopView? ShopView => PanelSupport.UI?.Get<ChooseGunPanel>();
}
