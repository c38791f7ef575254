namespace IdleRange.Game.Screens;

/// <summary>Shows or hides a node only when its state differs, so a refresh does not re-raise enable events.</summary>
internal static class ActiveToggle
{
    public static void Set(GameObject go, bool active)
    {
        if (go.ActiveSelf != active)
        {
            go.SetActive(active);
        }
    }
}
