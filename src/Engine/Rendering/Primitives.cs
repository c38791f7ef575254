using System.Numerics;

namespace IdleRange.Engine;

/// <summary>Makes objects that show a built-in mesh, with a fresh "Standard" material and a matching collider.</summary>
public static class Primitives
{
    /// <summary>
    /// A new object with a renderer of the mesh and its collider: a box for the cube, plane (a thin
    /// 10 x 10 slab) and quad, a sphere for the sphere, a cylinder for the cylinder and capsule.
    /// </summary>
    public static GameObject Create(PrimitiveType mesh, string? name = null, Transform? parent = null)
    {
        var go = new GameObject(name ?? mesh.ToString());
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }
        MeshRenderer renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Name = "Default-Material" };
        AddCollider(go, mesh);
        return go;
    }

    static void AddCollider(GameObject go, PrimitiveType mesh)
    {
        switch (mesh)
        {
            case PrimitiveType.Sphere:
                go.AddComponent<SphereCollider>().Radius = 0.5f;
                break;
            case PrimitiveType.Cylinder:
            case PrimitiveType.Capsule:
                CylinderCollider c = go.AddComponent<CylinderCollider>();
                c.Radius = 0.5f;
                c.Height = 2f;
                break;
            default:
                go.AddComponent<BoxCollider>().Size = Bounds.Of(mesh).Size + ThinAxis(mesh);
                break;
        }
    }

    // Flat meshes get a sliver of thickness so swept tests and ray casts can meet them.
    static Vector3 ThinAxis(PrimitiveType mesh) => mesh switch
    {
        PrimitiveType.Plane => new Vector3(0, 0.01f, 0),
        PrimitiveType.Quad => new Vector3(0, 0, 0.01f),
        _ => Vector3.Zero,
    };
}
