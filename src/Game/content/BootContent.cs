using IdleRange.Engine;
using IdleRange.Game.Boot;
using IdleRange.Game.Model;

namespace IdleRange.Game.Content;

/// <summary>The boot scene SceneNames.Boot: one object carrying the boot controller.</summary>
public static class BootContent
{
    public static void Register() =>
        SceneRegistry.Register(SceneNames.Boot, _ => new GameObject(SceneNames.Boot).AddComponent<S0>());
}
