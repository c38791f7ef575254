using IdleRange.Game.Content.Guns;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Game.Content;

/// <summary>
/// The gun shop's scene "ChooseGun", loaded over the game scene: a lit stage far below the range,
/// out of its sight, with one model per gun on a carousel. The centred gun comes forward onto the
/// round stage.
/// </summary>
public static partial class ShowroomContent
{
    public static readonly Vector3 CenterPoint = new(0f, -60f, 0f);
    public static readonly Vector3 RestRotation = new(0f, 90f, 0f);
    public static readonly Vector3 CameraOffset = new(0f, 1f, -18.5f);
    public static readonly Vector3 CameraLooksAt = new(0f, -0.35f, 0f);

    /// <summary>The centred gun comes this far along z, towards the camera.</summary>
    public const float ForwardAmount = -2f;

    /// <summary>Every model fits a box this long and this high at rest scale.</summary>
    public const float ModelLength = 2f;
    public const float ModelHeight = 1.05f;

    /// <summary>Registers the scene (the shop screen's layout is one of <see cref="PanelLayouts"/>).</summary>
    public static void Register() => SceneRegistry.Register(SceneNames.ChooseGun, Build);

    public static void Build(Scene scene)
    {
        var root = new GameObject("Showroom");
        Stage(root.Transform);
        Sun(root.Transform);
        Eye(root.Transform);

        var node = new GameObject("CharacterScroller", root.Transform);
        node.SetActive(false);
        CharacterScroller scroller = node.AddComponent<CharacterScroller>();
        scroller.centerPoint = CenterPoint;
        scroller.originalRotation = RestRotation;
        scroller.moveForwardAmount = ForwardAmount;
        IReadOnlyList<GunRow> row = GunTable.All;
        for (int place = 0; place < row.Count; place++)
        {
            scroller.characters.Add(Template(row[place], place));
        }
        node.SetActive(true);
    }

    /// <summary>The gun's model as the game scene draws it, centred on its node and fitted to the shop's box.</summary>
    public static Character Template(GunRow entry, int place)
    {
        Character character = null!;
        Templates.Build("Gun" + entry.GunIndex, go =>
        {
            Transform model = Parts.Node(go.Transform, "Model", Vector3.Zero);
            GunModels.Build(entry.Kind, entry.Variant, model);
            Fit(model);
            character = go.AddComponent<Character>();
            character.GunIndex = entry.GunIndex;
            character.isFree = place == 0;
            character.price = entry.Price;
            character.levelLimit = entry.LevelLimit;
        });
        return character;
    }

    static void Fit(Transform model)
    {
        MeshRenderer[] parts = model.GameObject.GetComponentsInChildren<MeshRenderer>(true);
        if (parts.Length == 0)
        {
            return;
        }
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MeshRenderer part in parts)
        {
            Bounds b = part.Bounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        Vector3 size = max - min;
        float fit = MathF.Min(ModelLength / MathF.Max(size.Z, 0.01f), ModelHeight / MathF.Max(size.Y, 0.01f));
        model.LocalScale = new Vector3(fit);
        model.LocalPosition = -(min + max) / 2f * fit;
    }

    static void Sun(Transform root)
    {
        var go = new GameObject("Showroom Light", root);
        go.Transform.LocalEulerAngles = new Vector3(38f, 24f, 0f);
        Light light = go.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.92f);
        light.Intensity = 0.85f;
    }

    static void Eye(Transform root)
    {
        var go = new GameObject("Showroom Camera", root) { Tag = Camera.MainCameraTag };
        go.Transform.Position = CenterPoint + CameraOffset;
        go.Transform.LookAt(CenterPoint + CameraLooksAt);
        Camera cam = go.AddComponent<Camera>();
        cam.FieldOfView = 29f;
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = Backdrop;
        cam.NearClipPlane = 0.3f;
        cam.FarClipPlane = 60f;
        cam.CullingMask = Layers.Everything & ~Layers.Mask(Layers.UI);
        go.AddComponent<AudioListener>();
    }
}
