/*
 * Draws small scenes with the engine and checks the colours that come out. Each test builds its
 * scene in the callback given to Capture, then reads single points of the returned picture through
 * At. MakeCamera and Solid fix the geometry the probe points rely on: a camera at z = -10 looking
 * along +z, and objects placed mostly at z = 0. Probe points have their centre at (360, 640) with
 * y growing upwards, and one world unit at z = 0 spans about 110 of them, so moving the camera
 * invalidates the numbers.
 */
using System.Numerics;
using static IdleRange.Engine.Raylib.Tests.Drawing.WindowPicture;

namespace IdleRange.Engine.Raylib.Tests.Drawing;

public class WorldDrawingTests
{
    /// <summary>A layer of the game's own, apart from the default one.</summary>
    const int GameLayer = 8;

    static Camera MakeCamera(string name, Color background, float depth = 0, CameraClearFlags clear = CameraClearFlags.SolidColor)
    {
        var go = new GameObject(name);
        Camera camera = go.AddComponent<Camera>();
        camera.ClearFlags = clear;
        camera.BackgroundColor = background;
        camera.Depth = depth;
        go.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>
    /// Uses a fresh unlit material per object, so a probe reads back the given colour whatever the
    /// lights do, and recolouring one object leaves the others alone.
    /// </summary>
    static GameObject Solid(PrimitiveType mesh, Vector3 position, Color color, float scale = 2f, int layer = Layers.Default)
    {
        GameObject go = Primitives.Create(mesh);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale);
        go.Layer = layer;
        go.GetComponent<MeshRenderer>()!.Material = new Material(Material.UnlitShader) { Color = color };
        return go;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 700)]
    public void ObjectsAppearWhereTheCameraProjectsThemNotMirrored(int w, int h)
    {
        // The camera made inside the callback is not used for the projection; the variable is
        // reassigned below to a twin with the same position and default lens, living in a headless
        // host.
        Camera? camera = null;
        var picture = Capture(() =>
        {
            camera = MakeCamera("Camera", Color.Black);
            Solid(PrimitiveType.Cube, new Vector3(2.5f, 3f, 0), Color.Red);
            Solid(PrimitiveType.Sphere, new Vector3(-2.5f, -3f, 0), Color.Blue);
        }, w, h);

        using var host = new HeadlessHost();
        camera = new GameObject("Twin").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        // With about 110 pixels to a unit, (2.5, 3) lands near (636, 972), right of and above the
        // centre; the blue sphere lands opposite. A picture mirrored on either axis would put
        // neither where its probe looks.
        Vector3 red = camera.WorldToScreenPoint(new Vector3(2.5f, 3f, 0));
        Vector3 blue = camera.WorldToScreenPoint(new Vector3(-2.5f, -3f, 0));
        Assert.True(red.X > 360 && red.Y > 640, "the engine puts +x right and +y up");
        Assert.True(IsMostly(At(picture, red.X, red.Y), 'r'), $"red cube expected at {red}, found {At(picture, red.X, red.Y)}");
        Assert.True(IsMostly(At(picture, blue.X, blue.Y), 'b'), $"blue sphere expected at {blue}, found {At(picture, blue.X, blue.Y)}");
        // The lower right quarter holds neither object, so the black background must show there.
        Assert.Equal(0f, Brightness(At(picture, 600, 200)), 2);
    }

    [Fact]
    public void TheSideFacingTheLightIsBrighterThanTheSideAway()
    {
        var picture = Capture(() =>
        {
            MakeCamera("Camera", Color.Black);
            var sun = new GameObject("Sun").AddComponent<Light>();
            // The light travels towards -x and slightly away from the camera, so it reaches the
            // ball's +x side and some of its front.
            sun.Transform.Rotation = MathX.LookRotation(new Vector3(-1, 0, 0.3f), Vector3.UnitY);
            RenderSettings.AmbientLight = new Color(0.2f, 0.2f, 0.2f);
            GameObject ball = Primitives.Create(PrimitiveType.Sphere);
            ball.Transform.LocalScale = new Vector3(6);
            ball.GetComponent<MeshRenderer>()!.Material.Color = new Color(0.9f, 0.9f, 0.9f);
        });

        // Probes 150 pixels either side of the centre, about 1.4 units, still fall on the ball and
        // not on the background.
        float right = Brightness(At(picture, 360 + 150, 640));
        float left = Brightness(At(picture, 360 - 150, 640));
        Assert.True(right > left + 0.2f, $"lit from +x: right {right:0.00} should outshine left {left:0.00}");
        Assert.True(left > 0.1f, "ambient light keeps the dark side visible");
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    public void CopiesOfAMeshKeepTheirOwnColourAndLightingWhenDrawnTogetherPastOneBatch(PrimitiveType mesh)
    {
        var picture = Capture(() =>
        {
            MakeCamera("Camera", Color.Black);
            var sun = new GameObject("Sun").AddComponent<Light>();
            sun.Transform.Rotation = MathX.LookRotation(new Vector3(-1, 0, 0.3f), Vector3.UnitY);
            RenderSettings.AmbientLight = new Color(0.1f, 0.1f, 0.1f);
            // More copies than any batch holds, nearer than the rest, so those land in a later batch (opaque ones go nearest first).
            for (int i = 0; i < IdleRange.Engine.Raylib.Drawing.MeshBatch.CubeCapacity + 10; i++)
            {
                // These sit at distance 5 instead of 10, where a unit spans twice as many pixels:
                // 2.4 units down is about 530, so they cover the probe at (360, 80) and hide none
                // of the other copies.
                Solid(mesh, new Vector3(0, -2.4f, -5), Color.Blue, 0.5f);
            }
            Solid(mesh, new Vector3(-2, 0, 0), Color.Red, 2f);
            GameObject lit = Primitives.Create(mesh);
            lit.Transform.Position = new Vector3(2, 0, 0);
            lit.Transform.LocalScale = new Vector3(2);
            lit.GetComponent<MeshRenderer>()!.Material.Color = new Color(0, 0.9f, 0);
            Solid(mesh, new Vector3(0, 3, 0), Color.Blue, 1f);
        });

        // 221 pixels are the two units of the x offset at z = 0; the 330 below are the three units
        // of the farthest copy's height.
        Assert.True(IsMostly(At(picture, 360 - 221, 640), 'r'), "the unlit copy keeps its colour");
        Assert.True(IsMostly(At(picture, 360, 640 + 330), 'b'), "the farthest copy, past the first batch, is drawn");
        Assert.True(IsMostly(At(picture, 360, 80), 'b'), "the near copies are drawn");
        // The middle of the lit copy, whose surface there faces the camera, a little turned from the light.
        Color green = At(picture, 360 + 221, 640);
        Assert.True(IsMostly(green, 'g'), $"the lit copy keeps its colour, found {green}");
        // The material's green is 0.9, so a value under 0.75 shows that shading was applied and
        // the colour was not merely copied.
        Assert.True(green.G < 0.75f, $"the lit copy's front, turned from the light, is shaded, found {green}");
    }

    [Fact]
    public void CamerasDrawInDepthOrderWithTheirRectanglesMasksAndClearFlags()
    {
        var picture = Capture(() =>
        {
            Camera back = MakeCamera("Back", Color.Blue, depth: 0);
            // The two masks are complements: the yellow cube on the default layer belongs to the
            // first camera and the red one on GameLayer to the second.
            back.CullingMask = ~Layers.Mask(GameLayer);
            Camera over = MakeCamera("Over", Color.Black, depth: 5, clear: CameraClearFlags.Depth);
            over.CullingMask = Layers.Mask(GameLayer);
            Camera corner = MakeCamera("Corner", Color.Green, depth: 9);
            corner.Rect = new Rect(0, 0, 0.25f, 0.25f);
            // An empty mask draws no objects, so whatever this camera changes comes from its clear
            // alone.
            corner.CullingMask = 0;
            Solid(PrimitiveType.Cube, new Vector3(0, 0, 0), Color.Red, 3f, GameLayer);
            Solid(PrimitiveType.Cube, new Vector3(0, 3, 0), new Color(1, 1, 0), 1.5f, Layers.Default);
        });

        Assert.True(IsMostly(At(picture, 360, 640), 'r'), "the depth-only camera draws its layer over the first camera's picture");
        // The second camera's background is black; blue surviving here shows that a depth-only
        // clear ignores that colour.
        Assert.True(IsMostly(At(picture, 600, 1100), 'b'), "the depth-only camera keeps the colour it found");
        Assert.True(IsMostly(At(picture, 60, 60), 'g'), "the corner camera clears only its rectangle, last");
        // A quarter of the 720-wide picture is 180, so x = 60 lies inside the corner rectangle and
        // x = 250 outside it.
        Assert.True(IsMostly(At(picture, 250, 60), 'b'), "outside the corner camera's rectangle");
        Color yellow = At(picture, 360, 972);
        Assert.True(yellow.R > 0.8f && yellow.G > 0.8f && yellow.B < 0.2f, $"the first camera draws the layers of its mask, found {yellow}");
    }

    [Fact]
    public void SeeThroughMaterialsBlendOverWhatLiesBehind()
    {
        var picture = Capture(() =>
        {
            MakeCamera("Camera", Color.Blue);
            Solid(PrimitiveType.Cube, Vector3.Zero, new Color(1, 0, 0, 0.5f), 4f);
        });

        Color c = At(picture, 360, 640);
        // One layer of half-transparent red over blue gives 0.5 of each. Blending the cube's back
        // face as well would give 0.75 red and 0.25 blue, outside both ranges.
        Assert.InRange(c.R, 0.4f, 0.6f);
        Assert.InRange(c.B, 0.4f, 0.6f);
    }
}
