using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace IdleRange.Engine;

/// <summary>
/// Sends a contact to every enabled behaviour of both sides' objects (and of their bodies'
/// objects when a body sits on an ancestor). A report is only built for objects that have a
/// behaviour overriding the collision notice, so silent contacts cost nothing.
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
