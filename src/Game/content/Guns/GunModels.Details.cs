/*
 * Adds the variant-specific parts of each gun family to a model node, with z running forward along
 * the barrel and y up. Every method switches on the variant number, builds the parts and returns
 * the muzzle point: the one passed in, or a fixed new one when a part reaches past it. The last
 * variant of each family is the default case, so an unlisted number gets its look instead of an
 * error. GunBuilder places the bullet spawn and flash by the rig's muzzle, so a part that extends
 * the barrel needs a matching return value.
 */
namespace IdleRange.Game.Content.Guns;

// The parts that tell the guns of one family apart: a revolver's drum, over-and-under barrels, a
// drum magazine, a suppressor, a carry handle, curved magazines, scopes, bolts and brakes. Each
// returns the muzzle, which moves where a part lengthens the barrel.
public static partial class GunModels
{
    static readonly Color Tan = Palette.Hex(0xC9A66B);
    static readonly Color DarkWood = Palette.Hex(0x7A4A26);

    /// <summary>
    /// GunCatalog lists pistols 0 to 3, so the default case is variant 3. Variants 1 and 2 ignore
    /// the given muzzle and return their own.
    /// </summary>
    static Vector3 PistolDetail(Transform m, int v, Vector3 muzzle)
    {
        switch (v)
        {
            case 0:
                Parts.Box(m, "Light", Palette.DarkMetal, new Vector3(0f, -0.11f, 0.36f), new Vector3(0.1f, 0.08f, 0.2f));
                // The light's front face is at z 0.46 (0.36 plus half of 0.2); the lens, 0.02
                // thick and centred at 0.47, sits exactly on it.
                Parts.Tube(m, "Lens", Palette.Hex(0xFFF6C0), new Vector3(0f, -0.11f, 0.47f), 0.07f, 0.02f);
                return muzzle;
            case 1:
                Parts.Tube(m, "Drum", Palette.Steel, new Vector3(0f, 0.05f, 0.02f), 0.27f, 0.22f);
                for (int i = 0; i < 6; i++)
                {
                    // Six steps of 60 degrees around the drum's centre at y 0.05: index 0 lands at
                    // x 0.08 and index 3 at x -0.08, both at y 0.05. The discs sit at z 0.13, the
                    // drum's front face, so half of each one's thickness shows.
                    float a = i * MathF.Tau / 6f;
                    Parts.Tube(m, "Chamber", Palette.DarkMetal, new Vector3(MathF.Cos(a) * 0.08f, 0.05f + MathF.Sin(a) * 0.08f, 0.13f), 0.05f, 0.02f);
                }
                Parts.Tube(m, "LongBarrel", Palette.Steel, new Vector3(0f, 0.11f, 0.72f), 0.1f, 0.42f);
                Parts.Box(m, "Rib", Palette.DarkMetal, new Vector3(0f, 0.17f, 0.72f), new Vector3(0.04f, 0.03f, 0.42f));
                // The long barrel is centred at 0.72 and 0.42 long, so it ends at z 0.93; the
                // muzzle goes 0.02 beyond. Change this together with the barrel's length or place.
                return new Vector3(0f, 0.11f, 0.95f);
            case 2:
                Parts.Box(m, "Comp", Palette.DarkMetal, new Vector3(0f, 0.1f, 0.6f), new Vector3(0.19f, 0.16f, 0.12f));
                // The compensator's front is at z 0.66, and the muzzle sits 0.02 ahead of it.
                return new Vector3(0f, 0.1f, 0.68f);
            default:
                Parts.Box(m, "Hammer", Palette.DarkMetal, new Vector3(0f, 0.19f, -0.28f), new Vector3(0.06f, 0.1f, 0.06f), new Vector3(-30f, 0f, 0f));
                Parts.Box(m, "Panel", DarkWood, new Vector3(0.08f, -0.26f, -0.17f), new Vector3(0.02f, 0.34f, 0.16f), new Vector3(-14f, 0f, 0f));
                // Mirrors the other panel by flipping x alone; the tilt is about the x axis, so it
                // stays the same on both sides.
                Parts.Box(m, "PanelL", DarkWood, new Vector3(-0.08f, -0.26f, -0.17f), new Vector3(0.02f, 0.34f, 0.16f), new Vector3(-14f, 0f, 0f));
                return muzzle;
        }
    }

