using System.Numerics;

namespace IdleRange.Engine;

/// <summary>One point of a contact, seen from the receiving side.</summary>
/// <param name="Normal">Surface normal pointing from the other collider towards this one.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, Collider ThisCollider, Collider OtherCollider);
