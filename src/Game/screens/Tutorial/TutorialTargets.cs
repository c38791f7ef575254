using IdleRange.Engine.UI;

namespace IdleRange.Game.Screens;

/// <summary>
/// The buttons the level-up tutorial points at. The overlay hands a touch on only to an object
/// that the touch itself hits, so a button drawn entirely by its children gets a clear hit area of
/// its own size.
/// </summary>
public static class TutorialTargets
{
    public static Transform? LevelUpButton() =>
        PanelSupport.UI?.Get<GamePanel>() is { } main ? Touchable(main.m_panel.LevelUpBtn) : null;

    public static Transform? LevelRewardButton() =>
        PanelSupport.UI?.Get<LevelUpPanel>() is { } levelUp ? Touchable(levelUp.m_panel.RewardBtn) : null;

    /// <summary>The button's transform, after making sure a graphic on the button's own object catches touches.</summary>
    public static Transform Touchable(Component button)
    {
        GameObject go = button.GameObject;
        foreach (Graphic g in go.GetComponents<Graphic>())
        {
            if (g.RaycastTarget)
            {
                return go.Transform;
            }
        }
        Image area = go.AddComponent<Image>();
        area.Color = Color.Clear;
        area.RaycastTarget = true;
        return go.Transform;
    }
}
