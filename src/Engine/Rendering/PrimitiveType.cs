namespace IdleRange.Engine;

/// <summary>
/// The built-in meshes, each centred on its object's origin in local space: a cube of side 1; a
/// sphere of diameter 1; a cylinder of diameter 1 and height 2 along y; a capsule of diameter 1 and
/// height 2 along y; a plane of 10 x 10 in x and z facing +y; a quad of 1 x 1 in x and y facing -z
/// (towards a camera that looks along +z).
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
