using System.Numerics;

namespace IdleRange.Engine;

/// <summary>What a behaviour learns of a contact: the other side and the first contact point.</summary>
public sealed class Collision
{
    readonly ContactPoint contact;

    internal Collision(Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        contact = new ContactPoint(point, normal, self, other);
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object of the pair.</summary>
    public GameObject GameObject => contact.OtherCollider.GameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>The other side's collider.</summary>
    public Collider Collider => contact.OtherCollider;

    /// <summary>The other side's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody => contact.OtherCollider.AttachedRigidbody;

    /// <summary>World point of the first contact.</summary>
    public Vector3 Point => contact.Point;

    /// <summary>Surface normal at the contact, pointing from the other object towards the receiver.</summary>
    public Vector3 Normal => contact.Normal;

    /// <summary>Velocity of the other side relative to the receiver, before the contact's response.</summary>
    public Vector3 RelativeVelocity { get; }

    public int ContactCount => 1;

    /// <summary>The contact point by index; a report holds the first contact only.</summary>
    public ContactPoint GetContact(int index) =>
        index == 0 ? contact : throw new ArgumentOutOfRangeException(nameof(index), "A collision report holds one contact");
}
