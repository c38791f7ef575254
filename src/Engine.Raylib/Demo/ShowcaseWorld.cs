/*
 * Builds the 3D scene in one pass: camera, light, floor and rails, then the line of blocks along
 * +z and the pellets that fly at the first of them. Build needs no later calls, because the motion
 * comes from the Spinner and Mover components it attaches. Solid makes each mesh object, and
 * BlockColor gives each block a repeatable colour from its index, so the same options produce the
 * same scene.
 */
using System.Numerics;

namespace IdleRange.Engine.Raylib.Demo;

/// <summary>The 3D half of the showcase: a camera behind and above a gun, a floor, and a line of bold cubes and discs.</summary>
static class ShowcaseWorld
{
    /// <summary>
    /// Distance between block centres; it also sets the length of the floor, so the two stay in
    /// step.
    /// </summary>
    const float Spacing = 2.3f;

    public static void Build(ShowcaseOptions options)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.55f, 0.77f, 0.95f);
        cameraObject.AddComponent<AudioListener>();
        cameraObject.Transform.Position = new Vector3(0, 5.2f, -7f);
        cameraObject.Transform.LookAt(new Vector3(0, 0.4f, 7f));

        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Intensity = 0.8f;
        sun.Transform.Rotation = MathX.FromEuler(50, -35, 0);
        RenderSettings.AmbientLight = new Color(0.46f, 0.48f, 0.56f);

        // The floor starts at z = -12, behind the camera at -7, whatever the block count. With 15
        // blocks the length is 54.5 and the middle 15.25, so it ends at 42.5, past the last block
        // at 35.
        float length = options.Blocks * Spacing + 20f;
        float middle = length / 2 - 12f;
        Solid(PrimitiveType.Plane, "Floor", new Vector3(0, 0, middle), new Vector3(0.7f, 1, length / 10f), new Color(0.95f, 0.91f, 0.84f));
        Solid(PrimitiveType.Cube, "RailLeft", new Vector3(-3.2f, 0.15f, middle), new Vector3(0.4f, 0.3f, length), new Color(0.36f, 0.42f, 0.62f));
        Solid(PrimitiveType.Cube, "RailRight", new Vector3(3.2f, 0.15f, middle), new Vector3(0.4f, 0.3f, length), new Color(0.36f, 0.42f, 0.62f));

        for (int i = 0; i < options.Blocks; i++)
        {
            Block(i);
        }
        Vector3 muzzle = new(0, 1.0f, -0.7f);
        Vector3 front = new(0, 1.1f, 2.2f);
        for (int i = 0; i < options.Movers; i++)
        {
            GameObject pellet = Solid(PrimitiveType.Sphere, "Pellet" + i, muzzle, new Vector3(0.16f), new Color(1f, 0.84f, 0.25f));
            Mover mover = pellet.AddComponent<Mover>();
            // Scatters the hits without randomness: the remainder minus 5 lies between -5 and 5,
            // so x strays by at most 0.4. Pellet 1 gives 37 % 11 = 4, hence -0.08.
            float spread = ((i * 37) % 11 - 5) * 0.08f;
            mover.From = muzzle;
            mover.To = front + new Vector3(spread, ((i * 13) % 7 - 3) * 0.06f, 0);
            mover.Seconds = 0.7f;
            // Spreads the pellets evenly over one flight; ten of them follow each other 0.07 s
            // apart.
            mover.Offset = i / (float)Math.Max(1, options.Movers);
        }
    }

    /// <summary>Bold hues a step apart around the wheel, reordered so neighbours never look alike.</summary>
    public static Color BlockColor(int i)
    {
        // 7 and 15 share no factor, so 15 blocks in a row get 15 different hues; indexes 0, 1, 2
        // give 0, 7/15, 14/15.
        float hue = (i * 7 % 15) / 15f;
        return FromHsv(hue, 0.72f, 0.96f);
    }

    static void Block(int i)
    {
        float z = 2.8f + i * Spacing;
        float size = i == 0 ? 1.7f : 1.25f;
        Color color = BlockColor(i);
        if (i % 2 == 0)
        {
            GameObject cube = Solid(PrimitiveType.Cube, "Block" + i, new Vector3(0, size / 2 + 0.05f, z), new Vector3(size), color);
            cube.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0, i == 0 ? 18 : 28, 0);
        }
        else
        {
            var disc = Solid(PrimitiveType.Cylinder, "Disc" + i, new Vector3(0, size / 2 + 0.25f, z), new Vector3(size, 0.14f, size), color);
            // Stands the disc on its edge, with a flat face towards the camera.
            disc.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
            Spinner s = disc.AddComponent<Spinner>();
            // Overrides Spinner's default turn of 30 degrees per second, so the disc only bobs.
            s.DegreesPerSecond = new Vector3(0, 0, 0);
            s.BobHeight = 0.15f;
            s.Phase = i;
        }
    }

    static GameObject Solid(PrimitiveType mesh, string name, Vector3 position, Vector3 scale, Color color)
    {
        GameObject go = Primitives.Create(mesh, name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.Material.Color = color;
        return go;
    }

    static Color FromHsv(float h, float s, float v)
    {
        // The sector of the hue picks which channels get c and x, and m lifts all three to the
        // wanted brightness. Hue 7/15 falls in sector 2 with x = 0.8c, a green leaning to cyan.
        float c = v * s;
        float x = c * (1 - MathF.Abs(h * 6 % 2 - 1));
        float m = v - c;
        (float r, float g, float b) = (int)(h * 6) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }
}
