/*
 * Builds the fixed scenery of the shooting range from primitive pieces under one root. S2Scene
 * calls Build with a new "Range" object and the guns' z; Build lays the ground itself and hands
 * barriers, back wall, lamps, trees, bench and sky shapes to private helpers. Positions are local
 * to the root, with the lane's top at y 0 and its length along +z. No state is kept between calls.
 * The one order that matters is that the pass marking renderers static comes after the pieces
 * exist.
 */
namespace IdleRange.Game.Content.Range;

/// <summary>
/// The shooting range around the line: grass, a striped lane to a back wall, barriers, lamp posts,
/// trees and the firing bench. Only the lane and the bench have colliders (casings land on them).
/// </summary>
public static class RangeBuilder
{
    public const float LaneHalfWidth = 4.2f;
    public const float LaneStart = -9f;
    public const float LaneEnd = 72f;

    public static void Build(Transform root, float benchZ)
    {
        float length = LaneEnd - LaneStart;
        float mid = (LaneStart + LaneEnd) / 2f;
        // The grass top lies at y -0.06, below the lane's top at 0, so the two surfaces do not
        // share a plane. With mid 31.5 and length 81 it spans z -29 to 132, well past both ends of
        // the lane.
        Parts.Box(root, "Grass", Palette.Grass, new Vector3(0f, -0.16f, mid + 20f), new Vector3(90f, 0.2f, length + 80f));
        GameObject lane = Parts.Box(root, "Lane", Palette.Lane, new Vector3(0f, -0.05f, mid), new Vector3(LaneHalfWidth * 2f, 0.1f, length));
        lane.AddComponent<BoxCollider>();
        // The step of 2 visits just -1 and 1, the signs that mirror x.
        for (int side = -1; side <= 1; side += 2)
        {
            Parts.Box(root, "Edge", Palette.LaneEdge, new Vector3(side * (LaneHalfWidth - 0.35f), 0.005f, mid), new Vector3(0.18f, 0.01f, length));
            Barrier(root, side, length, mid);
        }
        // Marks fall at z 6, 16 and so on up to 66; the limit of 68 keeps them short of the back
        // wall.
        for (float z = 6f; z < LaneEnd - 4f; z += 10f)
        {
            Parts.Box(root, "Mark", Palette.LaneEdge, new Vector3(0f, 0.006f, z), new Vector3(LaneHalfWidth * 1.6f, 0.01f, 0.14f));
        }
        BackWall(root);
        // Left lamps stand at z 4, 20, 36, 52 and 68, each right one 8 further on, so the two
        // sides alternate.
        for (float z = 4f; z < LaneEnd; z += 16f)
        {
            Lamp(root, new Vector3(-LaneHalfWidth - 0.9f, 0f, z));
            Lamp(root, new Vector3(LaneHalfWidth + 0.9f, 0f, z + 8f));
        }
        // Remainders vary offset and size without random draws, so each build plants the same
        // trees: i = 4 puts the left one at x -11.7, z 40 with size 1.
        for (int i = 0; i < 8; i++)
        {
            float z = 2f + i * 9.5f;
            Tree(root, new Vector3(-9.5f - (i % 3) * 2.2f, 0f, z), 1f + (i % 2) * 0.3f);
            Tree(root, new Vector3(10f + (i % 2) * 2.5f, 0f, z + 4f), 1.2f - (i % 3) * 0.1f);
        }
        Bench(root, benchZ);
        Scenery(root);
        // Nothing here ever moves or changes colour, so the backend may bake it all into merged meshes.
        foreach (MeshRenderer r in root.GetComponentsInChildren<MeshRenderer>())
        {
            // Renderers added under the root after this loop stay unmarked.
            r.IsStatic = true;
        }
    }

    // Hills and clouds behind the range so the sky is not empty.
    static void Scenery(Transform root)
    {
        Parts.Sphere(root, "Hill", Palette.Hex(0x6DBF73), new Vector3(-34f, -6f, 120f), new Vector3(70f, 30f, 40f));
        Parts.Sphere(root, "Hill", Palette.Hex(0x5FB36A), new Vector3(30f, -8f, 130f), new Vector3(80f, 36f, 40f));
        Parts.Sphere(root, "Hill", Palette.Hex(0x86CF7E), new Vector3(0f, -10f, 150f), new Vector3(90f, 34f, 30f));
        Cloud(root, new Vector3(-18f, 26f, 110f), 1f);
        Cloud(root, new Vector3(16f, 32f, 125f), 1.3f);
        Cloud(root, new Vector3(2f, 40f, 140f), 0.9f);
    }

    static void Cloud(Transform root, Vector3 at, float size)
    {
        Color white = Palette.Hex(0xFBFDFF);
        // Size multiplies offsets and extents alike, so the three puffs keep their overlap at any
        // size. Unlit material keeps the sun from shading them.
        Parts.Make(PrimitiveType.Sphere, root, "Cloud", white, at, new Vector3(12f, 5f, 4f) * size, default, unlit: true);
        Parts.Make(PrimitiveType.Sphere, root, "Cloud", white, at + new Vector3(5f, 2f, -0.5f) * size, new Vector3(8f, 5f, 4f) * size, default, unlit: true);
        Parts.Make(PrimitiveType.Sphere, root, "Cloud", white, at + new Vector3(-5f, 1f, -0.5f) * size, new Vector3(7f, 4f, 4f) * size, default, unlit: true);
    }

