using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// A body moved each fixed step by velocity, gravity, forces and impulses, swept so it never passes
/// through thin colliders. A kinematic body follows its transform or <see cref="MovePosition"/> and
/// pushes without being pushed.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    internal PhysicsWorld? world;
    internal bool registered;
    internal bool listed;
    internal readonly List<Collider> colliders = new();
    internal List<long> contacts = new();
    internal List<long> contactsNow = new();
    internal Vector3 pendingAcceleration;
    internal Vector3? pendingPosition;
    internal Quaternion? pendingRotation;
    internal Vector3 pointVelocity;
    internal Vector3 lastPosition;
    internal Vector3 stepStart;
    internal int writtenVersion = -1;
    internal int quietSteps;
    internal Collider? support;
    internal int supportStamp;
    Vector3 velocity;
    Vector3 angularVelocity;
    float mass = 1f;
    bool isKinematic;
    bool sleeping;

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>Spin about a world axis, in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            WakeUp();
        }
    }

    public float Mass
    {
        get => mass;
        set => mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive");
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            WakeUp();
        }
    }

    /// <summary>Share of the velocity lost per second (1 halves it in about half a second).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool IsSleeping => sleeping;

    /// <summary>The body's world position (its transform's).</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>The speed of a kinematic body as the physics world last measured it; a dynamic body's velocity.</summary>
    public Vector3 PointVelocity => isKinematic ? pointVelocity : velocity;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / mass;
                break;
            default:
                velocity += force;
                break;
        }
        WakeUp();
    }

    /// <summary>Adds spin as <see cref="AddForce"/> adds speed, taking the body as a unit solid of its mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
        {
            return;
        }
        float step = mode is ForceMode.Force or ForceMode.Acceleration ? (world?.Loop.Time.FixedDeltaTime ?? TimeState.DefaultFixedDeltaTime) : 1f;
        float scale = mode is ForceMode.Force or ForceMode.Impulse ? 1f / mass : 1f;
        angularVelocity += torque * scale * step;
        WakeUp();
    }

    /// <summary>Puts the body at a world position in the next fixed step.</summary>
    public void MovePosition(Vector3 position)
    {
        pendingPosition = position;
        WakeUp();
    }

    /// <summary>Turns the body to a world rotation in the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        pendingRotation = rotation;
        WakeUp();
    }

    public void Sleep()
    {
        sleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
    }

    public void WakeUp()
    {
        sleeping = false;
        quietSteps = 0;
    }

    internal void SetMotion(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    internal bool IsUsable => registered && IsAlive && !IsDestroying && !PhysicsMembers.Dying(Transform);

    protected internal override void OnEnable() => EngineLoop.Current.Physics.Add(this);

    protected internal override void OnDisable() => world?.Remove(this);

    protected internal override void OnCloned()
    {
        world = null;
        registered = false;
        listed = false;
        colliders.Clear();
        contacts = new List<long>();
        contactsNow = new List<long>();
        support = null;
        writtenVersion = -1;
        quietSteps = 0;
        sleeping = false;
    }
}