    /// <summary>
    /// No shotgun variant moves the muzzle, not even the one with a second barrel: shots and flash
    /// stay at the point passed in. The default case is variant 2.
    /// </summary>
    static Vector3 ShotgunDetail(Transform m, int v, Vector3 muzzle)
    {
        switch (v)
        {
            case 0:
                Parts.Tube(m, "UnderBarrel", Palette.DarkMetal, new Vector3(0f, 0.0f, 0.7f), 0.12f, 1.0f);
                Parts.Box(m, "Engraving", Palette.Gold, new Vector3(0.105f, 0.05f, -0.05f), new Vector3(0.01f, 0.14f, 0.3f));
                return muzzle;
            case 1:
                // The quarter turn about x lays the cylinder's axis along the barrel, so the drum
                // shows its round face to the front. The cap takes the same turn and sits further
                // forward, at z 0.17, to show on that face.
                Parts.Cylinder(m, "DrumMag", Palette.DarkMetal, new Vector3(0f, -0.2f, 0.05f), new Vector3(0.46f, 0.11f, 0.46f), new Vector3(90f, 0f, 0f));
                Parts.Cylinder(m, "DrumCap", Palette.Hex(0x31C4FF), new Vector3(0f, -0.2f, 0.17f), new Vector3(0.2f, 0.02f, 0.2f), new Vector3(90f, 0f, 0f));
                Parts.Box(m, "CarryHandle", Palette.DarkMetal, new Vector3(0f, 0.3f, 0.1f), new Vector3(0.06f, 0.06f, 0.6f));
                return muzzle;
            default:
                Parts.Tube(m, "GhostRing", Palette.Hex(0xFF3D7F), new Vector3(0f, 0.3f, -0.12f), 0.12f, 0.03f);
                // The post's top at y 0.27 reaches into the ring, whose lower edge is at 0.24, so
                // the two look joined.
                Parts.Box(m, "RingPost", Palette.DarkMetal, new Vector3(0f, 0.22f, -0.12f), new Vector3(0.04f, 0.1f, 0.04f));
                Parts.Box(m, "Sling", Palette.Hex(0x2B2F3A), new Vector3(-0.11f, -0.1f, -0.4f), new Vector3(0.02f, 0.06f, 0.5f));
                return muzzle;
        }
    }

    /// <summary>
    /// Only variant 1 moves the muzzle, because its shroud lengthens the barrel. GunCatalog lists
    /// SMGs 0 to 3, which makes the default case variant 3.
    /// </summary>
    static Vector3 SmgDetail(Transform m, int v, Vector3 muzzle)
    {
        switch (v)
        {
            case 0:
                Parts.Box(m, "GripMag", Palette.DarkMetal, new Vector3(0f, -0.46f, -0.16f), new Vector3(0.09f, 0.24f, 0.12f), new Vector3(-16f, 0f, 0f));
                for (int i = 0; i < 3; i++)
                {
                    Parts.Box(m, "Rib", Palette.Steel, new Vector3(0f, 0.23f, -0.1f + i * 0.18f), new Vector3(0.13f, 0.02f, 0.04f));
                }
                return muzzle;
            case 1:
                Parts.Tube(m, "Shroud", Palette.Metal, new Vector3(0f, 0.08f, 0.78f), 0.13f, 0.42f);
                for (int i = 0; i < 3; i++)
                {
                    // The vents stand at z 0.65, 0.77 and 0.89, inside the shroud's span of 0.57
                    // to 0.99. At x 0.066 they straddle its surface, whose radius is 0.065, so
                    // they show on that side instead of being buried.
                    Parts.Box(m, "Vent", Palette.DarkMetal, new Vector3(0.066f, 0.08f, 0.65f + i * 0.12f), new Vector3(0.01f, 0.05f, 0.06f));
                }
                // Just 0.01 ahead of the shroud's front end at z 0.99.
                return new Vector3(0f, 0.08f, 1.0f);
            case 2:
                Parts.Box(m, "StockTop", Palette.DarkMetal, new Vector3(0f, 0.12f, -0.55f), new Vector3(0.05f, 0.05f, 0.46f));
                Parts.Box(m, "RedDot", Palette.Hex(0xFF3D7F), new Vector3(0f, 0.33f, 0.05f), new Vector3(0.04f, 0.04f, 0.02f));
                return muzzle;
            default:
                Parts.Box(m, "Foregrip", Palette.DarkMetal, new Vector3(0f, -0.16f, 0.5f), new Vector3(0.08f, 0.26f, 0.09f));
                Parts.Box(m, "Rail", Palette.Steel, new Vector3(0f, 0.24f, 0.35f), new Vector3(0.08f, 0.02f, 0.4f));
                return muzzle;
        }
    }

