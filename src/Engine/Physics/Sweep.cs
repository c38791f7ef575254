/*
 * Finds when a moving solid first touches a still one, as a fraction of the displacement, or how
 * deep they overlap at the start. Cast picks the method by shape: two spheres are solved by a
 * quadratic, a sphere against anything else goes to SphereSweep, and the rest gather candidate
 * axes for Intervals. Normals point from the target towards the mover, which PhysicsStepper relies
 * on to push bodies apart. SphereSweep in turn calls Intervals with no displacement to find the
 * shallowest way out.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace IdleRange.Engine;

/// <summary>
/// Swept separating-axis tests of a moving solid against a still one: they touch at the latest
/// entry of all the axes' overlap intervals. A moving sphere goes to <see cref="SphereSweep"/>
/// instead.
/// </summary>
[SkipLocalsInit]
static class Sweep
{
    /// <summary>
    /// Number of directions that stand in for a cylinder's round side.
    /// </summary>
    internal const int RoundSides = 8;
    const float TinyAxis = 1e-8f;
    internal const float Still = 1e-9f;

    internal static readonly Vector2[] roundDirections = BuildRoundDirections();

    public static bool Cast(in WorldShape mover, Vector3 displacement, in WorldShape target, out SweepHit hit)
    {
        WorldShape m = mover;
        // A moving cylinder is swept as a box with a square cross-section, so only boxes and
        // spheres remain as movers below. The change is made on a copy, as the caller's shape is
        // read-only.
        if (m.Kind == ShapeKind.Cylinder)
        {
            m.Kind = ShapeKind.Box;
            m.Half = new Vector3(m.Half.X, m.Half.Y, m.Half.X);
        }
        if (m.Kind == ShapeKind.Sphere && target.Kind == ShapeKind.Sphere)
        {
            return Spheres(m, displacement, target, out hit);
        }
        if (m.Kind == ShapeKind.Sphere)
        {
            return SphereSweep.Cast(m, displacement, target, out hit);
        }

        // The stack memory is not cleared under SkipLocalsInit, so only the first count entries
        // may be passed on. Box against box and box against cylinder both fill 15 of the 28
        // places.
        Span<Vector3> axes = stackalloc Vector3[3 + 2 * RoundSides + 9];
        int count = 0;
        if (target.Kind == ShapeKind.Box)
        {
            axes[count++] = target.AxisX;
            axes[count++] = target.AxisY;
            axes[count++] = target.AxisZ;
        }
        else if (target.Kind == ShapeKind.Cylinder)
        {
            axes[count++] = target.AxisY;
            foreach (Vector2 d in roundDirections)
            {
                axes[count++] = target.AxisX * d.X + target.AxisZ * d.Y;
            }
        }
        if (m.Kind == ShapeKind.Box)
        {
            axes[count++] = m.AxisX;
            axes[count++] = m.AxisY;
            axes[count++] = m.AxisZ;
            if (target.Kind == ShapeKind.Box)
            {
                for (int i = 0; i < 3; i++)
                {
                    Vector3 mi = i == 0 ? m.AxisX : i == 1 ? m.AxisY : m.AxisZ;
                    // Edge against edge contacts need the cross products of both boxes' axes.
                    // Parallel edges give a vector near zero, which Intervals skips.
                    axes[count++] = Vector3.Cross(mi, target.AxisX);
                    axes[count++] = Vector3.Cross(mi, target.AxisY);
                    axes[count++] = Vector3.Cross(mi, target.AxisZ);
                }
            }
            else if (target.Kind == ShapeKind.Cylinder)
            {
                // The cylinder's only straight direction is its AxisY, so three products are
                // enough.
                axes[count++] = Vector3.Cross(m.AxisX, target.AxisY);
                axes[count++] = Vector3.Cross(m.AxisY, target.AxisY);
                axes[count++] = Vector3.Cross(m.AxisZ, target.AxisY);
            }
        }
        else if (target.Kind == ShapeKind.Sphere)
        {
            // A sphere target met by a box: the box's faces, plus the line between the centres where they pass closest.
            Vector3 offset = m.Center - target.Center;
            float along = displacement.LengthSquared() > Still ? -Vector3.Dot(offset, displacement) / displacement.LengthSquared() : 0f;
            axes[count++] = offset + displacement * Math.Clamp(along, 0f, 1f);
        }
        if (!Intervals(m, displacement, target, axes[..count], out hit))
        {
            return false;
        }
        // An overlap keeps the normal of its shallowest axis, because Depth is measured along that
        // axis.
        if (!hit.StartedInside)
        {
            RefineRoundNormal(m, displacement, target, ref hit);
        }
        return true;
    }

    /// <summary>Where a box meets a sphere, the normal runs through the sphere's centre and the nearest point of the box.</summary>
    static void RefineRoundNormal(in WorldShape m, Vector3 displacement, in WorldShape target, ref SweepHit hit)
    {
        Vector3 gap;
        if (target.Kind == ShapeKind.Sphere)
        {
            WorldShape moved = m;
            moved.Center += displacement * hit.Time;
            // Taken with the box moved to the moment of contact; the gap runs from sphere to box,
            // in keeping with the other normals.
            gap = moved.ClosestPoint(target.Center) - target.Center;
        }
        else
        {
            return;
        }
        float length = gap.Length();
        // If the nearest point falls on the sphere's centre there is no direction to take, and the
        // normal found by Intervals stays.
        if (length > 1e-5f)
        {
            hit.Normal = gap / length;
        }
    }

    /// <summary>
    /// Takes axes of any length and returns false as soon as one of them keeps the solids apart for
    /// the whole path. Otherwise the result is either a contact time with its normal or a starting
    /// overlap with its depth.
    /// </summary>
    internal static bool Intervals(in WorldShape m, Vector3 displacement, in WorldShape target, ReadOnlySpan<Vector3> axes, out SweepHit hit)
    {
        hit = default;
        Vector3 offset = m.Center - target.Center;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        Vector3 enterNormal = Vector3.UnitY;
        float shallowest = float.PositiveInfinity;
        Vector3 shallowNormal = Vector3.UnitY;
        foreach (Vector3 raw in axes)
        {
            float lengthSq = raw.LengthSquared();
            if (lengthSq < TinyAxis)
            {
                continue;
            }
            Vector3 axis = raw / MathF.Sqrt(lengthSq);
            float reach = m.ProjectedRadius(axis) + target.ProjectedRadius(axis);
            float start = Vector3.Dot(offset, axis);
            float speed = Vector3.Dot(displacement, axis);
            float depth = reach - MathF.Abs(start);
            // Comes before the speed test, so that axes without movement can also offer the
            // shortest way out.
            if (depth < shallowest)
            {
                shallowest = depth;
                shallowNormal = start >= 0f ? axis : -axis;
            }
            // With no movement along this axis the overlap never changes: a gap rules out any
            // contact, and an overlap sets no limit on the time.
            if (MathF.Abs(speed) < Still)
            {
                if (depth < 0f)
                {
                    return false;
                }
                continue;
            }
            // With reach 1, start 3 and speed -4 the results are 1 and 0.5; after the swap the
            // solids overlap from 0.5 to 1 on this axis.
            float t0 = (-reach - start) / speed;
            float t1 = (reach - start) / speed;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }
            if (t0 > enter)
            {
                enter = t0;
                // The normal opposes the movement along the axis, so it faces back to the mover.
                enterNormal = speed > 0f ? -axis : axis;
            }
            exit = MathF.Min(exit, t1);
            // No common moment is left, or it lies before the start or beyond the end of the path.
            if (enter > exit || exit < 0f || enter > 1f)
            {
                return false;
            }
        }
        // Solids that just touch at the start and move together count as a hit at time 0, not as
        // an overlap.
        if (enter >= 0f)
        {
            hit.Time = enter;
            hit.Normal = enterNormal;
            return true;
        }
        // Every axis overlapped from the start. A zero displacement also ends here, since enter
        // then stays at negative infinity.
        hit.StartedInside = true;
        hit.Normal = shallowNormal;
        hit.Depth = MathF.Max(0f, shallowest);
        return true;
    }

    static bool Spheres(in WorldShape m, Vector3 displacement, in WorldShape target, out SweepHit hit)
    {
        hit = default;
        Vector3 offset = m.Center - target.Center;
        float reach = m.Half.X + target.Half.X;
        float c = Vector3.Dot(offset, offset) - reach * reach;
        // A negative c means that the centres are closer than the sum of the radii. Concentric
        // spheres have no direction between them, so they part upwards.
        if (c < 0f)
        {
            float len = offset.Length();
            hit.StartedInside = true;
            hit.Normal = len > 1e-6f ? offset / len : Vector3.UnitY;
            hit.Depth = reach - len;
            return true;
        }
        float a = Vector3.Dot(displacement, displacement);
        float b = Vector3.Dot(offset, displacement);
        // Without movement, or when moving sideways or away, the distance cannot shrink, so
        // spheres that do not overlap now will not meet.
        if (a < Still || b >= 0f)
        {
            return false;
        }
        float disc = b * b - a * c;
        if (disc < 0f)
        {
            return false;
        }
        // The smaller root is the first touch, and cannot be negative as c is at least 0 and b is
        // below 0. Offset 3, reach 1 and displacement -4 on one axis give a 16, b -12, c 8 and
        // disc 16, so t is 0.5.
        float t = (-b - MathF.Sqrt(disc)) / a;
        if (t > 1f)
        {
            return false;
        }
        hit.Time = t;
        hit.Normal = Vector3.Normalize(offset + displacement * t);
        return true;
    }

    static Vector2[] BuildRoundDirections()
    {
        var dirs = new Vector2[RoundSides];
        for (int i = 0; i < RoundSides; i++)
        {
            // Half a turn in steps of 22.5 degrees is enough, since an opposite direction would
            // test the same axis again.
            float angle = MathF.PI * i / RoundSides;
            dirs[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return dirs;
    }
}
