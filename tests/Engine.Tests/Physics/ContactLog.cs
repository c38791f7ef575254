using IdleRange.Engine;

namespace IdleRange.Engine.Tests.Physics;

/// <summary>Records the collision reports its object receives and may destroy its object on the first.</summary>
sealed class ContactLog : Behaviour
{
    public readonly List<Collision> Hits = new();

    public readonly List<System.Numerics.Vector3> PositionsAtHit = new();

    public bool DestroyOnHit { get; set; }

    protected override void OnCollisionEnter(Collision collision)
    {
        Hits.Add(collision);
        PositionsAtHit.Add(Transform.Position);
        if (DestroyOnHit)
        {
            Destroy(GameObject);
        }
    }
}
