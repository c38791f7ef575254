namespace IdleRange.Game.Model;

/// <summary>One gun's values in a <see cref="GameTuning"/>; a null value keeps the row's.</summary>
public sealed record GunTuning
{
    public int Index { get; init; }
    public float? Damage { get; init; }
    public float? FireRate { get; init; }
    public int? Price { get; init; }
    public int? LevelLimit { get; init; }
}
