/*
 * Calls a method by name on the live behaviours of one active object, for GameObject.SendMessage.
 * Send looks up each behaviour's method through a cache shared by the whole process, and Lookup
 * fills that cache by reflection on a miss.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace IdleRange.Engine;

/// <summary>By-name method calls on behaviours, with the method lookups cached per type.</summary>
static class Messages
{
    /// <summary>
    /// A null value is a remembered miss, so a type without the method is not searched again.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> cache = new();

    /// <summary>
    /// Returns true once a matching method was called, even if that method threw.
    /// </summary>
    public static bool Send(GameObject target, string methodName, object? value)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy)
        {
            return false;
        }
        bool received = false;
        // Called methods may add or remove components, which would break a walk over the live
        // list; the IsAlive test then skips those that died meanwhile.
        var snapshot = target.components.ToArray();
        foreach (Component c in snapshot)
        {
            if (c is not Behaviour b || !b.IsAlive)
            {
                continue;
            }
            MethodInfo? m = cache.GetOrAdd((b.GetType(), methodName), Lookup);
            if (m == null)
            {
                continue;
            }
            received = true;
            object?[] args = m.GetParameters().Length == 0 ? Array.Empty<object?>() : new[] { value };
            try
            {
                m.Invoke(b, args);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the method threw; the inner exception is logged and the
                // remaining behaviours still get their call.
                Log.Exception(e.InnerException ?? e);
            }
        }
        return received;
    }

    static MethodInfo? Lookup((Type Type, string Name) key)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks from the most derived class up, so an override wins, and DeclaredOnly at each
        // level also reaches private methods of base classes. Behaviour itself and its bases are
        // left out.
        for (Type? t = key.Type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == key.Name && m.GetParameters().Length <= 1)
                {
                    return m;
                }
            }
        }
        return null;
    }
}
