/*
 * Registers one builder per effect path; a builder gets the template's root and hangs coloured
 * primitives on it. Nothing is animated here: EffectMotion scales, moves, spins and fades the node
 * it sits on, and ShardBurst throws the children of its node, which must therefore be there before
 * its Start. HealBig, ShieldPurple and Impact add an AutoDestroyCom timer that outlasts or equals
 * their motions. The other builders add no timer, so their effects rely on the caller for removal.
 */
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Content.Effects;

/// <summary>The targets' effects, the impacts and the death bursts, registered by path; those no caller removes end themselves.</summary>
public static class EffectTemplates
{
    public static void Register()
    {
        // The EnemyEffects names get the Prefab prefix here, while the ContentPaths constants
        // below already contain it and must not be given it twice.
        ResourceStore.RegisterTemplate(ContentPaths.Prefab + EnemyEffects.BossShow, BossShow);
        ResourceStore.RegisterTemplate(ContentPaths.Prefab + EnemyEffects.BossDie, BossDie);
        ResourceStore.RegisterTemplate(ContentPaths.Prefab + EnemyEffects.HealBig, HealBig);
        ResourceStore.RegisterTemplate(ContentPaths.Prefab + EnemyEffects.ShieldPurple, ShieldPurple);
        ResourceStore.RegisterTemplate(ContentPaths.Prefab + EnemyEffects.MissShieldSkill, MissShield);
        // One builder serves both death bursts; only the shard's shape and base size differ, a
        // cube here and a flat disc on the next line.
        ResourceStore.RegisterTemplate(ContentPaths.CubeBurst, root => Burst(root, PrimitiveType.Cube, new Vector3(0.5f)));
        ResourceStore.RegisterTemplate(ContentPaths.DiscBurst, root => Burst(root, PrimitiveType.Cylinder, new Vector3(0.6f, 0.08f, 0.6f)));
        // The last argument is the number of sparks, so the blast throws twice as many as the
        // ring.
        ResourceStore.RegisterTemplate(ContentPaths.ImpactSpark, root => Impact(root, Palette.Hex(0xFFF1A8), 6));
        ResourceStore.RegisterTemplate(ContentPaths.ImpactRing, root => Impact(root, Palette.Hex(0xFFD25A), 4));
        ResourceStore.RegisterTemplate(ContentPaths.ImpactBlast, root => Impact(root, Palette.Hex(0xFF9A3C), 8));
    }

    static void Layer(GameObject root) => root.Layer = GameLayers.Effect;

    /// <summary>The crown's height over the boss's centre: its band sits on the block's top face (a disc's rim is as high).</summary>
    public const float CrownHeight = TargetTemplates.CubeSize / 2f + 0.17f;