    static void Barrier(Transform root, int side, float length, float mid)
    {
        float x = side * (LaneHalfWidth + 0.3f);
        Parts.Box(root, "Barrier", Palette.Wall, new Vector3(x, 0.55f, mid), new Vector3(0.5f, 1.1f, length));
        Parts.Box(root, "BarrierTop", Palette.WallTop, new Vector3(x, 1.14f, mid), new Vector3(0.6f, 0.1f, length));
        for (float z = LaneStart + 3f; z < LaneEnd; z += 6f)
        {
            // Subtracting with the side's sign moves the stripe towards the lane: at x 4.24 and
            // 0.02 thick it lies against the barrier's inner face at 4.25.
            Parts.Box(root, "Stripe", Palette.WallTop, new Vector3(x - side * 0.26f, 0.55f, z), new Vector3(0.02f, 1.1f, 1.2f));
        }
    }

    static void BackWall(Transform root)
    {
        // Half of the wall's depth of 1, which puts its front face exactly at LaneEnd.
        float z = LaneEnd + 0.5f;
        Parts.Box(root, "BackWall", Palette.Hex(0x3A4C7A), new Vector3(0f, 4f, z), new Vector3(LaneHalfWidth * 2f + 3f, 8f, 1f));
        Parts.Box(root, "BackTrim", Palette.WallTop, new Vector3(0f, 8.05f, z), new Vector3(LaneHalfWidth * 2f + 3.2f, 0.3f, 1.2f));
        Color[] rings = { Palette.White, Palette.Red, Palette.White, Palette.Red };
        for (int i = 0; i < rings.Length; i++)
        {
            // Diameters run 5.6, 4.3, 3.0, 1.7. Each smaller disc also sits 0.01 nearer the
            // shooter, so it shows on top of the larger one.
            float d = 5.6f - i * 1.3f;
            Parts.Cylinder(root, "Bullseye", rings[i], new Vector3(0f, 4.4f, z - 0.52f - i * 0.01f), new Vector3(d, 0.01f, d), new Vector3(90f, 0f, 0f));
        }
    }

    static void Lamp(Transform root, Vector3 at)
    {
        Parts.Cylinder(root, "Pole", Palette.Metal, at + new Vector3(0f, 2f, 0f), new Vector3(0.16f, 2f, 0.16f));
        Parts.Box(root, "LampHead", Palette.DarkMetal, at + new Vector3(0f, 4.05f, 0f), new Vector3(0.5f, 0.18f, 0.5f));
        Parts.Make(PrimitiveType.Cube, root, "LampGlow", Palette.Hex(0xFFF6D0), at + new Vector3(0f, 3.93f, 0f), new Vector3(0.4f, 0.06f, 0.4f), default, unlit: true);
    }

    static void Tree(Transform root, Vector3 at, float size)
    {
        // A cylinder is twice its y scale high, so centre and scale are both 0.9 × size to stand
        // the trunk on the ground.
        Parts.Cylinder(root, "Trunk", Palette.Hex(0x8A5A2B), at + new Vector3(0f, 0.9f * size, 0f), new Vector3(0.4f * size, 0.9f * size, 0.4f * size));
        Parts.Sphere(root, "Leaves", Palette.Hex(0x3FAE49), at + new Vector3(0f, 2.5f * size, 0f), new Vector3(2.4f * size));
        Parts.Sphere(root, "LeavesTop", Palette.Hex(0x56C95C), at + new Vector3(0.2f, 3.3f * size, -0.1f), new Vector3(1.5f * size));
    }

    // The firing bench just below and behind the gun; casings bounce off its top.
    static void Bench(Transform root, float z)
    {
        // The top surface is at y 1.02. Only z follows the caller; x and height are fixed, so
        // moving the guns sideways or up leaves the bench behind.
        GameObject top = Parts.Box(root, "BenchTop", Palette.Wood, new Vector3(0.5f, 0.95f, z - 0.1f), new Vector3(2.6f, 0.14f, 1.6f));
        top.AddComponent<BoxCollider>();
        Parts.Box(root, "BenchEdge", Palette.Shade(Palette.Wood, 0.75f), new Vector3(0.5f, 0.86f, z + 0.72f), new Vector3(2.62f, 0.08f, 0.06f));
        Parts.Box(root, "BenchFront", Palette.Hex(0x2F3A56), new Vector3(0.5f, 0.44f, z - 0.92f), new Vector3(2.4f, 0.88f, 0.1f));
        Parts.Box(root, "BenchStripe", Palette.Wall, new Vector3(0.5f, 0.6f, z - 0.98f), new Vector3(2.42f, 0.14f, 0.02f));
    }
}
