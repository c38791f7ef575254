namespace IdleRange.Game.Screens;

/// <summary>
/// The loading screen that covers the switch from the boot scene to the game scene. A system panel
/// pinned above every other panel; it must be closed with force.
/// </summary>
public sealed class LoadingPanel : UIObject
{
    public const int SortLayer = 10000;

    public LoadingPanelCom m_panel = null!;

    public override int GetCurrentSortLayer() => SortLayer;

    public override void Init()
    {
        base.Init();
        m_panel = PanelSupport.View<LoadingPanelCom>(this);
        isSystemUI = true;
    }
}
