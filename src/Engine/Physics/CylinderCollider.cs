using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// A solid cylinder standing on the object's local Y axis, matching the cylinder mesh: a centre,
/// a radius (scaled by the larger of the X and Z world scales) and a height (scaled by Y).
/// </summary>
public sealed class CylinderCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;

    public Vector3 Center
    {
        get => center;
        set => SetShape(ref center, value);
    }

    public float Radius
    {
        get => radius;
        set => SetShape(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => SetShape(ref height, value);
    }

    internal override WorldShape Build(Transform t)
    {
        Vector3 s = t.LossyScale;
        var half = new Vector3(MathF.Abs(radius) * MaxAbs(s.X, s.Z), MathF.Abs(height * s.Y) * 0.5f, 0f);
        half.Z = half.X;
        return WorldShape.Create(ShapeKind.Cylinder, t.TransformPoint(center), t.Rotation, half);
    }
}
