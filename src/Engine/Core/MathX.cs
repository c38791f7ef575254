/*
 * Converts between Euler degrees and quaternions, builds look rotations and offers small scalar
 * helpers. The methods are pure and share no state. Transform stores quaternions and comes here
 * whenever angles or directions go in or out, so FromEuler and ToEuler must keep the same axis
 * order.
 */
using System.Numerics;

namespace IdleRange.Engine;

/// <summary>Angle and rotation helpers. Euler angles are degrees applied z, then x, then y.</summary>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Euler degrees in [0, 360) that rebuild the rotation with <see cref="FromEuler(Vector3)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // The matrix terms below hold only for a unit quaternion. They are the cells of the
        // rotation matrix that isolate one angle each, for example r12 = -sin x.
        q = Quaternion.Normalize(q);
        float r02 = 2 * (q.X * q.Z + q.W * q.Y);
        float r10 = 2 * (q.X * q.Y + q.W * q.Z);
        float r11 = 1 - 2 * (q.X * q.X + q.Z * q.Z);
        float r12 = 2 * (q.Y * q.Z - q.W * q.X);
        float r22 = 1 - 2 * (q.X * q.X + q.Y * q.Y);
        float x, y, z;
        // Near x = ±90 degrees cos x vanishes, y and z turn about the same axis, and the Atan2
        // pairs below would be mostly noise.
        if (MathF.Abs(r12) < 0.99999f)
        {
            x = MathF.Asin(-r12);
            y = MathF.Atan2(r02, r22);
            z = MathF.Atan2(r10, r11);
        }
        else
        {
            float r00 = 1 - 2 * (q.Y * q.Y + q.Z * q.Z);
            float r20 = 2 * (q.X * q.Z - q.W * q.Y);
            // All the shared turn goes to y and z becomes 0: (90, 30, 10) reads back as (90, 20,
            // 0), the same rotation.
            x = r12 < 0 ? MathF.PI / 2 : -MathF.PI / 2;
            y = MathF.Atan2(-r20, r00);
            z = 0;
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    /// <summary>The rotation whose forward (z) axis points along the direction, keeping up as near as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }
        Vector3 z = Vector3.Normalize(forward);
        Vector3 x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Up is zero or parallel to forward, so another axis stands in; the 0.9 test picks one
            // that is not parallel to z.
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, z);
        }
        x = Vector3.Normalize(x);
        Vector3 y = Vector3.Cross(z, x);
        // The axes are rows because System.Numerics multiplies row vectors.
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static float Wrap360(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0)
        {
            d += 360f;
        }
        // Rounding noise just below a full turn reads as 0: -0.0001 becomes 359.9999 and then 0,
        // which also keeps 360 itself out.
        return d >= 359.9995f ? 0f : d;
    }

    /// <summary>
    /// Not clamped: t outside [0, 1] extrapolates.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Clamp01(float v) => Math.Clamp(v, 0f, 1f);

    /// <summary>
    /// Lands exactly on the target instead of overshooting: with a step of 3 towards 10, 2 gives 5
    /// and 8 gives 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
