/*
 * Keeps a box as centre and full size and works out its corners from half sizes on each read. The
 * containment and overlap tests compare those corners axis by axis, so they need sizes that are
 * not negative. Of supplies a mesh's local box, which Transformed can then carry into world space.
 */
using System.Numerics;

namespace IdleRange.Engine;

/// <summary>An axis-aligned box from its centre and size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public bool Contains(Vector3 p)
    {
        Vector3 min = Min;
        Vector3 max = Max;
        // Faces count as inside, so a flat box with a zero size on one axis still contains points
        // lying exactly in its plane.
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    public bool Intersects(Bounds other)
    {
        Vector3 a = Min;
        Vector3 b = Max;
        Vector3 c = other.Min;
        Vector3 d = other.Max;
        // Boxes overlap only if their ranges meet on all three axes; merely touching counts.
        return a.X <= d.X && b.X >= c.X && a.Y <= d.Y && b.Y >= c.Y && a.Z <= d.Z && b.Z >= c.Z;
    }

    /// <summary>The axis-aligned box around this one after a transform (row-vector convention).</summary>
    public Bounds Transformed(Matrix4x4 m)
    {
        Vector3 e = Extents;
        // Absolute values keep rotated axes from cancelling out. A unit cube turned 45 degrees
        // about y gets x extent 0.707 * 0.5 + 0.707 * 0.5 = 0.707, so its box grows to about 1.414
        // wide.
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(Vector3.Transform(Center, m), extents * 2);
    }

    /// <summary>The local box of a built-in mesh.</summary>
    public static Bounds Of(PrimitiveType mesh) => mesh switch
    {
        PrimitiveType.Cube or PrimitiveType.Sphere => new Bounds(Vector3.Zero, Vector3.One),
        PrimitiveType.Cylinder or PrimitiveType.Capsule => new Bounds(Vector3.Zero, new Vector3(1, 2, 1)),
        PrimitiveType.Plane => new Bounds(Vector3.Zero, new Vector3(10, 0, 10)),
        PrimitiveType.Quad => new Bounds(Vector3.Zero, new Vector3(1, 1, 0)),
        _ => new Bounds(Vector3.Zero, Vector3.Zero),
    };
}