    /// <summary>
    /// Variants 0 to 5 are in use, with 5 as the default case. Only the suppressed variant 0
    /// changes the muzzle.
    /// </summary>
    static Vector3 RifleDetail(Transform m, int v, Vector3 muzzle)
    {
        switch (v)
        {
            case 0:
                Parts.Tube(m, "Suppressor", Palette.DarkMetal, new Vector3(0f, 0.08f, 1.55f), 0.14f, 0.55f);
                // The suppressor runs from z 1.275 to 1.825, and the muzzle is put 0.025 past it;
                // with the old point returned, the flash and bullets could start inside the tube.
                return new Vector3(0f, 0.08f, 1.85f);
            case 1:
                Parts.Box(m, "CurvedMag", Palette.DarkMetal, new Vector3(0f, -0.55f, 0.26f), new Vector3(0.1f, 0.22f, 0.15f), new Vector3(34f, 0f, 0f));
                Parts.Tube(m, "DrumSight", Palette.Steel, new Vector3(0f, 0.3f, -0.2f), 0.1f, 0.08f);
                return muzzle;
            case 2:
                Parts.Sphere(m, "Bullpup", Palette.Hex(0x4A5A3A), new Vector3(0f, 0.02f, -0.25f), new Vector3(0.28f, 0.36f, 0.75f));
                Parts.Box(m, "TopMag", Palette.Hex(0xBFE8FF, 0.85f), new Vector3(0f, 0.24f, -0.05f), new Vector3(0.14f, 0.06f, 0.6f));
                return muzzle;
            case 3:
                Parts.Box(m, "CarryHandle", Palette.DarkMetal, new Vector3(0f, 0.38f, 0.02f), new Vector3(0.06f, 0.05f, 0.4f));
                // The post reaches y 0.37, into the handle's underside at 0.355, and its rear
                // lines up with the handle's rear end at z -0.18.
                Parts.Box(m, "HandlePost", Palette.DarkMetal, new Vector3(0f, 0.31f, -0.16f), new Vector3(0.05f, 0.12f, 0.04f));
                Parts.Box(m, "FrontSight", Palette.DarkMetal, new Vector3(0f, 0.24f, 0.98f), new Vector3(0.04f, 0.22f, 0.05f));
                return muzzle;
            case 4:
                Parts.Box(m, "WoodGuard", Palette.Wood, new Vector3(0f, 0.04f, 0.6f), new Vector3(0.2f, 0.16f, 0.5f));
                Parts.Box(m, "WoodStock", Palette.Wood, new Vector3(0f, -0.06f, -0.64f), new Vector3(0.17f, 0.24f, 0.5f), new Vector3(8f, 0f, 0f));
                Parts.Box(m, "CurvedMag", Palette.Hex(0x8A3A22), new Vector3(0f, -0.57f, 0.32f), new Vector3(0.11f, 0.22f, 0.16f), new Vector3(38f, 0f, 0f));
                Parts.Tube(m, "GasTube", Palette.DarkMetal, new Vector3(0f, 0.2f, 0.62f), 0.06f, 0.5f);
                return muzzle;
            default:
                Parts.Tube(m, "Scope", Palette.DarkMetal, new Vector3(0f, 0.36f, 0.05f), 0.12f, 0.46f);
                // The scope's tube ends at z 0.28, so the lens, spanning 0.275 to 0.305, overlaps
                // it slightly and leaves no gap. It is also wider, 0.14 against 0.12, and forms a
                // rim.
                Parts.Tube(m, "ScopeLens", Palette.Hex(0x31C4FF), new Vector3(0f, 0.36f, 0.29f), 0.14f, 0.03f);
                Parts.Box(m, "SideRail", Tan, new Vector3(0.1f, 0.07f, 0.6f), new Vector3(0.02f, 0.05f, 0.5f));
                return muzzle;
        }
    }

    /// <summary>
    /// The first two variants keep the given muzzle; the default case, variant 2, replaces it to
    /// clear its large brake.
    /// </summary>
    static Vector3 SniperDetail(Transform m, int v, Vector3 muzzle)
    {
        switch (v)
        {
            case 0:
                Parts.Box(m, "ThumbHole", Palette.DarkMetal, new Vector3(0f, -0.05f, -0.62f), new Vector3(0.18f, 0.12f, 0.22f));
                Parts.Box(m, "WoodGuard", Palette.Wood, new Vector3(0f, 0.06f, 0.55f), new Vector3(0.17f, 0.15f, 0.4f));
                return muzzle;
            case 1:
                Parts.Box(m, "Bolt", Palette.Steel, new Vector3(0.14f, 0.1f, -0.15f), new Vector3(0.14f, 0.03f, 0.03f));
                // The bolt's outer end is at x 0.21 and the knob starts at 0.185, so the overlap
                // joins them.
                Parts.Sphere(m, "BoltKnob", Palette.DarkMetal, new Vector3(0.22f, 0.09f, -0.15f), new Vector3(0.07f));
                return muzzle;
            default:
                Parts.Box(m, "BigBrake", Palette.DarkMetal, new Vector3(0f, 0.08f, 2.05f), new Vector3(0.3f, 0.16f, 0.24f));
                Parts.Box(m, "HeavyUpper", Palette.Hex(0x2F3A56), new Vector3(0f, 0.14f, 0.4f), new Vector3(0.2f, 0.12f, 0.9f));
                Parts.Box(m, "BigMag", Palette.DarkMetal, new Vector3(0f, -0.26f, 0.12f), new Vector3(0.12f, 0.3f, 0.22f));
                // The brake's front is at z 2.17, so this leaves 0.03 of clearance.
                return new Vector3(0f, 0.08f, 2.2f);
        }
    }
}
