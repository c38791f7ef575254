/*
 * Advances the world in an order that matters: kinematic bodies first, then a snapshot of the
 * solid colliders at their new poses, then each dynamic body against that snapshot, and last the
 * pairs of moving bodies. MoveDynamic repeatedly asks Earliest for the first contact along the
 * remaining path, moves up to it, changes the velocity and goes on with the time left. Bodies that
 * stay slow on a support fall asleep and are skipped until the support changes or something wakes
 * them. The world must have been flushed before, since the colliders' body bindings decide what
 * counts as a solid.
 */
using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// One fixed step of a world: kinematic bodies move first, then each dynamic body sweeps its whole
/// step, bouncing and sliding a few times at most. Contacts are reported as they happen, dynamic
/// pairs last (<see cref="MovingPairs"/>).
/// </summary>
sealed class PhysicsStepper
{
    /// <summary>
    /// Gap kept between a body and what it hits, in world units; without it the next sweep would
    /// tend to start in contact.
    /// </summary>
    internal const float Skin = 0.001f;
    const int MaxSlides = 4;

    readonly PhysicsWorld world;
    /// <summary>
    /// Reused from step to step and doubled when full; only the first solidCount entries belong to
    /// the current step.
    /// </summary>
    Solid[] solids = new Solid[16];
    int solidCount;
    readonly MovingPairs movingPairs;

    public PhysicsStepper(PhysicsWorld world)
    {
        this.world = world;
        movingPairs = new MovingPairs(world);
    }

