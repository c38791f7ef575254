using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// The four side planes of a camera's view, to skip renderers wholly outside it (each costs a draw
/// call even unseen). The planes pass through the eye, so what lies behind is outside too.
/// </summary>
public sealed class ViewFrustum
{
    readonly Vector4[] planes = new Vector4[4];

    /// <summary>Takes the planes of a view-projection matrix (row vectors, clip x and y within ±w).</summary>
    public void Set(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalise(w + x);
        planes[1] = Normalise(w - x);
        planes[2] = Normalise(w + y);
        planes[3] = Normalise(w - y);
    }

    /// <summary>False when the sphere lies wholly outside one of the planes.</summary>
    public bool MayShow(Vector3 centre, float radius)
    {
        foreach (Vector4 p in planes)
        {
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>False when the axis-aligned box lies wholly outside one of the planes.</summary>
    public bool MayShow(Vector3 min, Vector3 max)
    {
        foreach (Vector4 p in planes)
        {
            // The corner furthest along the plane's normal: if even it is outside, the whole box is.
            float x = p.X >= 0 ? max.X : min.X;
            float y = p.Y >= 0 ? max.Y : min.Y;
            float z = p.Z >= 0 ? max.Z : min.Z;
            if (p.X * x + p.Y * y + p.Z * z + p.W < 0)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The radius, in mesh units, of the sphere around an engine primitive centred at its origin.</summary>
    public static float RadiusOf(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => 0.8661f,
        PrimitiveType.Sphere => 0.5f,
        PrimitiveType.Cylinder => 1.2248f,
        PrimitiveType.Capsule => 1.2248f,
        PrimitiveType.Plane => 7.072f,
        _ => 0.7072f,
    };

    /// <summary>False when a renderer's mesh, placed by its world matrix, lies wholly outside the view.</summary>
    public bool MayShow(PrimitiveType type, Matrix4x4 world) => MayShow(world.Translation, BoundingRadius(type, world));

    /// <summary>The radius of the sphere around a renderer's mesh placed by its world matrix, centred at the matrix's translation.</summary>
    public static float BoundingRadius(PrimitiveType type, Matrix4x4 world)
    {
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        return RadiusOf(type) * MathF.Sqrt(scale);
    }

    static Vector4 Normalise(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();
}
