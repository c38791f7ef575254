/*
 * Builds the showroom's fixed set around CenterPoint, before the carousel is created. Stage hangs
 * wall, bands, floor, round stage and plinths on the given root, taking the depth of the round
 * stage from ForwardAmount, the same value the scroller gets for its centred gun.
 */
namespace IdleRange.Game.Content;

// The showroom's set: a back wall with light bands, a floor, the round stage the centred gun
// stands over and a low plinth under each neighbouring slot.
public static partial class ShowroomContent
{
    /// <summary>
    /// Also the showroom camera's background colour, so the picture stays even where the wall does
    /// not cover it.
    /// </summary>
    public static readonly Color Backdrop = Palette.Hex(0x243A73);
    static readonly Color WallBand = Palette.Hex(0x2E4A8F);
    static readonly Color WallGlow = Palette.Hex(0x4D74D6);
    static readonly Color Floor = Palette.Hex(0x1A2A55);
    static readonly Color StageTop = Palette.Hex(0xF4F6FB);
    static readonly Color StageRim = Palette.Hex(0xFFC53D);
    static readonly Color PlinthTop = Palette.Hex(0x3A5AAE);

    const float FloorDrop = 1.25f;

    static void Stage(Transform root)
    {
        Vector3 c = CenterPoint;
        float floorY = c.Y - FloorDrop;
        Parts.Box(root, "Wall", Backdrop, new Vector3(c.X, c.Y + 4f, c.Z + 5f), new Vector3(40f, 14f, 0.2f));
        Parts.Box(root, "BandLow", WallBand, new Vector3(c.X, floorY + 1.1f, c.Z + 4.85f), new Vector3(40f, 0.9f, 0.05f));
        // Set 0.01 nearer the camera than the wide bands, which themselves stand just in front of
        // the wall.
        Parts.Box(root, "BandGlow", WallGlow, new Vector3(c.X, floorY + 1.65f, c.Z + 4.84f), new Vector3(40f, 0.12f, 0.05f));
        Parts.Box(root, "BandHigh", WallBand, new Vector3(c.X, c.Y + 2.6f, c.Z + 4.85f), new Vector3(40f, 0.5f, 0.05f));
        Parts.Box(root, "Floor", Floor, new Vector3(c.X, floorY - 0.1f, c.Z - 2f), new Vector3(40f, 0.2f, 16f));

        var stage = new Vector3(c.X, floorY, c.Z + ForwardAmount);
        Parts.Cylinder(root, "StageRim", StageRim, stage + new Vector3(0f, 0.14f, 0f), new Vector3(2.9f, 0.14f, 2.9f));
        // Rises 0.06 above the rim and is 0.3 narrower, leaving a ring of the rim's colour
        // visible.
        Parts.Cylinder(root, "StageTop", StageTop, stage + new Vector3(0f, 0.3f, 0f), new Vector3(2.6f, 0.04f, 2.6f));
        for (int side = -3; side <= 3; side++)
        {
            // The centre has the round stage instead of a plinth.
            if (side == 0)
            {
                continue;
            }
            var at = new Vector3(c.X + side * 3f, floorY, c.Z);
            Parts.Cylinder(root, "Plinth", PlinthTop, at + new Vector3(0f, 0.1f, 0f), new Vector3(1.7f, 0.1f, 1.7f));
        }
    }
}
