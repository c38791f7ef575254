/*
 * Turns a gun kind and variant into a coloured model under a given node, and reports the points
 * that other code needs to place effects on it. Build is the only public way in and sends the call
 * to one builder per kind. A builder picks colours from the shared tables or by testing the
 * variant, adds its parts, then passes a bare muzzle point through a detail method where it has
 * one. The tables are only read, so calls do not affect each other.
 */
using IdleRange.Game.Model;

namespace IdleRange.Game.Content.Guns;

/// <summary>
/// Gun models made of boxes and cylinders, barrel along +z. Each builder fills the "Model" node
/// and says where the muzzle, the casing port and (for the Gatling) the barrel tips are.
/// </summary>
public static partial class GunModels
{
    /// <summary>
    /// The points are in the same space as the positions given to Parts. Barrels is an empty array,
    /// not null, for guns other than the Gatling, so it can be looped over without a check. Two
    /// Rigs compare equal only if they share the same array object, since the record compares
    /// arrays by reference.
    /// </summary>
    public readonly record struct Rig(Vector3 Muzzle, Vector3 CasingPort, Vector3[] Barrels);

    /// <summary>
    /// The order matters: index 2 is the gold body, and Pistol pairs variant 2 with a brown grip.
    /// Moving an entry breaks that pairing.
    /// </summary>
    static readonly Color[] pistolBodies = { Palette.Metal, Palette.Steel, Palette.Gold, Palette.Hex(0xE8EAEE) };
    /// <summary>
    /// Builders reach this table through Accent with offsets of 0, 1 or 2, so reordering it
    /// recolours several guns at once.
    /// </summary>
    static readonly Color[] accents = { Palette.Hex(0xFF7A1A), Palette.Hex(0x31C4FF), Palette.Hex(0xFF3D7F), Palette.Hex(0x8CE04A), Palette.Hex(0xFFD23F), Palette.Hex(0xB07CFF) };

    /// <summary>
    /// The last arm catches every kind not named above it, so a newly added kind builds a Gatling
    /// until it gets its own arm. The two launchers and the Gatling ignore the variant. Builders
    /// add to the model node without clearing it first, so hand in an empty one.
    /// </summary>
    public static Rig Build(GunKind kind, int variant, Transform model) => kind switch
    {
        GunKind.Pistol => Pistol(model, variant),
        GunKind.Shotgun => Shotgun(model, variant),
        GunKind.Smg => Smg(model, variant),
        GunKind.Rifle => Rifle(model, variant),
        GunKind.Sniper => Sniper(model, variant),
        GunKind.Grenade => GrenadeLauncher(model),
        GunKind.Rocket => RocketLauncher(model),
        _ => Gatling(model),
    };

    /// <summary>
    /// Wraps so that variants beyond the table reuse its colours: Accent(7) gives entry 1. The
    /// number must not be negative, because the remainder would be negative too and the lookup
    /// would throw.
    /// </summary>
    static Color Accent(int variant) => accents[variant % accents.Length];

    static Rig Pistol(Transform m, int v)
    {
        // Wraps over four bodies, while the sight and stripe wrap over six accents, so variant 4
        // has the first body again but with a new accent.
        Color body = pistolBodies[v % pistolBodies.Length];
        Color grip = v == 2 ? Palette.Hex(0x5A3A22) : Palette.DarkMetal;
        Parts.Box(m, "Slide", body, new Vector3(0f, 0.1f, 0.12f), new Vector3(0.17f, 0.17f, 0.78f));
        // Shaded from the body colour, so the frame stays a darker match whichever variant is
        // chosen.
        Parts.Box(m, "Frame", Palette.Shade(body, 0.8f), new Vector3(0f, -0.03f, 0.08f), new Vector3(0.15f, 0.1f, 0.66f));
        Parts.Box(m, "Grip", grip, new Vector3(0f, -0.26f, -0.17f), new Vector3(0.15f, 0.44f, 0.21f), new Vector3(-14f, 0f, 0f));
        Parts.Box(m, "Guard", Palette.DarkMetal, new Vector3(0f, -0.13f, 0.05f), new Vector3(0.05f, 0.05f, 0.22f));
        Parts.Tube(m, "Tip", Palette.DarkMetal, new Vector3(0f, 0.1f, 0.52f), 0.09f, 0.06f);
        Parts.Box(m, "Sight", Accent(v), new Vector3(0f, 0.2f, 0.45f), new Vector3(0.04f, 0.04f, 0.05f));
        // Slightly wider than the slide, 0.175 against 0.17, so the stripe stands proud of both
        // sides instead of sharing their surface.
        Parts.Box(m, "Stripe", Accent(v), new Vector3(0f, 0.11f, -0.12f), new Vector3(0.175f, 0.04f, 0.16f));
        // The detail call runs before the Rig is made, and its return value becomes the muzzle.
        // That lets a variant's extra parts move the point from the bare (0, 0.1, 0.6).
        return new Rig(PistolDetail(m, v, new Vector3(0f, 0.1f, 0.6f)), new Vector3(0.1f, 0.12f, 0.05f), Array.Empty<Vector3>());
    }

