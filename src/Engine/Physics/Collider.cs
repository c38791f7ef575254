using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// A solid that bodies collide with and rays hit, registered with the loop's physics world while
/// enabled and placed from its transform each fixed step. Without a <see cref="Rigidbody"/> on its
/// object or an ancestor it is static.
/// </summary>
public abstract class Collider : Behaviour
{
    internal int id;
    internal PhysicsWorld? world;
    internal Rigidbody? body;
    internal bool registered;
    internal bool listed;
    internal int shapeStamp;
    WorldShape shape;
    int shapeVersion = -1;
    bool shapeDirty = true;

    /// <summary>A trigger takes no part in collisions; rays still hit it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Share of the approaching speed kept after a bounce (0 to 1), averaged with the other side's.</summary>
    public float Bounciness { get; set; }

    /// <summary>Friction coefficient against sliding, averaged with the other side's.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The enabled body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            world?.RefreshBindings();
            return registered ? body : null;
        }
    }

    /// <summary>The point of the solid nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }
        Vector3 dir = Vector3.Normalize(direction);
        if (!RayTests.Cast(Shape, origin, dir, out float distance, out Vector3 normal) || distance > maxDistance)
        {
            return false;
        }
        hit = new RaycastHit(this, origin + dir * distance, normal, distance);
        return true;
    }

    /// <summary>The world solid, rebuilt when the transform or a size changed.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            Transform t = Transform;
            if (shapeDirty || shapeVersion != t.Version)
            {
                shape = Build(t);
                shapeVersion = t.Version;
                shapeDirty = false;
                shapeStamp++;
            }
            return ref shape;
        }
    }

    internal abstract WorldShape Build(Transform t);

    /// <summary>Subclasses call this when a size or centre changes.</summary>
    protected void MarkShapeDirty() => shapeDirty = true;

    /// <summary>Sets a field of the shape and marks the world shape for rebuilding.</summary>
    protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        MarkShapeDirty();
    }

    internal bool IsUsable => registered && IsAlive && !IsDestroying && !PhysicsMembers.Dying(Transform);

    protected internal override void OnEnable() => EngineLoop.Current.Physics.Add(this);

    protected internal override void OnDisable() => world?.Remove(this);

    protected internal override void OnCloned()
    {
        id = 0;
        world = null;
        body = null;
        registered = false;
        listed = false;
        shapeVersion = -1;
        shapeDirty = true;
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
