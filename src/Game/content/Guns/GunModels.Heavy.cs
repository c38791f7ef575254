/*
 * Builds the long and heavy guns from coloured boxes and tubes hung under one node, with z running
 * towards the muzzle. The kind switch in Build picks one of these methods, and each adds its parts
 * and then returns a Rig whose points use the same coordinates as the parts. Only the sniper takes
 * a variant, which picks its colours and is passed on to its detail step. The Gatling alone fills
 * the Rig's barrel list. No state is kept between calls, but a moved barrel needs its muzzle point
 * moved too.
 */
using IdleRange.Game.Model;

namespace IdleRange.Game.Content.Guns;

// Snipers, launchers and the Gatling.
public static partial class GunModels
{
    /// <summary>
    /// Taken from GunPattern rather than typed again, so the barrels drawn here and the count used
    /// there cannot drift apart. It sets the length of the tip array and the angle between barrels.
    /// </summary>
    public const int GatlingBarrels = GunPattern.GatlingBarrels;
    /// <summary>
    /// Distance from the spindle's axis, which lies at x 0 and y 0.05, to the centre of each
    /// barrel.
    /// </summary>
    const float GatlingRadius = 0.12f;

    /// <summary>
    /// Variants 1 and 2 have their own body colour, and any other number falls through to the grey.
    /// The Rig comes back through SniperDetail, so the muzzle used is the one that call returns.
    /// </summary>
    static Rig Sniper(Transform m, int v)
    {
        Color body = v == 1 ? Palette.Hex(0xC9B38A) : v == 2 ? Palette.Hex(0x2F3A56) : Palette.Hex(0x4B5563);
        Parts.Box(m, "Receiver", body, new Vector3(0f, 0.05f, 0f), new Vector3(0.19f, 0.22f, 0.8f));
        Parts.Tube(m, "Barrel", Palette.DarkMetal, new Vector3(0f, 0.08f, 1.15f), 0.08f, 1.5f);
        Parts.Tube(m, "Brake", Palette.DarkMetal, new Vector3(0f, 0.08f, 1.95f), 0.13f, 0.16f);
        Parts.Tube(m, "Scope", Palette.DarkMetal, new Vector3(0f, 0.33f, 0.05f), 0.14f, 0.62f);
        // The accent is shifted by one from the variant: variant 0 takes accents[1], and variant 5
        // wraps round to accents[0]. The cheek piece uses the same shift, so the two match.
        Parts.Tube(m, "Lens", Accent(v + 1), new Vector3(0f, 0.33f, 0.38f), 0.17f, 0.06f);
        Parts.Box(m, "Mount", Palette.DarkMetal, new Vector3(0f, 0.22f, 0.05f), new Vector3(0.06f, 0.1f, 0.3f));
        Parts.Box(m, "Stock", body, new Vector3(0f, -0.03f, -0.68f), new Vector3(0.17f, 0.3f, 0.6f));
        Parts.Box(m, "Cheek", Accent(v + 1), new Vector3(0f, 0.14f, -0.62f), new Vector3(0.15f, 0.06f, 0.34f));
        Parts.Box(m, "Grip", Palette.DarkMetal, new Vector3(0f, -0.2f, -0.25f), new Vector3(0.13f, 0.28f, 0.15f), new Vector3(-18f, 0f, 0f));
        Parts.Box(m, "LegL", Palette.DarkMetal, new Vector3(-0.1f, -0.16f, 0.85f), new Vector3(0.03f, 0.34f, 0.03f), new Vector3(0f, 0f, -22f));
        Parts.Box(m, "LegR", Palette.DarkMetal, new Vector3(0.1f, -0.16f, 0.85f), new Vector3(0.03f, 0.34f, 0.03f), new Vector3(0f, 0f, 22f));
        // The bare muzzle handed over is a little ahead of the brake at z 1.95 and on the same y
        // of 0.08 as the barrel.
        return new Rig(SniperDetail(m, v, new Vector3(0f, 0.08f, 2.05f)), new Vector3(0.12f, 0.1f, 0.05f), Array.Empty<Vector3>());
    }

    static Rig GrenadeLauncher(Transform m)
    {
        Color olive = Palette.Hex(0x66783A);
        Parts.Tube(m, "Barrel", olive, new Vector3(0f, 0.1f, 0.55f), 0.3f, 0.7f);
        Parts.Tube(m, "Bore", Palette.DarkMetal, new Vector3(0f, 0.1f, 0.9f), 0.22f, 0.04f);
        Parts.Tube(m, "Drum", Palette.DarkMetal, new Vector3(0f, 0.02f, 0.05f), 0.5f, 0.34f);
        for (int i = 0; i < 6; i++)
        {
            // Six chambers stand 60 degrees apart on a ring of radius 0.16 round the drum's own
            // centre at y 0.02. For i = 1 the point is about x 0.08, y 0.16.
            float a = i * MathF.Tau / 6f;
            Parts.Tube(m, "Chamber", Palette.Gold, new Vector3(MathF.Cos(a) * 0.16f, 0.02f + MathF.Sin(a) * 0.16f, 0.2f), 0.09f, 0.04f);
        }
        Parts.Box(m, "Frame", olive, new Vector3(0f, -0.06f, -0.3f), new Vector3(0.18f, 0.2f, 0.5f));
        Parts.Box(m, "Grip", Palette.DarkMetal, new Vector3(0f, -0.28f, -0.3f), new Vector3(0.13f, 0.3f, 0.15f), new Vector3(-16f, 0f, 0f));
        Parts.Box(m, "Stock", olive, new Vector3(0f, -0.02f, -0.7f), new Vector3(0.15f, 0.22f, 0.45f));
        Parts.Box(m, "Sight", Palette.Hex(0xFF7A1A), new Vector3(0f, 0.3f, 0.3f), new Vector3(0.05f, 0.1f, 0.05f));
        // There is no variant and no detail step here, so the muzzle is a fixed point on the
        // barrel's y of 0.1.
        return new Rig(new Vector3(0f, 0.1f, 0.95f), Vector3.Zero, Array.Empty<Vector3>());
    }

