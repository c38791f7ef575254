/*
 * Splits membership into two stages, so that lists being walked do not change underneath the
 * walker. Add and Remove only set flags and queue newcomers; Flush then merges the queues,
 * compacts the lists and rebinds, in that order. A member's registered flag says whether it counts
 * now, while listed says whether it still holds a place in a main or pending list, so the two can
 * differ between flushes. PhysicsWorld flushes before each step, and before a ray query made
 * outside one.
 */
namespace IdleRange.Engine;

/// <summary>
/// The colliders and bodies of a world; enabled ones wait and disabled ones are only marked until
/// <see cref="Flush"/>, where nothing walks the lists. The flush binds each collider to the nearest
/// enabled body on its object or an ancestor.
/// </summary>
sealed class PhysicsMembers
{
    public readonly List<Collider> colliders = new();
    public readonly List<Rigidbody> bodies = new();
    readonly List<Collider> pendingColliders = new();
    readonly List<Rigidbody> pendingBodies = new();
    int nextId;
    bool removed;
    bool bindingsDirty;

    public int ColliderCount => colliders.Count + pendingColliders.Count;

    public int BodyCount => bodies.Count + pendingBodies.Count;

    public void Add(PhysicsWorld world, Collider c)
    {
        if (c.registered)
        {
            return;
        }
        c.world = world;
        c.registered = true;
        // Ids start at 1 because 0 marks a collider that has none yet; one that is removed and
        // added again keeps its id.
        if (c.id == 0)
        {
            c.id = ++nextId;
        }
        // A collider removed and added again before the flush still holds its place, so queueing
        // it here would list it twice.
        if (!c.listed)
        {
            c.listed = true;
            pendingColliders.Add(c);
        }
        bindingsDirty = true;
    }

    public void Remove(Collider c)
    {
        c.registered = false;
        removed = true;
        bindingsDirty = true;
    }

    public void Add(PhysicsWorld world, Rigidbody b)
    {
        if (b.registered)
        {
            return;
        }
        b.world = world;
        b.registered = true;
        b.lastPosition = b.Transform.Position;
        // With -1 the stepper knows that no transform version has been recorded yet, and does not
        // take the first step for an outside move.
        b.writtenVersion = -1;
        if (!b.listed)
        {
            b.listed = true;
            pendingBodies.Add(b);
        }
        bindingsDirty = true;
    }

    public void Remove(Rigidbody b)
    {
        b.registered = false;
        removed = true;
        bindingsDirty = true;
    }

    /// <summary>Takes in pending colliders and bodies, drops removed ones and rebinds colliders to bodies.</summary>
    public void Flush(bool stepping)
    {
        if (pendingColliders.Count > 0)
        {
            colliders.AddRange(pendingColliders);
            pendingColliders.Clear();
        }
        if (pendingBodies.Count > 0)
        {
            bodies.AddRange(pendingBodies);
            pendingBodies.Clear();
        }
        // Runs after the merge, so that a member added and removed before the same flush is
        // dropped too.
        if (removed)
        {
            removed = false;
            // The lambda assigns as well as tests: a dropped member loses its listed flag, and a
            // later Add can queue it again.
            Compact(colliders, static c => c.listed = c.registered);
            Compact(bodies, static b => b.listed = b.registered);
        }
        RefreshBindings(stepping);
    }

    public void RefreshBindings(bool stepping)
    {
        // During a step the dirty flag stays set, so the rebind is put off to the next call
        // outside the step, not lost.
        if (!bindingsDirty || stepping)
        {
            return;
        }
        bindingsDirty = false;
        foreach (Rigidbody b in bodies)
        {
            b.colliders.Clear();
        }
        foreach (Collider c in colliders)
        {
            c.body = c.registered ? FindBody(c.Transform) : null;
            c.body?.colliders.Add(c);
        }
    }

    /// <summary>True when the object or an ancestor has been asked to be destroyed.</summary>
    public static bool Dying(Transform t)
    {
        for (Transform? at = t; at != null; at = at.Parent)
        {
            if (at.GameObject.IsDestroying)
            {
                return true;
            }
        }
        return false;
    }

    static Rigidbody? FindBody(Transform from)
    {
        for (Transform? t = from; t != null; t = t.Parent)
        {
            List<Component> comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Rigidbody rb && rb.registered)
                {
                    return rb;
                }
            }
        }
        return null;
    }

    static void Compact<T>(List<T> list, Func<T, bool> keep)
    {
        // The write index never passes the read index, so survivors move down in place and keep
        // their order. Dropping B from A, B, C leaves A, C, C, and RemoveRange cuts the last one.
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            if (keep(list[r]))
            {
                list[w++] = list[r];
            }
        }
        list.RemoveRange(w, list.Count - w);
    }
}
