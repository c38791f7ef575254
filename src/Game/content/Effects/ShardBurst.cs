/*
 * Start reads the node's children once and gives each a velocity and spin; Update then moves them
 * by hand, without physics. Children added later stay still, and a speed set after Start has no
 * effect.
 */
namespace IdleRange.Game.Content.Effects;

/// <summary>Throws every child outward with a random speed and spin; they fall, tumble and shrink away.</summary>
public sealed class ShardBurst : Behaviour
{
    public float speed = 9f;
    public float gravity = 22f;
    public float life = 1.1f;

    readonly List<(Transform Shard, Vector3 Velocity, Vector3 Spin, Vector3 Scale)> shards = new();
    float age;

    public ShardBurst Set(float speed = 9f, float gravity = 22f, float life = 1.1f)
    {
        this.speed = speed;
        this.gravity = gravity;
        this.life = life;
        return this;
    }

    protected override void Start()
    {
        foreach (Transform child in Transform.Children)
        {
            Vector3 dir = Rng.OnUnitSphere;
            // Folds the height into 0.35 to 1.15, so no shard starts downward.
            dir.Y = MathF.Abs(dir.Y) * 0.8f + 0.35f;
            dir.Z -= 0.4f;
            Vector3 velocity = Vector3.Normalize(dir) * speed * Rng.Range(0.55f, 1.15f);
            Vector3 spin = Rng.InsideUnitSphere * 720f;
            shards.Add((child, velocity, spin, child.LocalScale));
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        age += dt;
        // Size falls linearly: half is left at 0.55 s of a 1.1 s life.
        float keep = Math.Clamp(1f - age / life, 0f, 1f);
        for (int i = 0; i < shards.Count; i++)
        {
            var (shard, velocity, spin, scale) = shards[i];
            velocity.Y -= gravity * dt;
            shard.LocalPosition += velocity * dt;
            shard.LocalRotation *= MathX.FromEuler(spin * dt);
            shard.LocalScale = scale * keep;
            // The tuple is a copy; without writing it back, the velocity gained from gravity would
            // be lost each frame.
            shards[i] = (shard, velocity, spin, scale);
        }
    }
}
