using IdleRange.Game.Model;

namespace IdleRange.Game.Boot;

/// <summary>The boot scene "S0": one object carrying the boot controller.</summary>
public static class BootContent
{
    public static void Register() =>
        SceneRegistry.Register(SceneNames.Boot, _ => new GameObject(SceneNames.Boot).AddComponent<S0>());
}
