namespace IdleRange.Game.Screens;

/// <summary>The desktop key of the achievements screen: A opens it and, while it is open, closes it through its close button.</summary>
public static class AchievementsKey
{
    public const KeyCode Key = KeyCode.A;

    public static void Toggle(IUIManager ui)
    {
        if (ui.Get<AchievementPanel>() is { } open)
        {
            KeyPress.Click(open.BackButton);
            return;
        }
        PanelSupport.Tap();
        AchievementPanel.Open();
    }
}
