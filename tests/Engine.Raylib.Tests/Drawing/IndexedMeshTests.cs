/*
 * Compares the engine's indexed meshes with the ones raylib generates, by corner positions,
 * triangles and winding. InWindow supplies the GL context, and Read copies each mesh into a
 * managed Shape and unloads it there, so the assertions run on plain lists after the window's work
 * is done. Degenerate triangles are left out wherever a direction or a match is checked.
 */
using System.Numerics;
using IdleRange.Engine.Raylib.Drawing;
using Rl = Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace IdleRange.Engine.Raylib.Tests.Drawing;

public class IndexedMeshTests
{
    // Meshes are uploaded, so a window must hold a GL context while the test runs.
    static T InWindow<T>(Func<T> body) => GlWindow.Run("mesh test", body);

    /// <summary>
    /// Normal is the sum of the three vertex normals, not scaled to length 1, as only its direction
    /// is used.
    /// </summary>
    record Shape(List<Vector3> Positions, List<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)> Triangles, int VertexCount);

    /// <summary>
    /// Takes the mesh over: it is unloaded at the end and must not be used afterwards. Call it
    /// inside InWindow, while the GL context exists.
    /// </summary>
    static unsafe Shape Read(RL.Mesh mesh)
    {
        var positions = new List<Vector3>();
        var triangles = new List<(Vector3, Vector3, Vector3, Vector3)>();
        Vector3 P(int v) => new(mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]);
        Vector3 N(int v) => new(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]);
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            positions.Add(P(v));
        }
        for (int t = 0; t < mesh.TriangleCount * 3; t += 3)
        {
            // Without an index buffer, three vertices in a row make a triangle: t = 3 uses
            // vertices 3, 4 and 5.
            int a = mesh.Indices != null ? mesh.Indices[t] : t;
            int b = mesh.Indices != null ? mesh.Indices[t + 1] : t + 1;
            int c = mesh.Indices != null ? mesh.Indices[t + 2] : t + 2;
            triangles.Add((P(a), P(b), P(c), N(a) + N(b) + N(c)));
        }
        var shape = new Shape(positions, triangles, mesh.VertexCount);
        Rl.UnloadMesh(mesh);
        return shape;
    }

    static bool Near(List<Vector3> among, Vector3 p) => among.Any(q => Vector3.Distance(p, q) < 1e-4f);

    /// <summary>
    /// The cross product's length is twice the triangle's area. A triangle without area has no
    /// facing, so its dot product would be 0 and fail the winding check.
    /// </summary>
    static bool Sliver((Vector3 A, Vector3 B, Vector3 C, Vector3 Normal) t) => Vector3.Cross(t.B - t.A, t.C - t.A).Length() < 1e-6f;

    static void AssertFrontFacesOutward(Shape shape)
    {
        foreach (var (a, b, c, n) in shape.Triangles.Where(t => !Sliver(t)))
        {
            // For counter-clockwise corners this points out of the front face; a positive dot
            // product means it agrees with the vertex normals.
            Vector3 face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, n) > 0f, $"triangle {a} {b} {c} is wound inwards");
        }
    }

    [Fact]
    public void TheCylinderHasRaylibsCornersInOneStackWoundOutwards()
    {
        var (ours, theirs) = InWindow(() => (Read(IndexedMesh.Cylinder(2f, 28)), Read(Rl.GenMeshCylinder(0.5f, 2f, 28))));

        Assert.All(ours.Positions, p => Assert.True(Near(theirs.Positions, p), $"{p} is not a corner of raylib's cylinder"));
        foreach (float y in new[] { 0f, 2f })
        {
            // The length check leaves out points near the origin, so the bottom cap's centre is
            // not taken for a rim point.
            var rim = theirs.Positions.Where(p => MathF.Abs(p.Y - y) < 1e-4f && p.Length() > 0.1f).ToList();
            Assert.All(rim, p => Assert.True(Near(ours.Positions, p), $"raylib's rim point {p} is missing"));
        }
        // Checking raylib's own mesh first shows that the winding test itself holds.
        AssertFrontFacesOutward(theirs);
        AssertFrontFacesOutward(ours);
        Assert.Equal(28 * 4, ours.Triangles.Count);
        Assert.True(ours.VertexCount * 10 < theirs.VertexCount, $"{ours.VertexCount} vertices against raylib's {theirs.VertexCount}");
    }

    [Theory]
    [InlineData(14, 20)]
    [InlineData(7, 10)]
    public void AWeldedSphereKeepsEveryVisibleTriangleWithSharedVertices(int rings, int slices)
    {
        // The sphere is generated twice: one goes into Weld, the other is read as it came.
        var (welded, source) = InWindow(() => (Read(IndexedMesh.Weld(Rl.GenMeshSphere(0.5f, rings, slices))), Read(Rl.GenMeshSphere(0.5f, rings, slices))));

        var corners = source.Triangles.SelectMany(t => new[] { t.A, t.B, t.C }).Distinct().ToList();
        // Exact equality here: welding must reuse existing corners, not average them.
        Assert.All(welded.Positions, p => Assert.Contains(p, corners));
        foreach (var t in source.Triangles.Where(t => !Sliver(t)))
        {
            // Corners are compared in order, so a flipped or rotated triangle does not count as a
            // match.
            Assert.Contains(welded.Triangles, w => Vector3.Distance(w.A, t.A) < 1e-4f && Vector3.Distance(w.B, t.B) < 1e-4f && Vector3.Distance(w.C, t.C) < 1e-4f);
        }
        AssertFrontFacesOutward(welded);
        Assert.True(welded.VertexCount * 3 < source.VertexCount, $"{welded.VertexCount} vertices against {source.VertexCount}");
    }
}
