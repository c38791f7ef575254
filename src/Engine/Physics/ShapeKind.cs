namespace IdleRange.Engine;

/// <summary>The solid a collider stands for in the world.</summary>
enum ShapeKind
{
    Sphere,
    Box,
    Cylinder,
}
