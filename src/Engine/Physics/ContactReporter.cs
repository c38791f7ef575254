using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace IdleRange.Engine;

/// <summary>
/// Sends a contact to every enabled behaviour of both sides' objects (and their bodies' objects).
/// Only objects with a behaviour overriding the collision notice get a report, so silent contacts
/// cost nothing.
/// </summary>
static class ContactReporter
{
    static readonly ConcurrentDictionary<Type, bool> receivers = new();

    public static long Key(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    /// <summary>Reports a contact; <paramref name="normal"/> points from <paramref name="b"/> towards <paramref name="a"/>.</summary>
    public static void Report(Collider a, Collider b, Vector3 point, Vector3 normal, Vector3 velocityOfAOverB)
    {
        GameObject aObject = a.GameObject;
        GameObject bObject = b.GameObject;
        Deliver(aObject, a, b, point, normal, -velocityOfAOverB);
        GameObject? aBody = a.body?.GameObject;
        if (aBody != null && aBody != aObject)
        {
            Deliver(aBody, a, b, point, normal, -velocityOfAOverB);
        }
        Deliver(bObject, b, a, point, -normal, velocityOfAOverB);
        GameObject? bBody = b.body?.GameObject;
        if (bBody != null && bBody != bObject)
        {
            Deliver(bBody, b, a, point, -normal, velocityOfAOverB);
        }
    }

    /// <summary>Reports a contact unless the pair already touched in the last step; false when it was not new.</summary>
    public static bool ReportOnce(Rigidbody a, Rigidbody? bBody, Collider mine, Collider other, Vector3 normal, Vector3 relative)
    {
        long key = ContactReporter.Key(mine, other);
        if (a.contacts.Contains(key) || a.contactsNow.Contains(key))
        {
            if (!a.contactsNow.Contains(key))
            {
                a.contactsNow.Add(key);
            }
            return false;
        }
        a.contactsNow.Add(key);
        if (bBody != null && bBody != a && !bBody.contactsNow.Contains(key))
        {
            bBody.contactsNow.Add(key);
        }
        Report(mine, other, ContactPoint(mine, other, normal), normal, relative);
        return true;
    }

    /// <summary>The first contact point: on a sphere's surface along the normal, else the nearest point of the other solid.</summary>
    static Vector3 ContactPoint(Collider mine, Collider other, Vector3 normal)
    {
        ref readonly WorldShape ms = ref mine.Shape;
        ref readonly WorldShape os = ref other.Shape;
        if (os.Kind == ShapeKind.Sphere)
        {
            return os.Center + normal * os.Half.X;
        }
        if (ms.Kind == ShapeKind.Sphere)
        {
            return ms.Center - normal * ms.Half.X;
        }
        Vector3 p = os.ClosestPoint(ms.Center);
        return Vector3.DistanceSquared(p, ms.Center) < 1e-12f ? ms.Center - normal * ms.ProjectedRadius(normal) : p;
    }

    static void Deliver(GameObject go, Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (!go.IsAlive)
        {
            return;
        }
        List<Component> comps = go.components;
        Collision? report = null;
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.IsAlive || !b.IsActiveAndEnabled || !Receives(b.GetType()))
            {
                continue;
            }
            report ??= new Collision(self, other, point, normal, relativeVelocity);
            try
            {
                b.OnCollisionEnter(report);
            }
            catch (Exception e)
            {
                EngineLoop.Report(b, e);
            }
        }
    }

    static bool Receives(Type t)
    {
        if (!receivers.TryGetValue(t, out bool yes))
        {
            MethodInfo? m = t.GetMethod(
                nameof(Behaviour.OnCollisionEnter),
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                new[] { typeof(Collision) });
            yes = m != null && m.DeclaringType != typeof(Behaviour);
            receivers.TryAdd(t, yes);
        }
        return yes;
    }
}