    static Rig RocketLauncher(Transform m)
    {
        Color tube = Palette.Hex(0x556B2F);
        Parts.Tube(m, "Tube", tube, new Vector3(0f, 0.12f, 0.3f), 0.34f, 1.9f);
        Parts.Tube(m, "Front", Palette.DarkMetal, new Vector3(0f, 0.12f, 1.22f), 0.42f, 0.12f);
        Parts.Tube(m, "Back", Palette.DarkMetal, new Vector3(0f, 0.12f, -0.62f), 0.44f, 0.14f);
        Parts.Sphere(m, "Warhead", Palette.Red, new Vector3(0f, 0.12f, 1.3f), new Vector3(0.24f, 0.24f, 0.34f));
        Parts.Box(m, "Grip", Palette.DarkMetal, new Vector3(0f, -0.18f, 0.15f), new Vector3(0.12f, 0.3f, 0.14f), new Vector3(-12f, 0f, 0f));
        Parts.Box(m, "FrontGrip", Palette.DarkMetal, new Vector3(0f, -0.14f, 0.7f), new Vector3(0.1f, 0.24f, 0.12f));
        Parts.Box(m, "Sight", Palette.Hex(0xFFD23F), new Vector3(-0.22f, 0.26f, 0.45f), new Vector3(0.1f, 0.14f, 0.22f));
        // At 0.35 it is just wider than the tube's 0.34, so its faces do not lie flush with the
        // tube.
        Parts.Box(m, "Stripe", Palette.Hex(0xFFD23F), new Vector3(0f, 0.12f, 0.95f), new Vector3(0.35f, 0.35f, 0.08f));
        return new Rig(new Vector3(0f, 0.12f, 1.35f), Vector3.Zero, Array.Empty<Vector3>());
    }

    static Rig Gatling(Transform m)
    {
        Parts.Box(m, "Housing", Palette.Hex(0x3C4A5C), new Vector3(0f, 0.05f, -0.35f), new Vector3(0.42f, 0.4f, 0.6f));
        Parts.Tube(m, "RearPlate", Palette.DarkMetal, new Vector3(0f, 0.05f, -0.02f), 0.46f, 0.1f);
        Parts.Tube(m, "MidPlate", Palette.DarkMetal, new Vector3(0f, 0.05f, 0.55f), 0.4f, 0.06f);
        Parts.Tube(m, "FrontPlate", Palette.Hex(0xFF7A1A), new Vector3(0f, 0.05f, 1.15f), 0.42f, 0.08f);
        // Filled in the same loop that places the barrels, so tips[i] belongs to barrel i and no
        // entry is left unset.
        var tips = new Vector3[GatlingBarrels];
        for (int i = 0; i < GatlingBarrels; i++)
        {
            // Barrel 0 sits straight out along +x at (0.12, 0.05), and the rest follow at equal
            // steps round the full circle.
            float a = i * MathF.Tau / GatlingBarrels;
            var at = new Vector3(MathF.Cos(a) * GatlingRadius, 0.05f + MathF.Sin(a) * GatlingRadius, 0.6f);
            Parts.Tube(m, "Barrel", Palette.Steel, at, 0.075f, 1.2f);
            // Keeps the barrel's x and y and changes only z. The vector is a value, so the barrel
            // already placed at z 0.6 is not moved.
            tips[i] = at with { Z = 1.25f };
        }
        Parts.Tube(m, "Spindle", Palette.DarkMetal, new Vector3(0f, 0.05f, 0.6f), 0.09f, 1.2f);
        Parts.Box(m, "Handle", Palette.DarkMetal, new Vector3(0f, 0.36f, -0.3f), new Vector3(0.08f, 0.06f, 0.5f));
        Parts.Box(m, "AmmoBox", Palette.Hex(0x6B7A3A), new Vector3(-0.36f, -0.08f, -0.35f), new Vector3(0.28f, 0.34f, 0.42f));
        Parts.Box(m, "Belt", Palette.Gold, new Vector3(-0.2f, 0.02f, -0.2f), new Vector3(0.12f, 0.06f, 0.3f), new Vector3(0f, 0f, 30f));
        Parts.Box(m, "Grip", Palette.DarkMetal, new Vector3(0f, -0.28f, -0.45f), new Vector3(0.14f, 0.32f, 0.16f), new Vector3(-12f, 0f, 0f));
        // The muzzle shares the tips' z of 1.25 and lies on the spindle's axis, so it is the
        // centre of the ring of tips. The casing port is on the +x side, away from the ammo box.
        return new Rig(new Vector3(0f, 0.05f, 1.25f), new Vector3(0.24f, 0.05f, -0.3f), tips);
    }
}
