/*
 * Fills the template roots for the projectiles and spent casings that guns launch. Each projectile
 * builder first calls Bullet for the collider, the gravity-free body and the script, then hangs
 * its own visible parts on the root, so the hit size doesn't follow from the look. Casings share
 * one builder driven by colours and measurements. GunBuilder loads these templates by the same
 * paths, and Bullet itself loads the impact effects, so the effect templates have to be registered
 * before a projectile is built.
 */
using IdleRange.Game.Content.Effects;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Model;

namespace IdleRange.Game.Content.Guns;

/// <summary>Bullets (bodies flying straight on the bullet layer) and casings (bodies that fall and bounce), registered by path.</summary>
public static class AmmoTemplates
{
    public const float BulletLife = 2f;
    public const float CasingLife = 2.5f;

    public static void Register()
    {
        ResourceStore.RegisterTemplate(ContentPaths.Tracer, root => Tracer(root, Palette.Hex(0xFFE36B), 0.1f, 1.8f, 0));
        ResourceStore.RegisterTemplate(ContentPaths.Pellet, root => Tracer(root, Palette.Hex(0xFFB347), 0.09f, 0.9f, 0));
        ResourceStore.RegisterTemplate(ContentPaths.HeavyTracer, root => Tracer(root, Palette.Hex(0xBFF6FF), 0.13f, 2.6f, 0));
        ResourceStore.RegisterTemplate(ContentPaths.Grenade, Grenade);
        ResourceStore.RegisterTemplate(ContentPaths.Rocket, Rocket);
        ResourceStore.RegisterTemplate(ContentPaths.BrassCasing, root => Casing(root, Palette.Hex(0xE8B44A), null, 0.011f, 0.026f));
        ResourceStore.RegisterTemplate(ContentPaths.ShellCasing, root => Casing(root, Palette.Hex(0xD9342B), Palette.Hex(0xE8B44A), 0.034f, 0.08f));
        ResourceStore.RegisterTemplate(ContentPaths.HeavyCasing, root => Casing(root, Palette.Hex(0xD9A441), null, 0.015f, 0.05f));
    }

    /// <summary>
    /// The physical half of a projectile; the caller adds the visuals. The layer decides what it
    /// can hit: once the GameLayers matrix is applied, it passes through bullets, scenery and
    /// effects but still meets targets. The sound index is 0 for tracers and the gun table's own
    /// index for grenades and rockets.
    /// </summary>
    static IdleBulletScript Bullet(GameObject root, float radius, int soundIndex)
    {
        root.Layer = GameLayers.Bullet;
        root.AddComponent<SphereCollider>().Radius = radius;
        Rigidbody body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        IdleBulletScript script = root.AddComponent<IdleBulletScript>();
        script.destroyAfter = BulletLife;
        script.PlayBulletSoundIndex = soundIndex;
        script.metalImpactPrefabs = new[]
        {
            Resources.Load<GameObject>(ContentPaths.ImpactSpark)!,
            Resources.Load<GameObject>(ContentPaths.ImpactRing)!,
            Resources.Load<GameObject>(ContentPaths.ImpactBlast)!,
        };
        return script;
    }

    static void Tracer(GameObject root, Color color, float thickness, float length, int soundIndex)
    {
        Bullet(root, 0.1f, soundIndex);
        // Centred half a length behind the root, the streak ends at the bullet's own position: a
        // length of 1.8 spans z from -1.8 to 0, so it trails behind instead of reaching ahead.
        Parts.Make(PrimitiveType.Cube, root.Transform, "Streak", color, new Vector3(0f, 0f, -length / 2f), new Vector3(thickness, thickness, length), default, unlit: true);
        Parts.Make(PrimitiveType.Sphere, root.Transform, "Head", Palette.White, Vector3.Zero, new Vector3(thickness * 1.8f), default, unlit: true);
    }

    static void Grenade(GameObject root)
    {
        Bullet(root, 0.18f, GunTable.GrenadeIndex);
        Parts.Sphere(root.Transform, "Shell", Palette.Hex(0x4E6B2E), Vector3.Zero, new Vector3(0.34f, 0.34f, 0.46f));
        Parts.Tube(root.Transform, "Band", Palette.Gold, Vector3.Zero, 0.36f, 0.08f);
        root.AddComponent<EffectMotion>().Set(life: 0f, spin: new Vector3(720f, 0f, 0f));
    }

    static void Rocket(GameObject root)
    {
        Bullet(root, 0.2f, GunTable.RocketIndex);
        Parts.Tube(root.Transform, "Body", Palette.Hex(0xE9ECEF), new Vector3(0f, 0f, -0.3f), 0.22f, 0.8f);
        Parts.Sphere(root.Transform, "Nose", Palette.Red, new Vector3(0f, 0f, 0.1f), new Vector3(0.22f, 0.22f, 0.4f));
        for (int i = 0; i < 4; i++)
        {
            // The turns about the long axis are 45, 135, 225 and 315 degrees, which puts the fins
            // on the diagonals.
            Parts.Box(root.Transform, "Fin", Palette.Red, new Vector3(0f, 0f, -0.62f), new Vector3(0.5f, 0.04f, 0.2f), new Vector3(0f, 0f, 45f + 90f * i));
        }
        // At its base size the flame spans z from -1.1 to -0.6, so its front is buried in the
        // body, whose tail ends at -0.7, and no gap shows.
        GameObject flame = Parts.Make(PrimitiveType.Sphere, root.Transform, "Flame", Palette.Hex(0xFFB23F, 0.9f), new Vector3(0f, 0f, -0.85f), new Vector3(0.2f, 0.2f, 0.5f), default, unlit: true);
        flame.AddComponent<EffectMotion>().Set(life: 0f, pulse: 0.25f, pulseSpeed: 40f);
    }

    // A casing's meshes are tiny: the gun scales each copy up by its pattern's casing factor.
    static void Casing(GameObject root, Color hull, Color? cap, float diameter, float length)
    {
        root.Layer = GameLayers.Effect;
        Parts.Tube(root.Transform, "Hull", hull, Vector3.Zero, diameter, length);
        if (cap is Color c)
        {
            // Scaled from the hull so that it fits at any size. For the shell casing, 0.08 long,
            // the cap is centred at -0.0336 and is 0.0176 long, so it ends 0.0024 behind the hull,
            // and the extra 8 % of width makes a rim. A null cap leaves the hull plain.
            Parts.Tube(root.Transform, "Cap", c, new Vector3(0f, 0f, -length * 0.42f), diameter * 1.08f, length * 0.22f);
        }
        BoxCollider box = root.AddComponent<BoxCollider>();
        // The collider follows the hull alone; the cap's small overhang takes no part in the
        // bouncing.
        box.Size = new Vector3(diameter, diameter, length);
        box.Bounciness = 0.45f;
        box.Friction = 0.4f;
        root.AddComponent<Rigidbody>();
        root.AddComponent<CasingEject>();
        root.AddComponent<AutoDestroyCom>().duration = CasingLife;
    }
}
