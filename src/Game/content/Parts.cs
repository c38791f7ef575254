namespace IdleRange.Game.Content;

/// <summary>Drawn pieces of models: a primitive mesh with its own coloured material and no collider.</summary>
public static class Parts
{
    public static GameObject Box(Transform parent, string name, Color color, Vector3 pos, Vector3 scale, Vector3 euler = default) =>
        Make(PrimitiveType.Cube, parent, name, color, pos, scale, euler);

    /// <summary>A cylinder along its local y axis: diameter scale.x, height 2 × scale.y.</summary>
    public static GameObject Cylinder(Transform parent, string name, Color color, Vector3 pos, Vector3 scale, Vector3 euler = default) =>
        Make(PrimitiveType.Cylinder, parent, name, color, pos, scale, euler);

    /// <summary>A cylinder lying along z, as barrels do: diameter and length.</summary>
    public static GameObject Tube(Transform parent, string name, Color color, Vector3 pos, float diameter, float length) =>
        Make(PrimitiveType.Cylinder, parent, name, color, pos, new Vector3(diameter, length / 2f, diameter), new Vector3(90f, 0f, 0f));

    public static GameObject Sphere(Transform parent, string name, Color color, Vector3 pos, Vector3 scale) =>
        Make(PrimitiveType.Sphere, parent, name, color, pos, scale, default);

    public static GameObject Make(PrimitiveType mesh, Transform parent, string name, Color color, Vector3 pos, Vector3 scale, Vector3 euler, bool unlit = false)
    {
        var go = new GameObject(name, parent);
        go.Layer = parent.GameObject.Layer;
        go.Transform.LocalPosition = pos;
        go.Transform.LocalScale = scale;
        go.Transform.LocalEulerAngles = euler;
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(unlit ? Material.UnlitShader : Material.StandardShader) { Name = name, Color = color };
        return go;
    }

    /// <summary>An empty node under a parent at a local position.</summary>
    public static Transform Node(Transform parent, string name, Vector3 pos)
    {
        var go = new GameObject(name, parent);
        go.Layer = parent.GameObject.Layer;
        go.Transform.LocalPosition = pos;
        return go.Transform;
    }
}
