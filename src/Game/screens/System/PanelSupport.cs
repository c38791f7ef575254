using IdleRange.Game.Gameplay;

namespace IdleRange.Game.Screens;

/// <summary>What every secondary screen shares: the panel manager, the tap feedback and its view component.</summary>
internal static class PanelSupport
{
    /// <summary>The chain's panel manager, or null before it exists.</summary>
    public static IUIManager? UI => Mgr.uiMgr as IUIManager;

    /// <summary>The feedback every button press starts with: a 0.1 s vibration and the tap sound.</summary>
    public static void Tap()
    {
        VibrationUtils.Vibrate(0.1f);
        GameAudioManager.inst?.PlayTap();
    }

    /// <summary>The panel's view component on its screen object.</summary>
    public static T View<T>(UIObject panel) where T : Component =>
        panel.m_go.GetComponent<T>() ?? throw new InvalidOperationException($"{panel.m_go.Name} carries no {typeof(T).Name}");
}
