using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// The engine's built-in meshes, generated once on the GPU, each with a base matrix that sizes and
/// centres raylib's mesh and mirrors z. Raylib builds right-handed; with the camera's mirror, front
/// faces stay front.
/// </summary>
public sealed class PrimitiveMeshes : IDisposable
{
    static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>Objects smaller than this (world units) use the coarse sphere and cylinder: Mesa's software renderer pays per vertex.</summary>
    public const float SmallSize = 0.45f;

    public const int CylinderSlices = 28;
    public const int SmallCylinderSlices = 14;

    readonly RL.Mesh[] meshes = new RL.Mesh[Enum.GetValues<PrimitiveType>().Length];
    readonly Matrix4x4[] bases = new Matrix4x4[Enum.GetValues<PrimitiveType>().Length];
    readonly RL.Mesh smallSphere;
    readonly RL.Mesh smallCylinder;
    readonly RL.Mesh farSphere;

    public PrimitiveMeshes()
    {
        Add(PrimitiveType.Cube, Rl.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        Add(PrimitiveType.Sphere, IndexedMesh.Weld(Rl.GenMeshSphere(0.5f, 14, 20)), Matrix4x4.Identity);
        smallSphere = IndexedMesh.Weld(Rl.GenMeshSphere(0.5f, 7, 10));
        farSphere = IndexedMesh.Weld(Rl.GenMeshSphere(0.5f, 10, 14));
        // Like raylib's cylinder it stands on y = 0; the engine's is centred and 2 high.
        Add(PrimitiveType.Cylinder, IndexedMesh.Cylinder(2f, CylinderSlices), Matrix4x4.CreateTranslation(0, -1, 0));
        smallCylinder = IndexedMesh.Cylinder(2f, SmallCylinderSlices);
        // A capsule drawn as a stretched sphere: close enough for the few places it shows.
        Add(PrimitiveType.Capsule, IndexedMesh.Weld(Rl.GenMeshSphere(0.5f, 14, 20)), Matrix4x4.CreateScale(1, 2, 1));
        Add(PrimitiveType.Plane, Rl.GenMeshPlane(10, 10, 1, 1), Matrix4x4.Identity);
        // The quad faces -z after the mirror: turn the +y plane to +z first.
        Add(PrimitiveType.Quad, Rl.GenMeshPlane(1, 1, 1, 1), Matrix4x4.CreateRotationX(MathF.PI / 2));
    }

    /// <summary>The mesh to draw an object of a type whose largest world extent is <paramref name="size"/>.</summary>
    public RL.Mesh Mesh(PrimitiveType type, float size = 1f) => size >= SmallSize ? meshes[(int)type] : type switch
    {
        PrimitiveType.Sphere => smallSphere,
        PrimitiveType.Cylinder => smallCylinder,
        _ => meshes[(int)type],
    };

    /// <summary>
    /// The mesh for an object at most <see cref="FarPixels"/> across on screen: a sphere of half
    /// the triangles (its outline within a pixel at that size), the coarse cylinder, others
    /// unchanged.
    /// </summary>
    public RL.Mesh FarMesh(PrimitiveType type, float size) => type switch
    {
        PrimitiveType.Sphere when size >= SmallSize => farSphere,
        PrimitiveType.Cylinder => smallCylinder,
        _ => Mesh(type, size),
    };

    /// <summary>On-screen size in reference pixels below which <see cref="FarMesh"/> is drawn.</summary>
    public const float FarPixels = 60f;

    /// <summary>Mesh space to the object's local space, left-handed.</summary>
    public Matrix4x4 Base(PrimitiveType type) => bases[(int)type];

    void Add(PrimitiveType type, RL.Mesh mesh, Matrix4x4 shape)
    {
        meshes[(int)type] = mesh;
        bases[(int)type] = shape * mirrorZ;
    }

    public void Dispose()
    {
        Rl.UnloadMesh(smallSphere);
        Rl.UnloadMesh(smallCylinder);
        Rl.UnloadMesh(farSphere);
        for (int i = 0; i < meshes.Length; i++)
        {
            Rl.UnloadMesh(meshes[i]);
            meshes[i] = default;
        }
    }
}
