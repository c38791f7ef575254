using System.Numerics;
using IdleRange.Engine;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Content;

/// <summary>
/// The target templates of the game scene: seven cubes and seven discs in difficulty order, each
/// inactive, with a "Body" child (the coloured mesh with a collider tagged "Metal") and a white
/// sign on the face that names its skill.
/// </summary>
public static class TargetTemplates
{
    public const float CubeSize = 2.5f;
    public const float DiscDiameter = 2.6f;
    const float DiscThickness = 0.45f;

    public static void Build(Transform holder, Transform cubes, Transform circles)
    {
        GameObject cubeBurst = Resources.Load<GameObject>(ContentPaths.CubeBurst)!;
        GameObject discBurst = Resources.Load<GameObject>(ContentPaths.DiscBurst)!;
        foreach (NormalEnemyType type in Enum.GetValues<NormalEnemyType>())
        {
            Cube(cubes, type, cubeBurst);
        }
        foreach (NormalEnemyType colour in Enum.GetValues<NormalEnemyType>())
        {
            Disc(circles, Enum.Parse<CircleEnemyType>(colour.ToString()), Palette.Of(colour), discBurst);
        }
    }

    static GameObject Root(Transform parent, string name)
    {
        var root = new GameObject(name, parent);
        root.SetActive(false);
        root.Layer = GameLayers.Game;
        return root;
    }

    static void Cube(Transform parent, NormalEnemyType type, GameObject burst)
    {
        GameObject root = Root(parent, "Cube" + type);
        Color c = Palette.Of(type);
        GameObject body = Parts.Box(root.Transform, "Body", c, Vector3.Zero, new Vector3(CubeSize));
        Solid(body.AddComponent<BoxCollider>());
        float top = CubeSize / 2f;
        Parts.Box(root.Transform, "Cap", Palette.Tint(c, 0.25f), new Vector3(0f, top + 0.02f, 0f), new Vector3(CubeSize * 0.86f, 0.05f, CubeSize * 0.86f));
        Parts.Box(root.Transform, "Band", Palette.Shade(c, 0.72f), new Vector3(0f, -top + 0.16f, 0f), new Vector3(CubeSize + 0.04f, 0.3f, CubeSize + 0.04f));
        SkillSigns.Draw(root.Transform, EnemyTable.Cube(type).Skill, new Vector3(0f, 0.1f, -top - 0.03f), type == NormalEnemyType.Black ? 0.95f : 1f);
        NormalEnemy enemy = root.AddComponent<NormalEnemy>();
        enemy.type = type;
        enemy.effect = burst;
    }

    static void Disc(Transform parent, CircleEnemyType type, Color c, GameObject burst)
    {
        GameObject root = Root(parent, "Circle" + type);
        GameObject body = Parts.Cylinder(root.Transform, "Body", c, Vector3.Zero, new Vector3(DiscDiameter, DiscThickness / 2f, DiscDiameter), new Vector3(90f, 0f, 0f));
        Solid(body.AddComponent<CylinderCollider>());
        float face = -DiscThickness / 2f - 0.01f;
        Ring(root.Transform, "RingWhite", Palette.White, DiscDiameter * 0.78f, face);
        Ring(root.Transform, "RingColour", c, DiscDiameter * 0.6f, face - 0.01f);
        Ring(root.Transform, "RingInner", Palette.White, DiscDiameter * 0.38f, face - 0.02f);
        Ring(root.Transform, "Bull", Palette.Shade(c, 0.8f), DiscDiameter * 0.2f, face - 0.03f);
        Parts.Box(root.Transform, "Post", Palette.DarkMetal, new Vector3(0f, -DiscDiameter / 2f + 0.05f, DiscThickness / 2f + 0.1f), new Vector3(0.25f, 0.35f, 0.2f));
        CircleEnemy enemy = root.AddComponent<CircleEnemy>();
        enemy.type = type;
        enemy.effect = burst;
    }

    static void Ring(Transform parent, string name, Color color, float diameter, float z) =>
        Parts.Cylinder(parent, name, color, new Vector3(0f, 0f, z), new Vector3(diameter, 0.01f, diameter), new Vector3(90f, 0f, 0f));

    static void Solid(Collider collider)
    {
        collider.GameObject.Tag = IdleBulletScript.TargetTag;
        collider.GameObject.Layer = GameLayers.Game;
    }
}
