using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// The colliders and bodies of one engine loop, stepped in its fixed step; every layer meets every
/// layer until told otherwise. <see cref="Physics"/> is the static view of the one in scope.
/// </summary>
public sealed class PhysicsWorld
{
    readonly PhysicsMembers members = new();
    readonly int[] layerMasks = new int[32];
    readonly PhysicsStepper stepper;
    readonly List<RaycastHit> rayHits = new();
    Vector3 gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(EngineLoop loop)
    {
        Loop = loop;
        Array.Fill(layerMasks, ~0);
        stepper = new PhysicsStepper(this);
    }

    public EngineLoop Loop { get; }

    /// <summary>Acceleration of every body that uses gravity; changing it wakes sleeping bodies.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            foreach (Rigidbody b in members.bodies)
            {
                b.WakeUp();
            }
        }
    }

    /// <summary>Approach speeds below this do not bounce, so resting bodies stop jittering.</summary>
    public float BounceThreshold { get; set; } = 1f;

    /// <summary>Bodies slower than this (linear and angular) while resting on something fall asleep.</summary>
    public float SleepThreshold { get; set; } = 0.1f;

    /// <summary>Fixed steps a body must stay slow and supported before it falls asleep.</summary>
    public int StepsBeforeSleep { get; set; } = 10;

    /// <summary>Bodies and colliders in the world, for diagnostics.</summary>
    public int ColliderCount => members.ColliderCount;

    public int BodyCount => members.BodyCount;

    internal List<Collider> Colliders => members.colliders;

    internal List<Rigidbody> Bodies => members.bodies;

    internal bool Stepping { get; private set; }

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or meet again).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            layerMasks[a] &= ~(1 << b);
            layerMasks[b] &= ~(1 << a);
        }
        else
        {
            layerMasks[a] |= 1 << b;
            layerMasks[b] |= 1 << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerMasks[a] & (1 << b)) == 0;
    }

    internal bool LayersMeet(int a, int b) => (layerMasks[a & 31] & (1 << (b & 31))) != 0;

    internal int LayerMask(int layer) => layerMasks[layer & 31];

    /// <summary>The nearest collider a ray hits within the distance, on the layers of the mask.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        if (!PrepareQuery(ref direction))
        {
            return false;
        }
        bool any = false;
        float best = maxDistance;
        foreach (Collider c in members.colliders)
        {
            if (Hits(c, origin, direction, layerMask, best, out float distance, out Vector3 normal))
            {
                best = distance;
                hit = new RaycastHit(c, origin + direction * distance, normal, distance);
                any = true;
            }
        }
        return any;
    }

    /// <summary>Every collider a ray hits within the distance, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        rayHits.Clear();
        if (PrepareQuery(ref direction))
        {
            foreach (Collider c in members.colliders)
            {
                if (Hits(c, origin, direction, layerMask, maxDistance, out float distance, out Vector3 normal))
                {
                    rayHits.Add(new RaycastHit(c, origin + direction * distance, normal, distance));
                }
            }
        }
        RaycastHit[] result = rayHits.ToArray();
        Array.Sort(result, static (x, y) => x.Distance.CompareTo(y.Distance));
        rayHits.Clear();
        return result;
    }

    bool PrepareQuery(ref Vector3 direction)
    {
        if (!Stepping)
        {
            Flush();
        }
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }
        direction = Vector3.Normalize(direction);
        return true;
    }

    static bool Hits(Collider c, Vector3 origin, Vector3 dir, int layerMask, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        return c.IsUsable
            && Layers.InMask(layerMask, c.GameObject.Layer)
            && RayTests.Cast(c.Shape, origin, dir, out distance, out normal)
            && distance <= maxDistance;
    }

    internal void Add(Collider c) => members.Add(this, c);

    internal void Remove(Collider c) => members.Remove(c);

    internal void Add(Rigidbody b) => members.Add(this, b);

    internal void Remove(Rigidbody b) => members.Remove(b);

    internal void Flush() => members.Flush(Stepping);

    internal void RefreshBindings() => members.RefreshBindings(Stepping);

    internal void Step()
    {
        Flush();
        Stepping = true;
        try
        {
            stepper.Run(Loop.Time.FixedDeltaTime);
        }
        finally
        {
            Stepping = false;
        }
    }

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31");
        }
    }
}
