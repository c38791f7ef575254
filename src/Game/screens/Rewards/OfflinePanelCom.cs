namespace IdleRange.Game.Screens;

/// <summary>The nodes of the offline reward screen.</summary>
public sealed class OfflinePanelCom : RewardPanelCom
{
}