    static Rig Shotgun(Transform m, int v)
    {
        // Only variant 1 has dark furniture. This one colour covers pump, stock and grip, so they
        // change together.
        Color wood = v == 1 ? Palette.Hex(0x3A3F4A) : Palette.Wood;
        Parts.Box(m, "Receiver", Palette.Metal, new Vector3(0f, 0.05f, -0.05f), new Vector3(0.2f, 0.24f, 0.5f));
        Parts.Tube(m, "Barrel", Palette.DarkMetal, new Vector3(0f, 0.12f, 0.65f), 0.12f, 1.1f);
        Parts.Tube(m, "Magazine", Palette.Metal, new Vector3(0f, -0.01f, 0.55f), 0.1f, 0.85f);
        Parts.Box(m, "Pump", wood, new Vector3(0f, -0.01f, 0.6f), new Vector3(0.17f, 0.15f, 0.36f));
        Parts.Box(m, "Stock", wood, new Vector3(0f, -0.08f, -0.55f), new Vector3(0.17f, 0.24f, 0.6f), new Vector3(10f, 0f, 0f));
        Parts.Box(m, "Grip", wood, new Vector3(0f, -0.18f, -0.22f), new Vector3(0.13f, 0.26f, 0.14f), new Vector3(-20f, 0f, 0f));
        // Shifted by two, so variant 0 uses accents[2] and variant 4 wraps to accents[0]. The
        // muzzle ring below repeats the shift to match the rib.
        Parts.Box(m, "Rib", Accent(v + 2), new Vector3(0f, 0.2f, 0.65f), new Vector3(0.04f, 0.03f, 1.05f));
        Parts.Tube(m, "Muzzle", Accent(v + 2), new Vector3(0f, 0.12f, 1.2f), 0.14f, 0.06f);
        return new Rig(ShotgunDetail(m, v, new Vector3(0f, 0.12f, 1.25f)), new Vector3(0.12f, 0.08f, 0f), Array.Empty<Vector3>());
    }

    static Rig Smg(Transform m, int v)
    {
        // Body colour alternates between even and odd variants, while the accent parts step
        // through the whole table.
        Color body = v % 2 == 0 ? Palette.Metal : Palette.Hex(0x4A5568);
        Parts.Box(m, "Body", body, new Vector3(0f, 0.06f, 0.1f), new Vector3(0.2f, 0.24f, 0.8f));
        Parts.Box(m, "Top", Palette.DarkMetal, new Vector3(0f, 0.2f, 0.1f), new Vector3(0.12f, 0.05f, 0.7f));
        Parts.Tube(m, "Barrel", Palette.DarkMetal, new Vector3(0f, 0.08f, 0.65f), 0.08f, 0.35f);
        Parts.Box(m, "Magazine", Accent(v), new Vector3(0f, -0.3f, 0.22f), new Vector3(0.1f, 0.46f, 0.14f), new Vector3(8f, 0f, 0f));
        Parts.Box(m, "Grip", Palette.DarkMetal, new Vector3(0f, -0.22f, -0.12f), new Vector3(0.13f, 0.3f, 0.15f), new Vector3(-16f, 0f, 0f));
        Parts.Box(m, "Stock", Palette.DarkMetal, new Vector3(0f, 0.02f, -0.52f), new Vector3(0.06f, 0.16f, 0.42f));
        Parts.Box(m, "Butt", Accent(v), new Vector3(0f, 0f, -0.74f), new Vector3(0.14f, 0.26f, 0.06f));
        Parts.Tube(m, "Sight", Accent(v), new Vector3(0f, 0.27f, 0.02f), 0.07f, 0.18f);
        return new Rig(SmgDetail(m, v, new Vector3(0f, 0.08f, 0.85f)), new Vector3(0.12f, 0.1f, 0.1f), Array.Empty<Vector3>());
    }

    static Rig Rifle(Transform m, int v)
    {
        // Variants 3 and up are green and lower ones metal. The furniture colour tests the same
        // limit, so change both together or the two halves will not match.
        Color body = v >= 3 ? Palette.Hex(0x5B6B3A) : Palette.Metal;
        Color furniture = v >= 3 ? Palette.Hex(0x3E4A26) : Palette.DarkMetal;
        Parts.Box(m, "Receiver", body, new Vector3(0f, 0.05f, 0f), new Vector3(0.2f, 0.24f, 0.7f));
        Parts.Box(m, "Handguard", furniture, new Vector3(0f, 0.07f, 0.6f), new Vector3(0.18f, 0.2f, 0.55f));
        Parts.Tube(m, "Barrel", Palette.DarkMetal, new Vector3(0f, 0.08f, 1.05f), 0.07f, 0.45f);
        Parts.Tube(m, "Brake", Accent(v), new Vector3(0f, 0.08f, 1.3f), 0.1f, 0.1f);
        Parts.Box(m, "Magazine", furniture, new Vector3(0f, -0.3f, 0.15f), new Vector3(0.11f, 0.44f, 0.17f), new Vector3(18f, 0f, 0f));
        Parts.Box(m, "Grip", furniture, new Vector3(0f, -0.2f, -0.22f), new Vector3(0.13f, 0.28f, 0.15f), new Vector3(-18f, 0f, 0f));
        Parts.Box(m, "Stock", furniture, new Vector3(0f, 0f, -0.62f), new Vector3(0.16f, 0.26f, 0.5f));
        Parts.Box(m, "Rail", Palette.DarkMetal, new Vector3(0f, 0.19f, 0.2f), new Vector3(0.1f, 0.04f, 0.9f));
        Parts.Box(m, "Optic", Accent(v), new Vector3(0f, 0.28f, 0.05f), new Vector3(0.12f, 0.13f, 0.22f));
        // The bare muzzle sits at z 1.38, ahead of the brake at 1.3, and keeps the barrel's y of
        // 0.08.
        return new Rig(RifleDetail(m, v, new Vector3(0f, 0.08f, 1.38f)), new Vector3(0.12f, 0.1f, 0.05f), Array.Empty<Vector3>());
    }
}
