using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Opaque cubes gathered into one dynamic mesh per frame and drawn with one call: Mesa's software
/// renderer pays far more for each draw call than for a cube's 24 vertices. Each cube is placed
/// in world space on the CPU (normals through the inverse transpose, as the shader would) and
/// carries its material's colour as a vertex colour.
/// </summary>
public sealed unsafe class CubeBatch : IDisposable
{
    /// <summary>Cubes per draw: 24 vertices each, within 16-bit indices.</summary>
    public const int Capacity = 2048;

    const int CubeVertices = 24, CubeIndices = 36;

    readonly Vector3[] cubePositions = new Vector3[CubeVertices];
    readonly Vector3[] cubeNormals = new Vector3[CubeVertices];
    RL.Mesh mesh;
    int count;

    /// <summary>Takes the cube's corners from raylib's cube mesh (which keeps its CPU copy).</summary>
    public CubeBatch(RL.Mesh cube)
    {
        for (int v = 0; v < CubeVertices; v++)
        {
            cubePositions[v] = new Vector3(cube.Vertices[v * 3], cube.Vertices[v * 3 + 1], cube.Vertices[v * 3 + 2]);
            cubeNormals[v] = new Vector3(cube.Normals[v * 3], cube.Normals[v * 3 + 1], cube.Normals[v * 3 + 2]);
        }
        mesh = new RL.Mesh
        {
            VertexCount = Capacity * CubeVertices,
            TriangleCount = Capacity * CubeIndices / 3,
            Vertices = (float*)Rl.MemAlloc((uint)(Capacity * CubeVertices * 3 * sizeof(float))),
            Normals = (float*)Rl.MemAlloc((uint)(Capacity * CubeVertices * 3 * sizeof(float))),
            Colors = (byte*)Rl.MemAlloc((uint)(Capacity * CubeVertices * 4)),
            Indices = (ushort*)Rl.MemAlloc((uint)(Capacity * CubeIndices * sizeof(ushort))),
        };
        for (int c = 0; c < Capacity; c++)
        {
            for (int i = 0; i < CubeIndices; i++)
            {
                mesh.Indices[c * CubeIndices + i] = (ushort)(cube.Indices[i] + c * CubeVertices);
            }
        }
        Rl.UploadMesh(ref mesh, true);
    }

    public int Count => count;

    public bool IsFull => count == Capacity;

    /// <summary>Adds a cube whose mesh-to-world matrix (row vectors) is <paramref name="model"/>.</summary>
    public void Add(Matrix4x4 model, RL.Color colour)
    {
        Matrix4x4.Invert(model, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        int first = count * CubeVertices;
        for (int v = 0; v < CubeVertices; v++)
        {
            int k = first + v;
            Vector3 p = Vector3.Transform(cubePositions[v], model);
            Vector3 n = Vector3.Normalize(Vector3.TransformNormal(cubeNormals[v], normalMatrix));
            mesh.Vertices[k * 3] = p.X;
            mesh.Vertices[k * 3 + 1] = p.Y;
            mesh.Vertices[k * 3 + 2] = p.Z;
            mesh.Normals[k * 3] = n.X;
            mesh.Normals[k * 3 + 1] = n.Y;
            mesh.Normals[k * 3 + 2] = n.Z;
            mesh.Colors[k * 4] = colour.R;
            mesh.Colors[k * 4 + 1] = colour.G;
            mesh.Colors[k * 4 + 2] = colour.B;
            mesh.Colors[k * 4 + 3] = colour.A;
        }
        count++;
    }

    /// <summary>Draws the cubes added since the last flush, if any, and starts over.</summary>
    public void Flush(LitShader shader, bool lit)
    {
        if (count == 0)
        {
            return;
        }
        int vertices = count * CubeVertices;
        Rl.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Rl.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * 3 * sizeof(float), 0);
        Rl.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        RL.Mesh part = mesh;
        part.TriangleCount = count * CubeIndices / 3;
        shader.Draw(part, Matrix4x4.Identity, Color.White, lit);
        count = 0;
    }

    public void Dispose()
    {
        Rl.UnloadMesh(mesh);
        mesh = default;
    }
}
