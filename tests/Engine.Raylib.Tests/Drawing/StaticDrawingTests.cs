/*
 * Checks how renderers marked IsStatic are drawn: colours, layers, changes after the first frames,
 * culling outside the view and detail by distance. Scenes are built from MakeCamera and Static
 * inside Capture, and the tests read the picture or the GL totals afterwards. The camera stands at
 * z = -10 facing the objects around z = 0, where one unit is about 110 reference pixels: x = 2.5
 * is sampled at 360 + 275 and y = 3.5 at 640 + 385. HideAfterFrames and MoveAfterFrames change a
 * scene that is already running, so their tests ask for 6 frames.
 */
using System.Numerics;
using IdleRange.Engine.Raylib.Windowing;
using static IdleRange.Engine.Raylib.Tests.Drawing.WindowPicture;

namespace IdleRange.Engine.Raylib.Tests.Drawing;

public class StaticDrawingTests
{
    /// <summary>A layer of the game's own, apart from the default one.</summary>
    const int GameLayer = 8;

    /// <summary>
    /// Acts once, on its third Update, so the target has been part of the running scene before it
    /// goes. Target must be set by then.
    /// </summary>
    sealed class HideAfterFrames : Behaviour
    {
        public GameObject? Target;
        int frames;

        protected override void Update()
        {
            if (++frames == 3)
            {
                Target!.SetActive(false);
            }
        }
    }

    /// <summary>
    /// Moves its own object once, on the third Update, leaving later frames to show the new view.
    /// </summary>
    sealed class MoveAfterFrames : Behaviour
    {
        public Vector3 To;
        int frames;

        protected override void Update()
        {
            if (++frames == 3)
            {
                Transform.Position = To;
            }
        }
    }

    /// <summary>
    /// The mask picks the layers the camera draws, with ~0 for all of them. A higher depth draws
    /// later, over the cameras before it.
    /// </summary>
    static Camera MakeCamera(string name, int mask, float depth, CameraClearFlags clear)
    {
        var go = new GameObject(name);
        Camera camera = go.AddComponent<Camera>();
        camera.ClearFlags = clear;
        camera.BackgroundColor = Color.Black;
        camera.CullingMask = mask;
        camera.Depth = depth;
        go.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>
    /// Each object gets a material of its own, so renderers sharing a mesh still differ in colour.
    /// Unlit by default, which lets the samples match the colour without a light in the scene.
    /// </summary>
    static GameObject Static(PrimitiveType mesh, Vector3 position, Color color, bool lit = false, int layer = Layers.Default)
    {
        GameObject go = Primitives.Create(mesh);
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(2f);
        go.Layer = layer;
        MeshRenderer r = go.GetComponent<MeshRenderer>()!;
        r.Material = new Material(lit ? Material.StandardShader : Material.UnlitShader) { Color = color };
        r.IsStatic = true;
        return go;
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cube)]
    public void StaticRenderersShowTheirOwnColoursWhereTheyStand(PrimitiveType mesh)
    {
        var picture = Capture(() =>
        {
            MakeCamera("Camera", ~0, 0, CameraClearFlags.SolidColor);
            var sun = new GameObject("Sun").AddComponent<Light>();
            // The light shines along +z, from the camera's side, so the face seen in the picture
            // is the lit one.
            sun.Transform.Rotation = MathX.LookRotation(new Vector3(0, 0, 1), Vector3.UnitY);
            RenderSettings.AmbientLight = new Color(0.1f, 0.1f, 0.1f);
            Static(mesh, new Vector3(-2.5f, 0, 0), Color.Red);
            Static(mesh, new Vector3(2.5f, 0, 0), Color.Blue);
            Static(mesh, new Vector3(0, 3.5f, 0), new Color(0, 0.9f, 0), lit: true);
        });

        Assert.True(IsMostly(At(picture, 360 - 275, 640), 'r'), $"left {mesh} red, found {At(picture, 360 - 275, 640)}");
        Assert.True(IsMostly(At(picture, 360 + 275, 640), 'b'), $"right {mesh} blue, found {At(picture, 360 + 275, 640)}");
        Assert.True(IsMostly(At(picture, 360, 640 + 385), 'g'), $"lit {mesh} green, found {At(picture, 360, 640 + 385)}");
        // The middle lies in the gap between the three objects; a mesh drawn without its own
        // position would show up here.
        Assert.Equal(0f, Brightness(At(picture, 360, 640)), 2);
    }

    [Fact]
    public void DeactivatingAStaticRendererRemovesItAndKeepsTheRest()
    {
        var picture = Capture(() =>
        {
            MakeCamera("Camera", ~0, 0, CameraClearFlags.SolidColor);
            GameObject gone = Static(PrimitiveType.Sphere, new Vector3(-2.5f, 0, 0), Color.Red);
            Static(PrimitiveType.Sphere, new Vector3(2.5f, 0, 0), Color.Blue);
            new GameObject("Hider").AddComponent<HideAfterFrames>().Target = gone;
        }, frames: 6);

        // The red sphere must be gone from the last picture although earlier frames could draw it;
        // the blue one shows that the rest was not dropped with it.
        Assert.Equal(0f, Brightness(At(picture, 360 - 275, 640)), 2);
        Assert.True(IsMostly(At(picture, 360 + 275, 640), 'b'), $"the other sphere stays, found {At(picture, 360 + 275, 640)}");
    }

