/*
 * Registers the UI root and then each screen's layout by calling their Register methods in turn; a
 * new screen needs its own call here, because nothing in this method discovers layouts by itself.
 */
namespace IdleRange.Game.Content.Layouts;

/// <summary>The one registration of the UI root and every screen's layout, by resource path.</summary>
public static class PanelLayouts
{
    public static void RegisterAll()
    {
        UiRootContent.Register();
        GamePanelLayout.Register();
        ChooseGunPanelLayout.Register();
        TutorialPanelLayout.Register();
        LevelUpPanelLayout.Register();
        OfflinePanelLayout.Register();
        BuffTimePanelLayout.Register();
        BonusPanelLayout.Register();
        SettingPanelLayout.Register();
        QuitPanelLayout.Register();
        LoadingPanelLayout.Register();
        StatisticsPanelLayout.Register();
        AchievementPanelLayout.Register();
        SavePanelLayout.Register();
        FrameRatePanelLayout.Register();
    }
}
