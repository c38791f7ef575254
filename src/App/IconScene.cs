using System.Numerics;
using IdleRange.Game.Content;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.App;

/// <summary>
/// The program's icon as the game draws it: a red target disc in front of a blue cube, the
/// game's own models and light, on the sky's colour. tools/icons crops and sizes its screenshot.
/// </summary>
public static class IconScene
{
    public const string SceneName = "Icon";

    public static void Register() => SceneRegistry.Register(SceneName, _ => Build());

    static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 30f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Palette.Sky;
        cameraObject.Transform.Position = new Vector3(0f, 4.5f, -17f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.1f, 0f));

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().Intensity = 0.85f;
        sun.Transform.Rotation = MathX.FromEuler(45, -30, 0);
        RenderSettings.AmbientLight = new Color(0.5f, 0.52f, 0.6f);

        Transform cube = Parts.Node(new GameObject("Icon").Transform, "Cube", new Vector3(0.55f, 0.35f, 1.2f));
        cube.LocalEulerAngles = new Vector3(0f, -28f, 0f);
        TargetTemplates.CubeModel(cube, NormalEnemyType.Blue);

        Transform disc = Parts.Node(cube.Parent!, "Disc", new Vector3(-0.75f, -0.35f, -0.6f));
        disc.LocalEulerAngles = new Vector3(0f, 18f, 0f);
        TargetTemplates.DiscModel(disc, Palette.Red);
    }
}
