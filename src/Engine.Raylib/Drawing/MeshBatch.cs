using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Opaque copies of one indexed mesh merged per frame into one dynamic mesh and one draw call,
/// since Mesa's software renderer pays far more per call than per vertex. Copies are placed in
/// world space on the CPU.
/// </summary>
public sealed unsafe class MeshBatch : IDisposable
{
    /// <summary>Cubes per draw: 24 vertices each, within 16-bit indices.</summary>
    public const int CubeCapacity = 2048;

    /// <summary>Vertices per draw for other meshes: enough for a few hundred coins, a small buffer to keep.</summary>
    public const int OtherVertices = 16384;

    readonly Vector3[] sourcePositions;
    readonly Vector3[] sourceNormals;
    readonly int sourceIndices;
    RL.Mesh mesh;
    int count;

    /// <summary>Takes the copy's vertices from <paramref name="source"/> (indexed, keeping its CPU copy); room for <paramref name="capacity"/> copies.</summary>
    public MeshBatch(RL.Mesh source, int capacity)
    {
        int vertices = source.VertexCount;
        sourceIndices = source.TriangleCount * 3;
        Capacity = Math.Min(capacity, (ushort.MaxValue + 1) / vertices);
        sourcePositions = new Vector3[vertices];
        sourceNormals = new Vector3[vertices];
        for (int v = 0; v < vertices; v++)
        {
            sourcePositions[v] = new Vector3(source.Vertices[v * 3], source.Vertices[v * 3 + 1], source.Vertices[v * 3 + 2]);
            sourceNormals[v] = new Vector3(source.Normals[v * 3], source.Normals[v * 3 + 1], source.Normals[v * 3 + 2]);
        }
        mesh = new RL.Mesh
        {
            VertexCount = Capacity * vertices,
            TriangleCount = Capacity * sourceIndices / 3,
            Vertices = (float*)Rl.MemAlloc((uint)(Capacity * vertices * 3 * sizeof(float))),
            Normals = (float*)Rl.MemAlloc((uint)(Capacity * vertices * 3 * sizeof(float))),
            Colors = (byte*)Rl.MemAlloc((uint)(Capacity * vertices * 4)),
            Indices = (ushort*)Rl.MemAlloc((uint)(Capacity * sourceIndices * sizeof(ushort))),
        };
        for (int c = 0; c < Capacity; c++)
        {
            for (int i = 0; i < sourceIndices; i++)
            {
                mesh.Indices[c * sourceIndices + i] = (ushort)(source.Indices[i] + c * vertices);
            }
        }
        Rl.UploadMesh(ref mesh, true);
    }

    /// <summary>Copies per draw.</summary>
    public int Capacity { get; }

    public int Count => count;

    public bool IsFull => count == Capacity;

    /// <summary>Only indexed meshes small enough for a few copies per draw can be batched.</summary>
    public static bool Fits(RL.Mesh source) => source.Indices != null && source.Normals != null && source.VertexCount <= OtherVertices / 8;

    /// <summary>Adds a copy whose mesh-to-world matrix (row vectors) is <paramref name="model"/>.</summary>
    public void Add(Matrix4x4 model, RL.Color colour)
    {
        Matrix4x4.Invert(model, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        int vertices = sourcePositions.Length;
        int first = count * vertices;
        float* positions = mesh.Vertices + first * 3;
        float* normals = mesh.Normals + first * 3;
        byte* colours = mesh.Colors + first * 4;
        for (int v = 0; v < vertices; v++)
        {
            Vector3 p = Vector3.Transform(sourcePositions[v], model);
            // The lighting program normalises the normal itself.
            Vector3 n = Vector3.TransformNormal(sourceNormals[v], normalMatrix);
            positions[v * 3] = p.X;
            positions[v * 3 + 1] = p.Y;
            positions[v * 3 + 2] = p.Z;
            normals[v * 3] = n.X;
            normals[v * 3 + 1] = n.Y;
            normals[v * 3 + 2] = n.Z;
            colours[v * 4] = colour.R;
            colours[v * 4 + 1] = colour.G;
            colours[v * 4 + 2] = colour.B;
            colours[v * 4 + 3] = colour.A;
        }
        count++;
    }

    /// <summary>Draws the copies added since the last flush, if any, and starts over.</summary>
    public void Flush(LitShader shader, bool lit)
    {
        if (count == 0)
        {
            return;
        }
        int vertices = count * sourcePositions.Length;
        Rl.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Rl.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * 3 * sizeof(float), 0);
        Rl.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        RL.Mesh part = mesh;
        part.TriangleCount = count * sourceIndices / 3;
        shader.Draw(part, Matrix4x4.Identity, Color.White, lit);
        count = 0;
    }

    public void Dispose()
    {
        Rl.UnloadMesh(mesh);
        mesh = default;
    }
}
