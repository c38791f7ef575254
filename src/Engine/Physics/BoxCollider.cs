using System.Numerics;

namespace IdleRange.Engine;

/// <summary>An oriented box: a centre and a size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set => SetShape(ref center, value);
    }

    public Vector3 Size
    {
        get => size;
        set => SetShape(ref size, value);
    }

    internal override WorldShape Build(Transform t)
    {
        Vector3 half = Vector3.Abs(size * t.LossyScale) * 0.5f;
        return WorldShape.Create(ShapeKind.Box, t.TransformPoint(center), t.Rotation, half);
    }
}
