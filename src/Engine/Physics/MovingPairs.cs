/*
 * Finds contacts between moving, non-kinematic bodies after their positions for the step are set.
 * Report sorts usable solid colliders into per-layer lists, PairLayers sweeps the pairs whose
 * layers may meet, and hits go to ContactReporter, which drops pairs that already touched in the
 * last step. Each body's stepStart must still hold its position from before the move.
 */
using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// Dynamic bodies that met each other during a step, each pair swept along their relative motion
/// after all have moved. These contacts are reported only; neither body is stopped or turned.
/// </summary>
sealed class MovingPairs
{
    readonly PhysicsWorld world;
    readonly List<Collider>[] movingByLayer = new List<Collider>[32];
    int movingLayers;

    public MovingPairs(PhysicsWorld world)
    {
        this.world = world;
        for (int i = 0; i < movingByLayer.Length; i++)
        {
            movingByLayer[i] = new List<Collider>();
        }
    }

    public void Report()
    {
        movingLayers = 0;
        List<Collider> colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.IsUsable && !c.IsTrigger && c.body != null && !c.body.IsKinematic && c.body.IsUsable)
            {
                int layer = c.GameObject.Layer & 31;
                movingByLayer[layer].Add(c);
                movingLayers |= 1 << layer;
            }
        }
        for (int la = 0; la < 32; la++)
        {
            if ((movingLayers & (1 << la)) == 0)
            {
                continue;
            }
            int meets = world.LayerMask(la) & movingLayers;
            // Starting at la visits each layer pair once: 3 with 5, but not 5 with 3.
            for (int lb = la; lb < 32; lb++)
            {
                if ((meets & (1 << lb)) != 0)
                {
                    PairLayers(movingByLayer[la], movingByLayer[lb], la == lb);
                }
            }
        }
        // The lists are reused, so they must be empty before the next step fills them.
        for (int la = 0; la < 32; la++)
        {
            movingByLayer[la].Clear();
        }
    }

    static void PairLayers(List<Collider> first, List<Collider> second, bool same)
    {
        for (int i = 0; i < first.Count; i++)
        {
            for (int j = same ? i + 1 : 0; j < second.Count; j++)
            {
                Collider a = first[i];
                Collider b = second[j];
                // Usability is checked again here because a collision notice from an earlier pair
                // may have disabled or destroyed either side.
                if (a.body == b.body || !a.IsUsable || !b.IsUsable || !a.body!.IsUsable || !b.body!.IsUsable)
                {
                    continue;
                }
                Vector3 da = a.body.Transform.Position - a.body.stepStart;
                Vector3 db = b.body.Transform.Position - b.body.stepStart;
                WorldShape sa = a.Shape;
                WorldShape sb = b.Shape;
                if (!Grown(sa, da).Overlaps(Grown(sb, db)))
                {
                    continue;
                }
                // Both centres return to the step's start, then b stands still while a takes the
                // whole relative motion: moves of 3 and -1 along X become a sweep of 4.
                sa.Center -= da;
                sb.Center -= db;
                if (Sweep.Cast(sa, da - db, sb, out SweepHit hit))
                {
                    ContactReporter.ReportOnce(a.body, b.body, a, b, hit.Normal, a.body.Velocity - b.body.Velocity);
                }
            }
        }
    }

    /// <summary>The bounds of a shape widened to cover a displacement back from where it is.</summary>
    static WorldShape Grown(WorldShape s, Vector3 back)
    {
        // With back.X = 3, an X range of 5 to 6 becomes 2 to 6 before the skin is added.
        s.Min = Vector3.Min(s.Min, s.Min - back) - new Vector3(PhysicsStepper.Skin);
        s.Max = Vector3.Max(s.Max, s.Max - back) + new Vector3(PhysicsStepper.Skin);
        return s;
    }
}
