/*
 * Converts between view space, viewport points and clip space from a camera's current settings,
 * holding no state. All three conversions scale by the same half extents, so picking and drawing
 * agree. The viewport pair uses left-handed view space with z forward, while the projection
 * expects the right-handed one looking down -z.
 */
using System.Numerics;

namespace IdleRange.Engine;

/// <summary>The projection sums behind <see cref="Camera"/>'s conversions, kept apart so each is small.</summary>
static class CameraMath
{
    const float MinDepth = 1e-6f;

    /// <summary>Half extents of the view at distance 1 (perspective) or in world units (orthographic).</summary>
    static Vector2 HalfExtents(Camera c)
    {
        float halfHeight = c.Orthographic ? c.OrthographicSize : MathF.Tan(c.FieldOfView * MathX.Deg2Rad / 2);
        return new Vector2(halfHeight * c.Aspect, halfHeight);
    }

    public static Vector3 ViewToViewport(Camera c, Vector3 view)
    {
        Vector2 half = HalfExtents(c);
        float scale = 1f;
        if (!c.Orthographic)
        {
            // Keeps the divisor away from zero but preserves its sign, so points behind the camera
            // still come out mirrored; the returned z stays unclamped.
            float z = MathF.Abs(view.Z) < MinDepth ? (view.Z < 0 ? -MinDepth : MinDepth) : view.Z;
            scale = 1f / z;
        }
        return new Vector3(
            0.5f + 0.5f * view.X * scale / half.X,
            0.5f + 0.5f * view.Y * scale / half.Y,
            view.Z);
    }

    public static Vector3 ViewportToView(Camera c, Vector3 viewport)
    {
        Vector2 half = HalfExtents(c);
        // Undoes the perspective divide: the view widens with distance, so at z = 0 every viewport
        // point collapses onto the camera.
        float scale = c.Orthographic ? 1f : viewport.Z;
        return new Vector3(
            (viewport.X * 2 - 1) * half.X * scale,
            (viewport.Y * 2 - 1) * half.Y * scale,
            viewport.Z);
    }

    public static Matrix4x4 ProjectionRightHanded(Camera c)
    {
        Vector2 half = HalfExtents(c);
        float n = c.NearClipPlane;
        float f = c.FarClipPlane;
        var m = new Matrix4x4 { M11 = 1f / half.X, M22 = 1f / half.Y };
        if (c.Orthographic)
        {
            m.M33 = -2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M44 = 1f;
        }
        else
        {
            m.M33 = (f + n) / (n - f);
            // Makes clip w equal the distance in front, -z. With M33 and M43, z = -n then divides
            // to -1 and z = -f to 1.
            m.M34 = -1f;
            m.M43 = 2f * f * n / (n - f);
        }
        return m;
    }
}