    public void Run(float dt)
    {
        // MoveKinematic divides by dt, so a zero step must not get past here.
        if (dt <= 0f)
        {
            return;
        }
        List<Rigidbody> bodies = world.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody b = bodies[i];
            if (b.IsUsable && b.IsKinematic)
            {
                MoveKinematic(b, dt);
            }
        }
        solidCount = 0;
        List<Collider> colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            // Colliders of dynamic bodies are left out, as they move during the step and a
            // snapshot of them would go stale.
            if (c.IsUsable && !c.IsTrigger && (c.body == null || c.body.IsKinematic))
            {
                if (solidCount == solids.Length)
                {
                    Array.Resize(ref solids, solids.Length * 2);
                }
                solids[solidCount++] = new Solid(c, c.Shape, 1 << (c.GameObject.Layer & 31));
            }
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody b = bodies[i];
            if (b.IsUsable && !b.IsKinematic)
            {
                MoveDynamic(b, dt);
            }
        }
        movingPairs.Report();
    }

    // A pose written through the body since the last step lands on the transform before the body moves.
    static void ApplyPendingPose(Rigidbody b, Transform t)
    {
        if (b.pendingPosition is Vector3 p)
        {
            t.Position = p;
            b.pendingPosition = null;
        }
        if (b.pendingRotation is Quaternion q)
        {
            t.Rotation = q;
            b.pendingRotation = null;
        }
    }

    static void MoveKinematic(Rigidbody b, float dt)
    {
        Transform t = b.Transform;
        ApplyPendingPose(b, t);
        Vector3 now = t.Position;
        // Measured from the change of pose, so a direct write to the transform counts as motion
        // too: 0.1 units in 0.02 seconds gives 5 units per second.
        b.pointVelocity = (now - b.lastPosition) / dt;
        b.lastPosition = now;
        b.stepStart = now;
    }

    void MoveDynamic(Rigidbody b, float dt)
    {
        Transform t = b.Transform;
        // A version other than the one recorded after the last step means that something else
        // changed the transform, so a sleeping body must be simulated again.
        if (b.writtenVersion != -1 && t.Version != b.writtenVersion)
        {
            b.WakeUp();
        }
        ApplyPendingPose(b, t);
        // Taken after the pending pose, so a jump made by MovePosition is not part of this step's
        // path.
        b.stepStart = t.Position;
        if (b.IsSleeping)
        {
            if (SupportHolds(b))
            {
                b.writtenVersion = t.Version;
                return;
            }
            b.WakeUp();
        }
        (b.contacts, b.contactsNow) = (b.contactsNow, b.contacts);
        // The lists have just been swapped: contacts now holds the previous step's entries, and
        // the older list is emptied for reuse.
        b.contactsNow.Clear();

        Vector3 v = b.Velocity;
        Vector3 w = b.AngularVelocity;
        if (b.UseGravity)
        {
            v += world.Gravity * dt;
        }
        v += b.pendingAcceleration * dt;
        b.pendingAcceleration = Vector3.Zero;
        // The clamp makes heavy drag stop the body instead of reversing it. Drag 2 at 0.02 seconds
        // keeps 0.96 of the speed; drag 60 would give -0.2 and is held at 0.
        v *= MathF.Max(0f, 1f - b.Drag * dt);
        w *= MathF.Max(0f, 1f - b.AngularDrag * dt);

        // Share of the step still to be travelled; each slide uses up part of it.
        float left = 1f;
        bool touched = false;
        for (int slide = 0; slide < MaxSlides && left > 0f; slide++)
        {
            Vector3 d = v * (dt * left);
            if (!Earliest(b, d, out Collider? mine, out Collider? other, out SweepHit hit))
            {
                t.Position += d;
                break;
            }
            float travel = 0f;
            if (hit.StartedInside)
            {
                // Pushing out of an overlap costs no time: travel stays 0, so the next slide still
                // has the whole remainder.
                t.Position += hit.Normal * (hit.Depth + Skin);
            }
            else
            {
                float length = d.Length();
                // The hit time is a fraction of d, so the skin is turned into one as well. For a
                // path of 0.1 the skin is 0.01, and a hit at 0.5 stops the body at 0.49.
                travel = MathF.Max(0f, hit.Time - (length > 0f ? Skin / length : 0f));
                t.Position += d * travel;
            }
            left *= 1f - travel;
            touched = true;
            b.support = other;

            Vector3 n = hit.Normal;
            // Contact is solved relative to the surface, so a moving kinematic body pushes or
            // carries what it touches.
            Vector3 rel = v - (other!.body?.PointVelocity ?? Vector3.Zero);
            float approach = Vector3.Dot(rel, n);
            // A body already leaving the surface gets no push, which would only speed it up.
            if (approach < 0f)
            {
                float bounce = -approach < world.BounceThreshold ? 0f : (mine!.Bounciness + other.Bounciness) * 0.5f;
                float friction = (mine!.Friction + other.Friction) * 0.5f;
                float push = -(1f + bounce) * approach;
                Vector3 slip = rel - approach * n;
                float slipSpeed = slip.Length();
                float grip = friction * push;
                // Friction removes at most the sideways speed, so it never reverses the slide.
                // With approach -4 and bounce 0.5, push is 6 and the body leaves at 2; friction
                // 0.5 then gives a grip of 3, which cuts a slip of 5 to 2 and stops a slip of 2
                // entirely.
                v += n * push - (slipSpeed <= grip ? slip : slip * (grip / slipSpeed));
                w *= MathF.Max(0f, 1f - friction);
            }
            // Stored before the report and read back after it, so that a velocity changed during
            // the report carries into the next slide.
            b.SetMotion(v, w);
            if (!ContactReporter.ReportOnce(b, b, mine!, other, n, rel))
            {
                continue;
            }
            // The report may have disabled or destroyed the body or its collider; the rest of the
            // step, spin and sleep included, is then dropped.
            if (!b.IsUsable || !mine!.IsUsable)
            {
                return;
            }
            v = b.Velocity;
            w = b.AngularVelocity;
        }

        float spin = w.Length();
        if (spin > 1e-6f)
        {
            // Multiplying on the left turns the body about a world axis. The axis must have unit
            // length, hence the division and the guard against a tiny spin.
            t.Rotation = Quaternion.CreateFromAxisAngle(w / spin, spin * dt) * t.Rotation;
        }
        // SetMotion does not wake the body as the Velocity setter does; that would reset
        // quietSteps in each step and no body would fall asleep here.
        b.SetMotion(v, w);
        // Recorded after the last write to the transform, so the step's own movement is not
        // mistaken for an outside one.
        b.writtenVersion = t.Version;
        float rest = world.SleepThreshold * world.SleepThreshold;
        if (touched && v.LengthSquared() < rest && w.LengthSquared() < rest)
        {
            if (++b.quietSteps >= world.StepsBeforeSleep && b.support != null)
            {
                b.Sleep();
                // Shape is read before the stamp and its value discarded; SupportHolds uses the
                // same order, so the two stamps can be compared.
                _ = b.support.Shape;
                b.supportStamp = b.support.shapeStamp;
            }
        }
        else
        {
            b.quietSteps = 0;
        }
    }

    static bool SupportHolds(Rigidbody b)
    {
        Collider? s = b.support;
        if (s == null || !s.IsUsable)
        {
            return false;
        }
        _ = s.Shape;
        return s.shapeStamp == b.supportStamp;
    }

    bool Earliest(Rigidbody b, Vector3 d, out Collider? mine, out Collider? other, out SweepHit best)
    {
        mine = null;
        other = null;
        best = default;
        float bestKey = float.PositiveInfinity;
        List<Collider> own = b.colliders;
        for (int i = 0; i < own.Count; i++)
        {
            Collider m = own[i];
            if (!m.IsUsable || m.IsTrigger)
            {
                continue;
            }
            ref readonly WorldShape ms = ref m.Shape;
            // Box around the whole path of the collider, widened by the skin, to reject distant
            // solids before the costly sweep.
            Vector3 lo = Vector3.Min(ms.Min, ms.Min + d) - new Vector3(Skin);
            Vector3 hi = Vector3.Max(ms.Max, ms.Max + d) + new Vector3(Skin);
            int mask = world.LayerMask(m.GameObject.Layer);
            for (int j = 0; j < solidCount; j++)
            {
                ref readonly Solid s = ref solids[j];
                ref readonly WorldShape ss = ref s.Shape;
                // Usability is asked again because a report earlier in this step may have disabled
                // a collider in the snapshot.
                if ((mask & s.LayerBit) == 0
                    || ss.Min.X > hi.X || ss.Max.X < lo.X || ss.Min.Y > hi.Y || ss.Max.Y < lo.Y || ss.Min.Z > hi.Z || ss.Max.Z < lo.Z
                    || !s.Collider.IsUsable)
                {
                    continue;
                }
                if (!Sweep.Cast(ms, d, ss, out SweepHit hit))
                {
                    continue;
                }
                // Overlaps sort before all timed hits, deepest first: a depth of 0.2 gives -1.2,
                // while times run from 0 to 1.
                float key = hit.StartedInside ? -1f - hit.Depth : hit.Time;
                if (key < bestKey)
                {
                    bestKey = key;
                    best = hit;
                    mine = m;
                    other = s.Collider;
                }
            }
        }
        return mine != null;
    }

    /// <summary>A static or kinematic collider as it stands for the whole step.</summary>
    readonly struct Solid
    {
        public readonly Collider Collider;
        public readonly WorldShape Shape;
        public readonly int LayerBit;

        public Solid(Collider collider, in WorldShape shape, int layerBit)
        {
            Collider = collider;
            Shape = shape;
            LayerBit = layerBit;
        }
    }
}
