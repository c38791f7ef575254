namespace IdleRange.Game.Content.Layouts;

/// <summary>The offline reward screen, registered as "UI/offlinepanel".</summary>
public static class OfflinePanelLayout
{
    public static void Register() =>
        ModalLayoutKit.Register("OfflinePanel", root => RewardCardLayout.Build<Screens.OfflinePanelCom>(
            root, ModalLayoutKit.Blue, "OFFLINE_TITLE", "OFFLINE_REWARD"));
}
