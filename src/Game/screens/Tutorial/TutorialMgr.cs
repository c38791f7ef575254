/*
 * Plays a tutorial by opening TutorialPanel and handing it an ordered list of steps with a finish
 * callback. That callback sets the tutorial's flag in DataStatic.tutorial and closes the panel.
 * The Needs properties test the flags and open screens; the Add methods don't check them.
 */
using IdleRange.Game.Model;

namespace IdleRange.Game.Screens;

/// <summary>
/// Builds the three tutorials: start (how to shoot), level-up (level-up then reward button, through
/// the darkening) and offline income. Each flag is saved only when its tutorial ends, so one cut
/// short plays again.
/// </summary>
public static partial class TutorialMgr
{
    public static void AddNewTutorial()
    {
        if (Open(false) is not { } panel)
        {
            return;
        }
        // The minimum times add up to 2+2+2+1+1 = 8 seconds of game time, unless a step is ended
        // early by its 11th tap.
        panel.ShowTutorial(new List<BaseTutorial>
        {
            new ShowInfoTutorial(Start1, panel, 2),
            new ShowInfoTutorial(Start1_1, panel, 2),
            new ShowInfoTutorial(Start1_2, panel, 2),
            new ShowInfoTutorial(Start1_3, panel, 1),
            new ShowInfoTutorial(Start1_4, panel, 1),
        }, OnFinishStartTutorial);
    }

    public static void AddLevelupTutorial()
    {
        // This and the analytics call run before Open, so both happen even if no panel opens.
        ClosePossiblePanel();
        Mgr.analyMgr?.TutorialStart();
        if (Open(true) is not { } panel)
        {
            return;
        }
        // Either click step ends at its event whatever the arguments. The targets are passed as
        // functions, so the reward button is looked up only when its step starts, after a pause of
        // about 10 ms with no callback.
        panel.ShowTutorial(new List<BaseTutorial>
        {
            new ClickTutorial(Events.OnClickLevelupBtn, true, true, Start2, TutorialTargets.LevelUpButton, panel, _ => true),
            new DoSomethingTutorial(null, 0.01f, panel),
            new ClickTutorial(Events.OnClickLevelRewardBtn, true, true, Start2_1, TutorialTargets.LevelRewardButton, panel, _ => true),
        }, OnFinishLevelupTutorial);
    }

    public static void AddOfflineTutorial()
    {
        if (Open(false) is not { } panel)
        {
            return;
        }
        panel.ShowTutorial(new List<BaseTutorial>
        {
            new ShowInfoTutorial(Start3, panel, 2),
            new ShowInfoTutorial(Start3_1, panel, 1),
        }, OnFinishOfflineTutorial);
    }

    public static void OnFinishStartTutorial()
    {
        DataStatic.tutorial.SetFinishStartTutorial(true);
        UI?.Close<TutorialPanel>(false, false);
    }

    public static void OnFinishLevelupTutorial()
    {
        DataStatic.tutorial.SetFinishTwoTutorial(true);
        UI?.Close<TutorialPanel>(false, false);
    }

    public static void OnFinishOfflineTutorial()
    {
        DataStatic.tutorial.SetFinishThreeTutorial(true);
        UI?.Close<TutorialPanel>(false, false);
    }

    /// <summary>Closes the screens the level-up tutorial must not sit over.</summary>
    public static void ClosePossiblePanel()
    {
        IUIManager? ui = UI;
        if (ui == null)
        {
            return;
        }
        ui.Close<OfflinePanel>(true, false);
        ui.Close<BuffTimePanel>(true, false);
        ui.Close<SettingPanel>(true, false);
        ui.Close<QuitPanel>(true, false);
        ui.Close<BonusPanel>(true, false);
    }

    static IUIManager? UI => PanelSupport.UI;

    /// <summary>
    /// Null without a UI manager; the Add methods then return with no steps queued and the flag
    /// unchanged.
    /// </summary>
    static TutorialPanel? Open(bool playSound)
    {
        IUIManager? ui = UI;
        if (ui == null)
        {
            return null;
        }
        return ui.Add<TutorialPanel>(playSound);
    }
}
