namespace IdleRange.Engine;

/// <summary>
/// The built-in meshes, centred on the origin: cube side 1, sphere diameter 1, cylinder and capsule
/// diameter 1 and height 2 along y, plane 10 x 10 facing +y, quad 1 x 1 facing -z (towards the
/// camera).
/// </summary>
public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}
