namespace IdleRange.Game.Gameplay.Guns;

/// <summary>Marks an impact effect; it has no behaviour of its own.</summary>
public sealed class IdleImpactScript : Behaviour
{
}
