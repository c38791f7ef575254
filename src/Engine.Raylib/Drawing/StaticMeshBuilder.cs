using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Gathers placed copies of meshes (world-space vertices, normals through the inverse transpose,
/// a vertex colour each, lit once here when a light is given) and uploads them as one mesh,
/// starting a new one before 16-bit indices run out.
/// </summary>
public sealed unsafe class StaticMeshBuilder
{
    const int MaxVertices = ushort.MaxValue + 1;

    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<RL.Color> colours = new();
    readonly List<ushort> indices = new();

    /// <summary>
    /// Adds <paramref name="source"/> (which keeps its CPU copy) placed by the row-vector
    /// <paramref name="model"/>, shaded by <paramref name="light"/> when given; where its vertices
    /// and its indices start in the mesh being gathered (a full one goes into <paramref name="into"/> first).
    /// </summary>
    public (int FirstVertex, int FirstIndex) Add(RL.Mesh source, Matrix4x4 model, RL.Color colour, SceneLight? light, List<RL.Mesh> into)
    {
        if (positions.Count + source.VertexCount > MaxVertices)
        {
            Finish(into);
        }
        Matrix4x4.Invert(model, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        int first = positions.Count;
        for (int v = 0; v < source.VertexCount; v++)
        {
            var p = new Vector3(source.Vertices[v * 3], source.Vertices[v * 3 + 1], source.Vertices[v * 3 + 2]);
            var n = new Vector3(source.Normals[v * 3], source.Normals[v * 3 + 1], source.Normals[v * 3 + 2]);
            Vector3 placed = Vector3.Transform(p, model);
            Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix));
            positions.Add(placed);
            normals.Add(normal);
            colours.Add(light is SceneLight l ? l.Shade(normal, colour) : colour);
        }
        int count = source.TriangleCount * 3;
        int start = indices.Count;
        for (int i = 0; i < count; i++)
        {
            indices.Add((ushort)(first + (source.Indices != null ? source.Indices[i] : i)));
        }
        return (first, start);
    }

    /// <summary>Uploads what was added since the last finish, if anything, and starts over.</summary>
    public void Finish(List<RL.Mesh> into)
    {
        if (indices.Count == 0)
        {
            Reset();
            return;
        }
        into.Add(MeshUpload.FromLists(positions, normals, indices, colours));
        Reset();
    }

    void Reset()
    {
        positions.Clear();
        normals.Clear();
        colours.Clear();
        indices.Clear();
    }
}
