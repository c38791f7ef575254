using IdleRange.Engine;
using IdleRange.Game.Gameplay;
using TORVENFramework;

namespace IdleRange.Game.Screens;

/// <summary>What every secondary screen shares: the panel manager, the tap feedback and node lookup by path.</summary>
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

    /// <summary>The component <typeparamref name="T"/> on the node at <paramref name="path"/> under <paramref name="root"/>.</summary>
    public static T Node<T>(Transform root, string path) where T : Component =>
        root.Find(path)?.GameObject.GetComponent<T>()
        ?? throw new InvalidOperationException($"{root.GameObject.Name}: no {typeof(T).Name} at \"{path}\"");

    /// <summary>The object at <paramref name="path"/> under <paramref name="root"/>.</summary>
    public static GameObject Object(Transform root, string path) =>
        root.Find(path)?.GameObject ?? throw new InvalidOperationException($"{root.GameObject.Name}: no node at \"{path}\"");

    /// <summary>The panel's view component on its screen object.</summary>
    public static T View<T>(UIObject panel) where T : Component =>
        panel.m_go.GetComponent<T>() ?? throw new InvalidOperationException($"{panel.m_go.Name} carries no {typeof(T).Name}");
}
