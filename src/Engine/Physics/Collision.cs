using System.Numerics;

namespace IdleRange.Engine;

/// <summary>What a behaviour learns of a contact: the other side and the first contact point.</summary>
public sealed class Collision
{
    public Collision(GameObject other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        GameObject = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object of the pair.</summary>
    public GameObject GameObject { get; }

    public Transform Transform => GameObject.Transform;

    /// <summary>World point of the first contact.</summary>
    public Vector3 Point { get; }

    /// <summary>Surface normal at the contact, pointing from the other object towards the receiver.</summary>
    public Vector3 Normal { get; }

    public Vector3 RelativeVelocity { get; }
}
