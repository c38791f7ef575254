using System.Numerics;
using System.Runtime.CompilerServices;

namespace IdleRange.Engine;

/// <summary>
/// A moving sphere (a bullet) against a box or cylinder, exact at faces, edges and rims. The solid
/// grown by the radius gives the earliest contact, and the sphere then advances by its true
/// clearance until it touches.
/// </summary>
[SkipLocalsInit]
static class SphereSweep
{
    const float Touching = 1e-4f;
    const int MaxAdvances = 32;

    public static bool Cast(in WorldShape m, Vector3 displacement, in WorldShape target, out SweepHit hit)
    {
        hit = default;
        float radius = m.Half.X;
        Vector3 gap = m.Center - target.ClosestPoint(m.Center);
        float distance = gap.Length();
        if (distance < radius)
        {
            hit.StartedInside = true;
            if (distance > 1e-6f)
            {
                hit.Normal = gap / distance;
                hit.Depth = radius - distance;
                return true;
            }
            return CentreInside(m, target, ref hit);
        }
        float length = displacement.Length();
        if (length < Sweep.Still || !GrownEntry(m, displacement, length, target, out float t))
        {
            return false;
        }
        for (int i = 0; i < MaxAdvances; i++)
        {
            Vector3 centre = m.Center + displacement * t;
            gap = centre - target.ClosestPoint(centre);
            distance = gap.Length();
            float clearance = distance - radius;
            if (clearance <= Touching)
            {
                hit.Time = t;
                hit.Normal = distance > 1e-6f ? gap / distance : -displacement / length;
                return true;
            }
            t += clearance / length;
            if (t > 1f)
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>When the path enters the solid grown by the sphere's radius (sharp edges); 0 when it starts there.</summary>
    static bool GrownEntry(in WorldShape m, Vector3 displacement, float length, in WorldShape target, out float t)
    {
        t = 0f;
        WorldShape grown = target;
        grown.Half += new Vector3(m.Half.X);
        if (target.Kind == ShapeKind.Cylinder)
        {
            grown.Half.Z = grown.Half.X;
        }
        if (Vector3.DistanceSquared(grown.ClosestPoint(m.Center), m.Center) < 1e-12f)
        {
            return true;
        }
        if (!RayTests.Cast(grown, m.Center, displacement / length, out float distance, out _) || distance > length)
        {
            return false;
        }
        t = distance / length;
        return true;
    }

    /// <summary>A sphere whose centre is inside the solid leaves along the solid's shallowest side.</summary>
    static bool CentreInside(in WorldShape m, in WorldShape target, ref SweepHit hit)
    {
        Span<Vector3> axes = stackalloc Vector3[1 + Sweep.RoundSides];
        int count = 0;
        axes[count++] = target.AxisY;
        if (target.Kind == ShapeKind.Box)
        {
            axes[count++] = target.AxisX;
            axes[count++] = target.AxisZ;
        }
        else
        {
            foreach (Vector2 d in Sweep.roundDirections)
            {
                axes[count++] = target.AxisX * d.X + target.AxisZ * d.Y;
            }
        }
        Sweep.Intervals(m, Vector3.Zero, target, axes[..count], out hit);
        hit.StartedInside = true;
        return true;
    }
}
