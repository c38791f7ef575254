using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// A collider's solid in world space: a centre, three unit axes and half sizes, bounded by Min and
/// Max. A cylinder stands on Y with radius <c>Half.X</c> and half height <c>Half.Y</c>; a sphere
/// has radius <c>Half.X</c>.
/// </summary>
struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Create(ShapeKind kind, Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new WorldShape
        {
            Kind = kind,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            Half = half,
        };
        Vector3 extent = s.Extent();
        s.Min = center - extent;
        s.Max = center + extent;
        return s;
    }

    /// <summary>Half size of the shape along the world axes.</summary>
    readonly Vector3 Extent()
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return new Vector3(Half.X);
            case ShapeKind.Box:
                return Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            default:
                Vector3 a = AxisY;
                return Vector3.Abs(a) * Half.Y + Half.X * new Vector3(Side(a.X), Side(a.Y), Side(a.Z));
        }
    }

    /// <summary>Half length of the shape's shadow on a unit axis.</summary>
    public readonly float ProjectedRadius(Vector3 axis)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return Half.X;
            case ShapeKind.Box:
                return MathF.Abs(Vector3.Dot(axis, AxisX)) * Half.X
                    + MathF.Abs(Vector3.Dot(axis, AxisY)) * Half.Y
                    + MathF.Abs(Vector3.Dot(axis, AxisZ)) * Half.Z;
            default:
                float along = Vector3.Dot(axis, AxisY);
                return MathF.Abs(along) * Half.Y + Half.X * Side(along);
        }
    }

    /// <summary>The point of the solid nearest to a world point (the point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        Vector3 r = p - Center;
        switch (Kind)
        {
            case ShapeKind.Sphere:
                float len = r.Length();
                return len <= Half.X ? p : Center + r * (Half.X / len);
            case ShapeKind.Box:
                return Center
                    + AxisX * Math.Clamp(Vector3.Dot(r, AxisX), -Half.X, Half.X)
                    + AxisY * Math.Clamp(Vector3.Dot(r, AxisY), -Half.Y, Half.Y)
                    + AxisZ * Math.Clamp(Vector3.Dot(r, AxisZ), -Half.Z, Half.Z);
            default:
                float y = Vector3.Dot(r, AxisY);
                Vector3 radial = r - AxisY * y;
                float rl = radial.Length();
                if (rl > Half.X)
                {
                    radial *= Half.X / rl;
                }
                return Center + AxisY * Math.Clamp(y, -Half.Y, Half.Y) + radial;
        }
    }

    public readonly bool Overlaps(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    static float Side(float cosine) => MathF.Sqrt(MathF.Max(0f, 1f - cosine * cosine));
}
