using System.Numerics;

namespace IdleRange.Engine;

/// <summary>A sphere: a centre and a radius in the object's local space, scaled by the largest world scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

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

    internal override WorldShape Build(Transform t)
    {
        Vector3 s = t.LossyScale;
        float r = MathF.Abs(radius) * MaxAbs(MaxAbs(s.X, s.Y), s.Z);
        return WorldShape.Create(ShapeKind.Sphere, t.TransformPoint(center), t.Rotation, new Vector3(r));
    }
}
