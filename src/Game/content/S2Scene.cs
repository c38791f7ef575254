using IdleRange.Game.Content.Guns;
using IdleRange.Game.Content.Range;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Gameplay.Cameras;

namespace IdleRange.Game.Content;

/// <summary>
/// The game scene "S2": the line runs along +z from the first spot, the gun on the bench behind it
/// firing along +z. The main camera behind and above carries the <see cref="CameraShake"/>; the
/// second view follows the guns' root (<see cref="CamFollower"/>).
/// </summary>
public static class S2Scene
{
    public static readonly Vector3 FirstSpot = new(0f, TargetTemplates.CubeSize / 2f, 9f);
    public const float Spacing = 3.4f;

    /// <summary>Where the targets rest in their root's space: the hop skill moves them between local y 5 and 7.</summary>
    public const float RestLocalY = 5f;

    /// <summary>
    /// The guns' place, well ahead of the main camera so the gun shows right of and below the front
    /// target, its muzzle inside the target's outline so straight bullets strike it.
    /// </summary>
    public static readonly Vector3 GunsAt = new(0.75f, 1.65f, 3.4f);

    /// <summary>The gun models are drawn a size up so the gun reads well in the picture.</summary>
    public const float GunScale = 1.8f;
    public static readonly Vector3 MainCameraAt = new(0f, 5.6f, -5.6f);
    public static readonly Vector3 MainCameraLooksAt = new(0f, -2.2f, 14f);
    public static readonly Vector3 RigOffset = new(-0.2f, 0.9f, -3.4f);

    public static void Build(Scene scene)
    {
        GameLayers.ApplyCollisionMatrix();
        RenderSettings.AmbientLight = new Color(0.42f, 0.44f, 0.5f);
        RenderSettings.SkyboxColor = Palette.Sky;

        var world = new GameObject("Range");
        RangeBuilder.Build(world.Transform, GunsAt.Z);
        Light light = Sun();

        var controller = new GameObject("S2");
        controller.SetActive(false);
        S2 s2 = controller.AddComponent<S2>();
        s2.directionalLight = light;

        // The controller's nodes are roots of their own, so they are already active when it wakes.
        Transform positions = new GameObject("Positions").Transform;
        Parts.Node(positions, "CurPostion", FirstSpot - new Vector3(0f, 0f, Spacing));
        Parts.Node(positions, "OnePositon", FirstSpot);
        s2.positionRoot = positions;
        s2.EnemyRoot = new GameObject("EnemyRoot").Transform;
        s2.EnemyRoot.Position = new Vector3(0f, FirstSpot.Y - RestLocalY, 0f);

        Transform prefabs = new GameObject("EnemyPrefabRoot").Transform;
        Transform cubes = Parts.Node(prefabs, "Cube", Vector3.Zero);
        Transform circles = Parts.Node(prefabs, "Circle", Vector3.Zero);
        TargetTemplates.Build(prefabs, cubes, circles);
        s2.EnemyPrefabRoot = prefabs;

        Camera main = MainCamera();
        s2.cameraMain = main;
        Transform guns = new GameObject("GunsRoot").Transform;
        guns.Position = GunsAt;
        guns.LocalScale = new Vector3(GunScale);
        GunBuilder.BuildAll(guns, main.GameObject.GetComponent<CameraShake>()!);
        s2.GunsRoot = guns;
        s2.cameraRotate = Rig(guns);

        controller.SetActive(true);
    }

    static Light Sun()
    {
        var go = new GameObject("Directional Light");
        go.Transform.LocalEulerAngles = new Vector3(52f, -28f, 0f);
        Light light = go.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.72f;
        return light;
    }

    static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.SetActive(false);
        go.Transform.Position = MainCameraAt;
        go.Transform.LookAt(MainCameraLooksAt);
        Camera cam = go.AddComponent<Camera>();
        cam.FieldOfView = 52f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Palette.Sky;
        cam.FarClipPlane = 300f;
        go.AddComponent<CameraShake>();
        return cam;
    }

    static GameObject Rig(Transform guns)
    {
        var rig = new GameObject("CameraRotate");
        rig.SetActive(false);
        rig.Transform.Position = guns.Position + RigOffset;
        CamFollower follower = rig.AddComponent<CamFollower>();
        follower.playerTrans = guns;
        follower.Offset = RigOffset;
        var eye = new GameObject("Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        eye.Transform.LookAt(FirstSpot + new Vector3(0.3f, 0.1f, 0f));
        Camera cam = eye.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Palette.Sky;
        cam.FarClipPlane = 300f;
        return rig;
    }
}