    [Fact]
    public void EachCameraDrawsOnlyTheStaticRenderersOnItsLayers()
    {
        var picture = Capture(() =>
        {
            // The back camera draws all but the game layer and clears to black. The second then
            // clears depth alone, which keeps the red sphere in the picture and lets the blue one
            // draw over the nearer cube.
            MakeCamera("Back", ~Layers.Mask(GameLayer), 0, CameraClearFlags.SolidColor);
            MakeCamera("Over", Layers.Mask(GameLayer), 5, CameraClearFlags.Depth);
            Static(PrimitiveType.Sphere, new Vector3(-2.5f, 0, 0), Color.Red, layer: Layers.Default);
            Static(PrimitiveType.Sphere, new Vector3(2.5f, 0, 0), Color.Blue, layer: GameLayer);
            // In front of the blue sphere: it hides it if the depth-only camera draws the default layer too.
            Static(PrimitiveType.Cube, new Vector3(2.5f, 0, -3), new Color(1, 1, 0), layer: Layers.Default);
        });

        Assert.True(IsMostly(At(picture, 360 - 275, 640), 'r'), $"the default-layer sphere, found {At(picture, 360 - 275, 640)}");
        Assert.True(IsMostly(At(picture, 360 + 275, 640), 'b'), $"the game-layer sphere over the cube, found {At(picture, 360 + 275, 640)}");
    }

    [Fact]
    public void StaticRenderersWhollyOutsideTheViewSendNoVerticesWhileOneAcrossItsEdgeStillShows()
    {
        // Shared by both captures, so the two runs differ only in the 60 green spheres.
        void Scene()
        {
            MakeCamera("Camera", ~0, 0, CameraClearFlags.SolidColor);
            Static(PrimitiveType.Sphere, new Vector3(2.5f, 0, 0), Color.Blue);
            // Its centre is outside the left side, its right half inside.
            GameObject edge = Static(PrimitiveType.Cube, new Vector3(-3.6f, 0, 0), Color.Red);
            // At this scale the cube covers x -4.4 to -2.8, while the view ends at about -360 /
            // 110 = -3.3, so its right part must show at the left edge.
            edge.Transform.LocalScale = new Vector3(1.6f, 2f, 2f);
        }
        Capture(Scene, out GlFrameStats alone);
        var picture = Capture(() =>
        {
            Scene();
            for (int i = 0; i < 30; i++)
            {
                // This row is at z = -25, behind the camera; the next column is at x = 40, far
                // beyond the right side.
                Static(PrimitiveType.Sphere, new Vector3(-20 + i, 0, -25), Color.Green);
                Static(PrimitiveType.Sphere, new Vector3(40, i - 15, 5), Color.Green);
            }
        }, out GlFrameStats crowded);

        // Equal totals mean the hidden spheres sent nothing. Both runs draw the same number of
        // frames, without which the totals could not be compared.
        Assert.Equal(alone.Vertices, crowded.Vertices);
        Assert.True(IsMostly(At(picture, 2, 640), 'r'), $"the cube across the left edge, found {At(picture, 2, 640)}");
        Assert.True(IsMostly(At(picture, 360 + 275, 640), 'b'), $"the sphere in view, found {At(picture, 360 + 275, 640)}");
    }

    [Fact]
    public void StaticRenderersComingIntoViewShowWithTheirOwnColours()
    {
        var picture = Capture(() =>
        {
            Camera camera = MakeCamera("Camera", ~0, 0, CameraClearFlags.SolidColor);
            // After the move the view is centred on x = 20, so the cube at 17.5 and the sphere at
            // 22.5 land on the two usual sample points, and the red sphere at 0 is out of view.
            camera.GameObject.AddComponent<MoveAfterFrames>().To = new Vector3(20, 0, -10);
            Static(PrimitiveType.Sphere, new Vector3(0, 0, 0), Color.Red);
            Static(PrimitiveType.Cube, new Vector3(17.5f, 0, 0), new Color(0, 0.9f, 0));
            Static(PrimitiveType.Sphere, new Vector3(22.5f, 0, 0), Color.Blue);
        }, frames: 6);

        Assert.True(IsMostly(At(picture, 360 - 275, 640), 'g'), $"the cube that came into view, found {At(picture, 360 - 275, 640)}");
        Assert.True(IsMostly(At(picture, 360 + 275, 640), 'b'), $"the sphere that came into view, found {At(picture, 360 + 275, 640)}");
        Assert.Equal(0f, Brightness(At(picture, 360, 640)), 2);
    }

    [Fact]
    public void AStaticSphereSmallOnScreenIsDrawnWithFewerVerticesWhereItStands()
    {
        GlFrameStats Sphere(float z, out IdleRange.Engine.UI.Texture2D picture)
        {
            picture = Capture(() =>
            {
                MakeCamera("Camera", ~0, 0, CameraClearFlags.SolidColor);
                Static(PrimitiveType.Sphere, new Vector3(0, 0, z), Color.Red);
            }, out GlFrameStats gl);
            return gl;
        }
        // The distances from the camera are 10 and 70, so the far sphere appears at a seventh of
        // the near one's size.
        GlFrameStats near = Sphere(0, out _);
        GlFrameStats far = Sphere(60, out IdleRange.Engine.UI.Texture2D picture);

        Assert.True(far.Vertices < near.Vertices * 0.75, $"far {far.Vertices} against near {near.Vertices} vertices");
        Assert.True(IsMostly(At(picture, 360, 640), 'r'), $"the far sphere at the middle, found {At(picture, 360, 640)}");
        // At 70 units away one unit is about 110 / 7 = 16 pixels, so 40 pixels from the centre is
        // already outside the small sphere.
        Assert.Equal(0f, Brightness(At(picture, 360 + 40, 640)), 2);
    }
}
