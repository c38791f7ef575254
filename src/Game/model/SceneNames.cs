namespace IdleRange.Game.Model;

/// <summary>The game's scenes by name: the one home for every place that registers, loads or checks one.</summary>
public static class SceneNames
{
    /// <summary>The entry scene: login and play-time compliance.</summary>
    public const string Entry = "Entry";

    /// <summary>The boot scene: managers, save and the opening splash.</summary>
    public const string Boot = "S0";

    /// <summary>The game scene: the range.</summary>
    public const string Game = "S2";

    /// <summary>The gun shop's stage, loaded on top of the game scene.</summary>
    public const string ChooseGun = "ChooseGun";
}
