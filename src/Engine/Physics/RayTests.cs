/*
 * Finds where a ray first enters a sphere, box or cylinder described by a centre, axes and half
 * sizes. Cast picks the test by kind, and each test works from the origin relative to the centre.
 * Box and Cylinder turn the solid into ranges of distance along the ray and hit where the latest
 * entry comes no later than the earliest exit. The direction must have unit length, which
 * PhysicsWorld sees to before calling; it also applies the maximum distance afterwards. The out
 * values count only when the result is true.
 */
using System.Numerics;

namespace IdleRange.Engine;

/// <summary>Exact ray tests against the three solids. A ray that starts inside a solid does not hit it.</summary>
static class RayTests
{
    /// <summary>
    /// Below this a direction counts as parallel to a face or axis, which avoids dividing by almost
    /// zero.
    /// </summary>
    const float Parallel = 1e-9f;

    /// <summary>Distance along a unit direction to the first surface point, and the outward normal there.</summary>
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        return s.Kind switch
        {
            ShapeKind.Sphere => Sphere(s, origin, direction, out distance, out normal),
            ShapeKind.Box => Box(s, origin, direction, out distance, out normal),
            _ => Cylinder(s, origin, direction, out distance, out normal),
        };
    }

    static bool Sphere(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 m = origin - s.Center;
        float r = s.Half.X;
        float c = Vector3.Dot(m, m) - r * r;
        float b = Vector3.Dot(m, dir);
        // c <= 0 puts the origin in or on the sphere; b > 0 means the ray leads away from the
        // centre.
        if (c <= 0f || b > 0f)
        {
            return false;
        }
        float disc = b * b - c;
        if (disc < 0f)
        {
            return false;
        }
        // The smaller root is the entry point. From 5 units away straight at a sphere of radius 1,
        // b is -5, c is 24 and disc is 1, giving 4.
        distance = -b - MathF.Sqrt(disc);
        normal = Vector3.Normalize(origin + dir * distance - s.Center);
        return true;
    }

    static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 m = origin - s.Center;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = i == 0 ? s.AxisX : i == 1 ? s.AxisY : s.AxisZ;
            float half = i == 0 ? s.Half.X : i == 1 ? s.Half.Y : s.Half.Z;
            float o = Vector3.Dot(m, axis);
            float d = Vector3.Dot(dir, axis);
            if (MathF.Abs(d) < Parallel)
            {
                // A parallel ray never crosses these two faces, so it either misses outright or
                // this axis sets no limit.
                if (MathF.Abs(o) > half)
                {
                    return false;
                }
                continue;
            }
            float t0 = (-half - o) / d;
            float t1 = (half - o) / d;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }
            if (t0 > enter)
            {
                enter = t0;
                // The face entered last gives the normal, pointing against the ray. With half 1, o
                // -3 and d 1 the range is 2 to 4 and the normal is -axis.
                normal = d > 0f ? -axis : axis;
            }
            exit = MathF.Min(exit, t1);
            if (enter > exit)
            {
                return false;
            }
        }
        distance = enter;
        // A negative entry means the origin is inside the box or the box lies behind it.
        return enter >= 0f;
    }

    static bool Cylinder(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 m = origin - s.Center;
        float ox = Vector3.Dot(m, s.AxisX), oy = Vector3.Dot(m, s.AxisY), oz = Vector3.Dot(m, s.AxisZ);
        float dx = Vector3.Dot(dir, s.AxisX), dy = Vector3.Dot(dir, s.AxisY), dz = Vector3.Dot(dir, s.AxisZ);
        float radius = s.Half.X;
        float halfHeight = s.Half.Y;

        float sideEnter = float.NegativeInfinity, sideExit = float.PositiveInfinity;
        // Squared length of the direction across the axis. It is below 1 for a slanted ray, so the
        // roots are divided by it, unlike in Sphere.
        float a = dx * dx + dz * dz;
        float c = ox * ox + oz * oz - radius * radius;
        if (a < Parallel)
        {
            // Running along the axis, the ray stays within the radius or outside it for good;
            // within, the caps alone decide.
            if (c > 0f)
            {
                return false;
            }
        }
        else
        {
            float b = ox * dx + oz * dz;
            float disc = b * b - a * c;
            if (disc < 0f)
            {
                return false;
            }
            float root = MathF.Sqrt(disc);
            sideEnter = (-b - root) / a;
            sideExit = (-b + root) / a;
        }

        float capEnter = float.NegativeInfinity, capExit = float.PositiveInfinity;
        if (MathF.Abs(dy) < Parallel)
        {
            if (MathF.Abs(oy) > halfHeight)
            {
                return false;
            }
        }
        else
        {
            capEnter = (-halfHeight - oy) / dy;
            capExit = (halfHeight - oy) / dy;
            if (capEnter > capExit)
            {
                (capEnter, capExit) = (capExit, capEnter);
            }
        }

        float enter = MathF.Max(sideEnter, capEnter);
        float exit = MathF.Min(sideExit, capExit);
        // One test rejects a miss, a cylinder behind the origin and an origin inside.
        if (enter > exit || enter < 0f)
        {
            return false;
        }
        distance = enter;
        // The later entry is the surface really struck; a tie on the rim goes to the cap.
        if (capEnter >= sideEnter)
        {
            normal = dy > 0f ? -s.AxisY : s.AxisY;
        }
        else
        {
            // Leaving out the AxisY part makes the normal point straight out from the axis.
            normal = Vector3.Normalize(s.AxisX * (ox + dx * enter) + s.AxisZ * (oz + dz * enter));
        }
        return true;
    }
}
