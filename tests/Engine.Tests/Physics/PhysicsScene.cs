using IdleRange.Engine;

namespace IdleRange.Engine.Tests.Physics;

/// <summary>A headless host with helpers that build blocks, bullets and casings and run exact fixed steps.</summary>
sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;

    /// <summary>The layers a shooting game would give its targets, shots and effects.</summary>
    public const int Target = 8;
    public const int Shot = 9;
    public const int Ghost = 10;

    public PhysicsScene()
    {
        // As a shooting game sets its range up: shots pass through each other.
        Host.Loop.Physics.IgnoreLayerCollision(Shot, Shot);
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void FixedSteps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.Frame(Step);
        }
    }

    public static GameObject Block(Vector3 position, Vector3 size, string shape = "box", int layer = Target)
    {
        var go = new GameObject("Block") { Tag = "Metal", Layer = layer };
        go.Transform.Position = position;
        switch (shape)
        {
            case "box":
                go.AddComponent<BoxCollider>().Size = size;
                break;
            case "cylinder":
                var c = go.AddComponent<CylinderCollider>();
                c.Radius = size.X * 0.5f;
                c.Height = size.Y;
                break;
            default:
                go.AddComponent<SphereCollider>().Radius = size.X * 0.5f;
                break;
        }
        return go;
    }

    public static Rigidbody Bullet(Vector3 position, Vector3 velocity, string shape = "sphere", int layer = Shot)
    {
        var go = new GameObject("Bullet") { Layer = layer };
        go.Transform.Position = position;
        if (shape == "sphere")
        {
            go.AddComponent<SphereCollider>().Radius = 0.05f;
        }
        else
        {
            go.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.3f);
        }
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = velocity;
        return body;
    }

    public void Dispose() => Host.Dispose();
}
