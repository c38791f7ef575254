/*
 * Builds the inactive cubes and discs that serve as the game's target templates. S2Scene calls
 * Build once with a node for each shape; for every colour, Root makes the shell, a model method
 * draws the parts, Solid prepares the body's collider, and the enemy script gets its type and
 * burst effect. CubeModel and DiscModel only draw, leaving collider and scripts to their callers.
 * CubeSize also sets the height of the first target spot.
 */
using IdleRange.Game.Gameplay.Feedback;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Gameplay.Targets;

namespace IdleRange.Game.Content;

/// <summary>
/// The target templates of the game scene: seven cubes and seven discs in difficulty order, each
/// inactive, with a "Model" node holding a "Body" (mesh and "Metal" collider) and a sign naming its
/// skill.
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
        // Values come in ascending numeric order, so the enum's numbering decides the order of the
        // templates under their node.
        foreach (NormalEnemyType type in Enum.GetValues<NormalEnemyType>())
        {
            Cube(cubes, type, cubeBurst);
        }
        foreach (NormalEnemyType colour in Enum.GetValues<NormalEnemyType>())
        {
            // Discs are matched to colours by name: each NormalEnemyType name must exist with the
            // same spelling in CircleEnemyType, or Enum.Parse throws and the scene build stops.
            Disc(circles, Enum.Parse<CircleEnemyType>(colour.ToString()), Palette.Of(colour), discBurst);
        }
    }

    static Transform Root(Transform parent, string name)
    {
        var root = new GameObject(name, parent);
        // Switched off before any component is added, so the scripts do not wake before their
        // fields are filled in.
        root.SetActive(false);
        root.Layer = GameLayers.Game;
        var model = new GameObject("Model", root.Transform);
        // Parts copies the layer from the parent, so setting it here, before drawing, carries it
        // to every piece below.
        model.Layer = GameLayers.Game;
        root.AddComponent<HitReaction>().model = model.Transform;
        return model.Transform;
    }

    static void Cube(Transform parent, NormalEnemyType type, GameObject burst)
    {
        Transform model = Root(parent, "Cube" + type);
        GameObject root = model.Parent!.GameObject;
        // Only the body gets a collider; cap, band and sign are just drawn.
        Solid(CubeModel(model, type).AddComponent<BoxCollider>());
        NormalEnemy enemy = root.AddComponent<NormalEnemy>();
        enemy.type = type;
        enemy.effect = burst;
    }

    static void Disc(Transform parent, CircleEnemyType type, Color c, GameObject burst)
    {
        Transform model = Root(parent, "Circle" + type);
        GameObject root = model.Parent!.GameObject;
        Solid(DiscModel(model, c).AddComponent<CylinderCollider>());
        CircleEnemy enemy = root.AddComponent<CircleEnemy>();
        enemy.type = type;
        enemy.effect = burst;
    }

    /// <summary>A cube's drawn parts under <paramref name="model"/>, its skill's sign on the front (-z) face; returns the body.</summary>
    public static GameObject CubeModel(Transform model, NormalEnemyType type)
    {
        Color c = Palette.Of(type);
        GameObject body = Parts.Box(model, "Body", c, Vector3.Zero, new Vector3(CubeSize));
        float top = CubeSize / 2f;
        // The cap sinks 0.005 into the cube's top and rises 0.045 above it, so the faces do not
        // coincide. The band below stands out 0.02 on each side for the same reason.
        Parts.Box(model, "Cap", Palette.Tint(c, 0.25f), new Vector3(0f, top + 0.02f, 0f), new Vector3(CubeSize * 0.86f, 0.05f, CubeSize * 0.86f));
        Parts.Box(model, "Band", Palette.Shade(c, 0.72f), new Vector3(0f, -top + 0.16f, 0f), new Vector3(CubeSize + 0.04f, 0.3f, CubeSize + 0.04f));
        // The sign's centre is 0.03 in front of the face; with bars 0.04 deep, that leaves a gap
        // of 0.01.
        SkillSigns.Draw(model, EnemyTable.Cube(type).Skill, new Vector3(0f, 0.1f, -top - 0.03f), type == NormalEnemyType.Black ? 0.95f : 1f);
        return body;
    }

    /// <summary>A disc's drawn parts under <paramref name="model"/>, its rings on the front (-z) face; returns the body.</summary>
    public static GameObject DiscModel(Transform model, Color c)
    {
        // The turn about x lays the cylinder along z, its flat side to the shooter; halving the
        // thickness allows for a cylinder being twice its y scale high.
        GameObject body = Parts.Cylinder(model, "Body", c, Vector3.Zero, new Vector3(DiscDiameter, DiscThickness / 2f, DiscDiameter), new Vector3(90f, 0f, 0f));
        // Rings are 0.02 thick, so the first one's back just touches the body. Each further ring
        // is smaller and 0.01 nearer the front, and so stays visible.
        float face = -DiscThickness / 2f - 0.01f;
        Ring(model, "RingWhite", Palette.White, DiscDiameter * 0.78f, face);
        Ring(model, "RingColour", c, DiscDiameter * 0.6f, face - 0.01f);
        Ring(model, "RingInner", Palette.White, DiscDiameter * 0.38f, face - 0.02f);
        Ring(model, "Bull", Palette.Shade(c, 0.8f), DiscDiameter * 0.2f, face - 0.03f);
        Parts.Box(model, "Post", Palette.DarkMetal, new Vector3(0f, -DiscDiameter / 2f + 0.05f, DiscThickness / 2f + 0.1f), new Vector3(0.25f, 0.35f, 0.2f));
        return body;
    }

    static void Ring(Transform parent, string name, Color color, float diameter, float z) =>
        Parts.Cylinder(parent, name, color, new Vector3(0f, 0f, z), new Vector3(diameter, 0.01f, diameter), new Vector3(90f, 0f, 0f));

    static void Solid(Collider collider)
    {
        // The tag goes on the object holding the collider, not on the template's root.
        collider.GameObject.Tag = IdleBulletScript.TargetTag;
        collider.GameObject.Layer = GameLayers.Game;
    }
}
