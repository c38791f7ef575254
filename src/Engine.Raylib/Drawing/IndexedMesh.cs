using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Indexed meshes for Mesa's software renderer, which shades every vertex it is given: raylib's
/// generated spheres and cylinders repeat each vertex for every triangle (and cylinders carry eight
/// coplanar stacks), so the same surfaces are rebuilt here with shared vertices.
/// </summary>
public static class IndexedMesh
{
    /// <summary>
    /// Raylib's mesh with equal vertices (position and normal, to 1e-5) shared and the triangles
    /// that collapse into a line dropped (the slivers at a sphere's poles); the source is unloaded.
    /// </summary>
    public static unsafe RL.Mesh Weld(RL.Mesh source)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        var seen = new Dictionary<(Vector3, Vector3), ushort>();
        Span<ushort> tri = stackalloc ushort[3];
        int count = source.TriangleCount * 3;
        for (int t = 0; t < count; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int v = source.Indices != null ? source.Indices[t + k] : t + k;
                var p = new Vector3(source.Vertices[v * 3], source.Vertices[v * 3 + 1], source.Vertices[v * 3 + 2]);
                var n = new Vector3(source.Normals[v * 3], source.Normals[v * 3 + 1], source.Normals[v * 3 + 2]);
                var key = (Quantise(p), Quantise(n));
                if (!seen.TryGetValue(key, out ushort index))
                {
                    index = (ushort)positions.Count;
                    seen[key] = index;
                    positions.Add(p);
                    normals.Add(n);
                }
                tri[k] = index;
            }
            if (tri[0] != tri[1] && tri[1] != tri[2] && tri[0] != tri[2])
            {
                indices.Add(tri[0]);
                indices.Add(tri[1]);
                indices.Add(tri[2]);
            }
        }
        Rl.UnloadMesh(source);
        return MeshUpload.FromLists(positions, normals, indices);
    }

    static Vector3 Quantise(Vector3 v) => new(MathF.Round(v.X * 1e5f), MathF.Round(v.Y * 1e5f), MathF.Round(v.Z * 1e5f));

    /// <summary>
    /// A cylinder of radius 0.5 standing on y = 0, <paramref name="height"/> high, with caps: the
    /// vertices of raylib's <c>GenMeshCylinder</c> (side point i at angle 2πi/slices from -z towards
    /// +x), one stack high.
    /// </summary>
    public static RL.Mesh Cylinder(float height, int slices)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        for (int i = 0; i <= slices; i++)
        {
            float a = MathF.Tau * i / slices;
            var radial = new Vector3(MathF.Sin(a), 0f, -MathF.Cos(a));
            positions.Add(radial * 0.5f);
            normals.Add(radial);
            positions.Add(radial * 0.5f + new Vector3(0f, height, 0f));
            normals.Add(radial);
        }
        for (int i = 0; i < slices; i++)
        {
            int b0 = i * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            Triangle(positions, normals, indices, b0, b1, t1);
            Triangle(positions, normals, indices, b0, t1, t0);
        }
        Cap(positions, normals, indices, slices, 0f, -Vector3.UnitY);
        Cap(positions, normals, indices, slices, height, Vector3.UnitY);
        return MeshUpload.FromLists(positions, normals, indices);
    }

    static void Cap(List<Vector3> positions, List<Vector3> normals, List<ushort> indices, int slices, float y, Vector3 normal)
    {
        int centre = positions.Count;
        positions.Add(new Vector3(0f, y, 0f));
        normals.Add(normal);
        for (int i = 0; i < slices; i++)
        {
            float a = MathF.Tau * i / slices;
            positions.Add(new Vector3(MathF.Sin(a) * 0.5f, y, -MathF.Cos(a) * 0.5f));
            normals.Add(normal);
        }
        for (int i = 0; i < slices; i++)
        {
            Triangle(positions, normals, indices, centre, centre + 1 + i, centre + 1 + (i + 1) % slices);
        }
    }

    // Wound counter-clockwise seen from outside (raylib's front faces), whichever order the corners come in.
    static void Triangle(List<Vector3> positions, List<Vector3> normals, List<ushort> indices, int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        bool outward = Vector3.Dot(face, normals[a] + normals[b] + normals[c]) >= 0f;
        indices.Add((ushort)a);
        indices.Add((ushort)(outward ? b : c));
        indices.Add((ushort)(outward ? c : b));
    }
}
