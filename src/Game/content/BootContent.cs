using IdleRange.Engine;
using IdleRange.Game.Boot;

namespace IdleRange.Game.Content;

/// <summary>The boot scene "S0": one object carrying the boot controller.</summary>
public static class BootContent
{
    public const string SceneName = "S0";

    public static void Register() =>
        SceneRegistry.Register(SceneName, _ => new GameObject("S0").AddComponent<S0>());
}
