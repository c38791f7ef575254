using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

// When each tutorial may start: its flag unset and no tutorial screen open, plus each trigger's own conditions.
public static partial class TutorialMgr
{
    /// <summary>For the game scene's start: the start tutorial is not finished and no tutorial screen is open.</summary>
    public static bool NeedsStartTutorial =>
        DataStatic.tutorial != null && !DataStatic.tutorial.HasFinishStartTutorial() && UI?.Get<TutorialPanel>() == null;

    /// <summary>
    /// For the main screen once a level can be claimed: the level-up tutorial is not finished, no
    /// tutorial and no offline-reward screen is open, the main screen is open and the gun shop is not.
    /// </summary>
    public static bool NeedsLevelupTutorial =>
        DataStatic.tutorial != null && !DataStatic.tutorial.HasFinishTwoTutorial() && UI is { } ui
        && ui.Get<TutorialPanel>() == null && ui.Get<OfflinePanel>() == null && ui.Get<GamePanel>() != null && !IsShopOpen;

    /// <summary>For the quit screen's opening: the offline tutorial is not finished, no tutorial screen is open and the main screen is.</summary>
    public static bool NeedsOfflineTutorial =>
        DataStatic.tutorial != null && !DataStatic.tutorial.HasFinishThreeTutorial() && UI is { } ui
        && ui.Get<TutorialPanel>() == null && ui.Get<GamePanel>() != null;

    static bool IsShopOpen => EngineObject.Alive(S2.inst) && S2.inst!.isOpenChooseGun;
}
