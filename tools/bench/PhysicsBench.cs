/*
 * Times a shooting load of small fast bullets against a fixed field of blocks and prints
 * microseconds, bytes and contact reports per step. Run calls Measure twice, without and then with
 * a HitCounter on each bullet, so the gap between the two lines is the cost of delivering
 * contacts. Each call builds its own host and scene, runs the warm-up and then the timed steps,
 * and sends spent bullets back through Launch between steps. The static hit count is shared by
 * both calls and is reset before stepping.
 */
using System.Numerics;
using IdleRange.Game.Content;

namespace IdleRange.Bench;

/// <summary>
/// One fixed step of the game's shooting load: 200 bullets at 400 units per second against 15
/// blocks, respawned at the gun so the load stays even. Run with silent bullets and with bullets
/// receiving every contact.
/// </summary>
public static class PhysicsBench
{
    const int Bullets = 200;
    const int Blocks = 15;
    const int Warmup = 2_000;
    const int Steps = 5_000;
    const float Speed = 400f;

    sealed class HitCounter : Behaviour
    {
        public static int Hits;

        protected override void OnCollisionEnter(Collision collision) => Hits++;
    }

    public static int Run(string[] args)
    {
        Console.WriteLine($"physics: {Bullets} bullets at {Speed} u/s against {Blocks} colliders, one fixed step per frame");
        Measure(receivers: false);
        Measure(receivers: true);
        return 0;
    }

    static void Measure(bool receivers)
    {
        using var host = new HeadlessHost();
        Physics.IgnoreLayerCollision(GameLayers.Bullet, GameLayers.Bullet);
        // The fixed seed gives both calls the same starting positions and directions, so their
        // figures can be compared.
        var random = new Random(7);
        for (int i = 0; i < Blocks; i++)
        {
            var block = new GameObject("Block") { Tag = "Metal", Layer = GameLayers.Game };
            // Blocks cycle through x = -1.5, 0 and 1.5 while z grows by 3, from 10 for the first
            // to 52 for the fifteenth, which stays short of the relaunch limit of 60.
            block.Transform.Position = new Vector3((i % 3 - 1) * 1.5f, 0f, 10f + i * 3f);
            if (i % 3 == 2)
            {
                block.AddComponent<CylinderCollider>();
            }
            else
            {
                block.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2f, 1f);
            }
        }
        var bodies = new Rigidbody[Bullets];
        for (int i = 0; i < Bullets; i++)
        {
            var bullet = new GameObject("Bullet") { Layer = GameLayers.Bullet };
            bullet.AddComponent<SphereCollider>().Radius = 0.05f;
            if (receivers)
            {
                bullet.AddComponent<HitCounter>();
            }
            bodies[i] = bullet.AddComponent<Rigidbody>();
            bodies[i].UseGravity = false;
            // The random lead is scaled by 0.1 in Launch, so the first bullets start between z = 0
            // and 6 instead of all in one plane, still ahead of the first block.
            Launch(bodies[i], random, random.NextSingle() * 60f);
        }
        HitCounter.Hits = 0;

        var clock = new Stopwatch();
        long bytes = 0;
        for (int step = 0; step < Warmup + Steps; step++)
        {
            bool measured = step >= Warmup;
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (measured)
            {
                clock.Start();
            }
            host.Frame(TimeState.DefaultFixedDeltaTime);
            if (measured)
            {
                clock.Stop();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // Relaunching happens after the clock stops, so its cost stays out of the result. A
            // bullet is spent once it passes the last block, drops below 200 units per second
            // forward, or strays more than 10 units sideways or vertically.
            foreach (Rigidbody body in bodies)
            {
                Vector3 p = body.Position;
                if (p.Z > 60f || body.Velocity.Z < Speed * 0.5f || MathF.Abs(p.X) > 10f || MathF.Abs(p.Y) > 10f)
                {
                    Launch(body, random, 0f);
                }
            }
        }
        double micros = clock.Elapsed.TotalMicroseconds / Steps;
        // Time and bytes are divided by the measured steps, but hits by warm-up plus measured
        // steps, because the counter runs from the first step.
        Console.WriteLine(
            $"  {(receivers ? "reporting bullets" : "silent bullets   ")}: {micros:F1} us per step, "
            + $"{(double)bytes / Steps:F1} bytes allocated per step"
            + (receivers ? $", {(double)HitCounter.Hits / (Warmup + Steps):F1} reports per step" : ""));
    }

    static void Launch(Rigidbody body, Random random, float ahead)
    {
        // The sideways parts are at most 0.04 and 0.02 against 1 forward, a drift of about 2 units
        // in x over 52 units of flight. Normalizing keeps the speed at 400 whatever the spread.
        var spread = new Vector3((random.NextSingle() - 0.5f) * 0.08f, (random.NextSingle() - 0.5f) * 0.04f, 1f);
        body.GameObject.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * 3f, (random.NextSingle() - 0.5f) * 1.5f, ahead * 0.1f);
        body.Velocity = Vector3.Normalize(spread) * Speed;
    }
}
