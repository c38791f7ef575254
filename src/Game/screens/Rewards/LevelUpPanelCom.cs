namespace IdleRange.Game.Screens;

/// <summary>The nodes of the level-up screen.</summary>
public sealed class LevelUpPanelCom : RewardPanelCom
{
}