    // A golden crown turning on top of the boss and a red glow around it; removed with the boss's marker.
    static void BossShow(GameObject root)
    {
        Layer(root);
        Transform crown = Parts.Node(root.Transform, "Crown", new Vector3(0f, CrownHeight, 0f));
        Parts.Cylinder(crown, "Band", Palette.Gold, Vector3.Zero, new Vector3(1.3f, 0.14f, 1.3f));
        // Five spikes stand 72 degrees apart on a circle of radius 0.52; for i = 1 the place is
        // about (0.16, 0.34, 0.49).
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            var at = new Vector3(MathF.Cos(a) * 0.52f, 0.34f, MathF.Sin(a) * 0.52f);
            // The yaw is negative because a positive turn about y carries the x axis toward
            // negative z; with -a the box's x axis points outward along its own spoke.
            Parts.Box(crown, "Spike", Palette.Gold, at, new Vector3(0.22f, 0.42f, 0.22f), new Vector3(0f, -a * MathX.Rad2Deg, 45f));
            Parts.Sphere(crown, "Gem", Palette.Red, at + new Vector3(0f, 0.3f, 0f), new Vector3(0.16f));
        }
        // With life 0 the motion's progress stays at 0, so it neither grows, fades nor hides. The
        // crown turns once in 4 s and its size swings between 0.94 and 1.06.
        crown.GameObject.AddComponent<EffectMotion>().Set(life: 0f, spin: new Vector3(0f, 90f, 0f), pulse: 0.06f);
        GameObject glow = Parts.Sphere(root.Transform, "Glow", Palette.Hex(0xFF3030, 0.22f), Vector3.Zero, new Vector3(3.7f));
        glow.AddComponent<EffectMotion>().Set(life: 0f, pulse: 0.08f, pulseSpeed: 5f);
    }

    // Gold and white shards with an expanding ring, for the 2.5 s a boss shrinks away.
    static void BossDie(GameObject root)
    {
        Layer(root);
        Transform shards = Parts.Node(root.Transform, "Shards", Vector3.Zero);
        for (int i = 0; i < 18; i++)
        {
            // Every third shard is white, which gives 6 white and 12 gold.
            Color c = i % 3 == 0 ? Palette.White : Palette.Gold;
            Parts.Box(shards, "Shard", c, Vector3.Zero, new Vector3(0.45f));
        }
        // The shards start together at the centre and have shrunk to nothing at 2.2 s, before the
        // boss is gone. Gravity keeps ShardBurst's default of 22.
        shards.GameObject.AddComponent<ShardBurst>().Set(speed: 12f, life: 2.2f);
        // The quarter turn about x stands the flat disc upright, so its face looks along z. It
        // then grows from 1 to 9 units across and starts to fade after 0.24 s, a fifth of its
        // life.
        GameObject ring = Parts.Cylinder(root.Transform, "Ring", Palette.Hex(0xFFF3B0, 0.7f), Vector3.Zero, new Vector3(1f, 0.03f, 1f), new Vector3(90f, 0f, 0f));
        ring.AddComponent<EffectMotion>().Set(life: 1.2f, grow: 9f, fadeFrom: 0.2f, hideAtEnd: true);
    }

    // Green rings rising from the floor with a plus sign; ends itself.
    static void HealBig(GameObject root)
    {
        Layer(root);
        // The rings start at heights 0, 0.5 and 1 with widths 3.2, 2.7 and 2.2. A grow below 1
        // shrinks them, the lowest to 1.92, while they climb 2.88 units in 1.2 s.
        for (int i = 0; i < 3; i++)
        {
            GameObject ring = Parts.Cylinder(root.Transform, "Ring", Palette.Hex(0x5CFF7A, 0.55f), new Vector3(0f, i * 0.5f, 0f), new Vector3(3.2f - i * 0.5f, 0.04f, 3.2f - i * 0.5f));
            ring.AddComponent<EffectMotion>().Set(life: 1.2f, grow: 0.6f, rise: new Vector3(0f, 2.4f, 0f), fadeFrom: 0.3f, hideAtEnd: true);
        }
        Transform plus = Parts.Node(root.Transform, "Plus", new Vector3(0f, 1.6f, -1.6f));
        Parts.Box(plus, "H", Palette.Hex(0x7CFF8F), Vector3.Zero, new Vector3(0.9f, 0.28f, 0.1f));
        Parts.Box(plus, "V", Palette.Hex(0x7CFF8F), Vector3.Zero, new Vector3(0.28f, 0.9f, 0.1f));
        plus.GameObject.AddComponent<EffectMotion>().Set(life: 1.2f, grow: 1.4f, rise: new Vector3(0f, 1.8f, 0f), fadeFrom: 0.5f, hideAtEnd: true);
        // The timer runs 0.2 s past the 1.2 s motions; hideAtEnd keeps the finished parts out of
        // sight in that gap.
        root.AddComponent<AutoDestroyCom>().duration = 1.4f;
    }

    // A purple bubble for the three seconds the shield is up; ends itself.
    static void ShieldPurple(GameObject root)
    {
        Layer(root);
        GameObject bubble = Parts.Sphere(root.Transform, "Bubble", Palette.Hex(0xB56CFF, 0.38f), Vector3.Zero, new Vector3(3.9f));
        // The bubble holds its own alpha of 0.38 until 2.7 s and fades over the last 0.3 s. Its
        // life equals the timer below, so change the two together.
        bubble.AddComponent<EffectMotion>().Set(life: 3f, pulse: 0.04f, pulseSpeed: 8f, fadeFrom: 0.9f, hideAtEnd: true);
        GameObject band = Parts.Cylinder(root.Transform, "Band", Palette.Hex(0xE3C4FF, 0.55f), Vector3.Zero, new Vector3(4.1f, 0.05f, 4.1f));
        // Turning about z tips the flat band instead of spinning it in its own plane, by 120
        // degrees over the 3 s.
        band.AddComponent<EffectMotion>().Set(life: 3f, spin: new Vector3(0f, 0f, 40f), fadeFrom: 0.9f, hideAtEnd: true);
        root.AddComponent<AutoDestroyCom>().duration = 3f;
    }

    // A cyan wall in front of the target; the skill scales it in and out and removes it.
    static void MissShield(GameObject root)
    {
        Layer(root);
        Parts.Box(root.Transform, "Wall", Palette.Hex(0x3FF4FF, 0.42f), Vector3.Zero, new Vector3(1.8f, 1.8f, 0.06f));
        // The bars cover the wall's rim: this one ends at 0.9, the wall's top edge, and its half
        // width of 0.92 meets the outer side of the upright bars.
        Parts.Box(root.Transform, "Frame", Palette.Hex(0xD8FDFF, 0.8f), new Vector3(0f, 0.86f, 0f), new Vector3(1.84f, 0.08f, 0.08f));
        Parts.Box(root.Transform, "Frame", Palette.Hex(0xD8FDFF, 0.8f), new Vector3(0f, -0.86f, 0f), new Vector3(1.84f, 0.08f, 0.08f));
        Parts.Box(root.Transform, "Frame", Palette.Hex(0xD8FDFF, 0.8f), new Vector3(0.88f, 0f, 0f), new Vector3(0.08f, 1.8f, 0.08f));
        Parts.Box(root.Transform, "Frame", Palette.Hex(0xD8FDFF, 0.8f), new Vector3(-0.88f, 0f, 0f), new Vector3(0.08f, 1.8f, 0.08f));
    }

    // Shards that take the target's colour when it bursts, with a bright pop and a ring; removed by the target after 1.5 s.
    static void Burst(GameObject root, PrimitiveType shape, Vector3 size)
    {
        Layer(root);
        Transform shards = Parts.Node(root.Transform, "Shards", Vector3.Zero);
        for (int i = 0; i < 12; i++)
        {
            // The factor runs through 0.6, 0.68, 0.76, 0.84 and 0.92 and repeats, so cubes of base
            // size 0.5 come out between 0.3 and 0.46.
            Parts.Make(shape, shards, "Shard", Palette.White, Vector3.Zero, size * (0.6f + 0.08f * (i % 5)), default);
        }
        shards.GameObject.AddComponent<ShardBurst>().Set(speed: 10f, life: 1.3f);
        // The pop swells from 2.2 to about 4.2 units and is hidden after 0.22 s, leaving the ring
        // and the shards to carry the rest of the burst.
        GameObject pop = Parts.Make(PrimitiveType.Sphere, root.Transform, "Pop", Palette.White with { A = 0.95f }, Vector3.Zero, new Vector3(2.2f), default, unlit: true);
        pop.AddComponent<EffectMotion>().Set(life: 0.22f, grow: 1.9f, fadeFrom: 0.2f, hideAtEnd: true);
        GameObject ring = Parts.Make(PrimitiveType.Cylinder, root.Transform, "Ring", Palette.White with { A = 0.9f }, Vector3.Zero, new Vector3(2f, 0.03f, 2f), new Vector3(90f, 0f, 0f), unlit: true);
        ring.AddComponent<EffectMotion>().Set(life: 0.35f, grow: 3.2f, fadeFrom: 0.3f, hideAtEnd: true);
    }

    // Sparks and a flash where a bullet strikes; ends itself.
    static void Impact(GameObject root, Color color, int sparks)
    {
        Layer(root);
        root.AddComponent<IdleRange.Game.Gameplay.Guns.IdleImpactScript>();
        GameObject core = Parts.Make(PrimitiveType.Sphere, root.Transform, "Core", Palette.White, Vector3.Zero, new Vector3(0.32f), default, unlit: true);
        // The parts end in turn, the core at 0.1 s, the flash at 0.16 s and the sparks at 0.35 s,
        // all before the root's timer at 0.45 s. A longer life here needs a longer timer.
        core.AddComponent<EffectMotion>().Set(life: 0.1f, grow: 1.8f, fadeFrom: 0.5f, hideAtEnd: true);
        GameObject flash = Parts.Make(PrimitiveType.Sphere, root.Transform, "Flash", color with { A = 0.9f }, Vector3.Zero, new Vector3(0.6f), default, unlit: true);
        flash.AddComponent<EffectMotion>().Set(life: 0.16f, grow: 2f, fadeFrom: 0.3f, hideAtEnd: true);
        Transform spray = Parts.Node(root.Transform, "Sparks", Vector3.Zero);
        for (int i = 0; i < sparks; i++)
        {
            Parts.Make(PrimitiveType.Cube, spray, "Spark", i % 2 == 0 ? Palette.White : color, Vector3.Zero, new Vector3(0.14f, 0.14f, 0.3f), default, unlit: true);
        }
        // Gravity of 14 instead of the default 22 lets the sparks fly flatter during their short
        // life.
        spray.GameObject.AddComponent<ShardBurst>().Set(speed: 8f, gravity: 14f, life: 0.35f);
        root.AddComponent<AutoDestroyCom>().duration = 0.45f;
    }
}
