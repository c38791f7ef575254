/*
 * Registers a builder that leaves the whole screen to RewardCardLayout, supplying only the
 * component type, colour and two text keys.
 */
namespace IdleRange.Game.Content.Layouts;

/// <summary>The level-up screen, registered as "UI/leveluppanel".</summary>
public static class LevelUpPanelLayout
{
    public static void Register() =>
        ModalLayoutKit.Register("LevelUpPanel", root => RewardCardLayout.Build<Screens.LevelUpPanelCom>(
            root, ModalLayoutKit.Purple, "LEVELUP_TITLE", "LEVELUP_REWARD"));
}
