/*
 * Builds the copy in passes that share one map from each original object to its copy. CopyTree
 * first makes the objects, transforms and components and fills the map; Remap then redirects
 * component fields through it, and OnCloned runs on every copy. Only after that is the root
 * parented, posed and given the source's active flag. The map must be complete before any field is
 * remapped, since a component may refer to one anywhere in the tree. Reflection results are cached
 * per type for the whole process.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace IdleRange.Engine;

/// <summary>
/// Deep copy of a hierarchy with its components, fields into the hierarchy remapped to the copies.
/// The copy is switched on only at the end, so every copied Awake sees remapped fields.
/// </summary>
static class Cloner
{
    /// <summary>
    /// An open delegate on the protected method: the object to copy is its argument. The clone is
    /// shallow and runs no constructor or field initializer.
    /// </summary>
    static readonly Func<object, object> memberwiseClone = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>),
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> transformFields = new();
    static readonly ConcurrentDictionary<Type, Func<GameObject, Transform>> transformMakers = new();
    static readonly ConcurrentDictionary<Type, Func<object, Dictionary<EngineObject, EngineObject>, object>?> listCopiers = new();

    // Maps of finished copies, reused: an instantiation may start another one (from a placement), so it is a stack.
    [ThreadStatic]
    static Stack<Dictionary<EngineObject, EngineObject>>? spareMaps;

    /// <summary>Copies the original; the copy's root is placed at <paramref name="pose"/> (world space) before any of its behaviours wakes.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)? pose = null) where T : EngineObject
    {
        if (!EngineObject.Alive(original))
        {
            throw new ArgumentException("Cannot instantiate a destroyed or missing object");
        }
        GameObject sourceRoot = original is GameObject g ? g : ((Component)(object)original).GameObject;
        spareMaps ??= new Stack<Dictionary<EngineObject, EngineObject>>();
        // Keys compare by reference, so a lookup finds exactly that object whatever equality its
        // type defines.
        Dictionary<EngineObject, EngineObject>? map = spareMaps.Count > 0 ? spareMaps.Pop() : new(ReferenceEqualityComparer.Instance);
        try
        {
            GameObject copyRoot = CopyTree(sourceRoot, null, map);
            foreach (var pair in map)
            {
                if (pair.Value is Component c && c is not Transform)
                {
                    Remap(c, map);
                }
            }
            // A second pass, so an OnCloned override can rely on remapped fields in the other
            // components too, not just its own.
            foreach (var pair in map)
            {
                if (pair.Value is Component c)
                {
                    c.OnCloned();
                }
            }
            if (parent != null)
            {
                copyRoot.Transform.SetParent(parent, worldPositionStays);
            }
            // Matches only when a pose was given. It comes after parenting because it is in world
            // space, so it overrides whatever position worldPositionStays left.
            if (pose is var (position, rotation))
            {
                copyRoot.Transform.Position = position;
                copyRoot.Transform.Rotation = rotation;
            }
            // For a component original the whole object is copied, and the caller gets the
            // component's counterpart.
            var result = (T)map[original];
            // The map goes back before activation, because an Awake run by SetActive may
            // instantiate again and can then reuse it. Nulling the local keeps the finally block
            // from pushing the same map twice.
            map.Clear();
            spareMaps.Push(map);
            map = null;
            copyRoot.SetActive(sourceRoot.ActiveSelf);
            return result;
        }
        finally
        {
            if (map != null)
            {
                map.Clear();
                spareMaps.Push(map);
            }
        }
    }

    static GameObject CopyTree(GameObject source, Transform? copyParent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.Name);
        // The root stays off while the tree is built; children take their own flag at once, as
        // they hang under the inactive root before they get components.
        copy.SetActive(copyParent == null ? false : source.ActiveSelf);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        Transform st = source.Transform;
        // A derived transform type is swapped in before copy.Transform is read below, so the
        // values and the map entry go to the final transform.
        if (st.GetType() != typeof(Transform))
        {
            transformMakers.GetOrAdd(st.GetType(), static t => typeof(GameObject).GetMethod(nameof(GameObject.UseTransform))!
                .MakeGenericMethod(t).CreateDelegate<Func<GameObject, Transform>>())(copy);
        }
        Transform ct = copy.Transform;
        if (copyParent != null)
        {
            ct.SetParent(copyParent, false);
        }
        ct.LocalPosition = st.LocalPosition;
        ct.LocalRotation = st.LocalRotation;
        ct.LocalScale = st.LocalScale;
        map[source] = copy;
        map[st] = ct;
        foreach (FieldInfo f in TransformFieldsOf(st.GetType()))
        {
            f.SetValue(ct, f.GetValue(st));
        }
        foreach (Component c in source.components)
        {
            // A dead component gets no map entry, so fields that refer to it keep the original
            // reference.
            if (c is Transform || !c.IsAlive)
            {
                continue;
            }
            var cc = (Component)memberwiseClone(c);
            // The shallow clone carries every flag along. If the source was already queued for
            // destruction, a leftover true here would make Destruction.Request ignore later
            // requests for the copy.
            cc.IsDestroying = false;
            if (cc is Behaviour b)
            {
                // Without this a copy of an awake behaviour would skip Awake and Start, and would
                // share the source's routine list.
                b.ResetForCopy();
            }
            copy.AttachComponent(cc);
            map[c] = cc;
        }
        foreach (Transform child in st.children)
        {
            if (child.IsAlive)
            {
                CopyTree(child.GameObject, ct, map);
            }
        }
        return copy;
    }

    static void Remap(object target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (FieldInfo f in ReferenceFieldsOf(target.GetType()))
        {
            object? v = f.GetValue(target);
            if (v != null)
            {
                f.SetValue(target, RemapValue(v, map));
            }
        }
    }

    /// <summary>
    /// Objects inside the tree become their copies and outside ones stay shared. Arrays and lists
    /// are rebuilt, recursively; other values remain shared with the original. For example, a list
    /// of a child and an outside object becomes a new list of the child's copy and that same
    /// outside object.
    /// </summary>
    static object? RemapValue(object v, Dictionary<EngineObject, EngineObject> map)
    {
        switch (v)
        {
            case EngineObject eo:
                return map.TryGetValue(eo, out EngineObject? mapped) ? mapped : eo;
            case Array array:
                var arr = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    for (int i = 0; i < arr.Length; i++)
                    {
                        object? e = arr.GetValue(i);
                        if (e != null)
                        {
                            arr.SetValue(RemapValue(e, map), i);
                        }
                    }
                }
                return arr;
            case IList when ListCopier(v.GetType()) is { } copyList:
                return copyList(v, map);
            default:
                return v;
        }
    }

    // A copier for List<T> types, null for any other type; made once per type so a copy needs no reflection.
    static Func<object, Dictionary<EngineObject, EngineObject>, object>? ListCopier(Type type) => listCopiers.GetOrAdd(type, static t =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)
            ? typeof(Cloner).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!
                .MakeGenericMethod(t.GetGenericArguments()[0])
                .CreateDelegate<Func<object, Dictionary<EngineObject, EngineObject>, object>>()
            : null);

    static object CopyList<TItem>(object source, Dictionary<EngineObject, EngineObject> map)
    {
        var list = (List<TItem>)source;
        var copy = new List<TItem>(list.Count);
        // Value items are copied whole, without looking inside them.
        if (typeof(TItem).IsValueType)
        {
            copy.AddRange(list);
            return copy;
        }
        for (int i = 0; i < list.Count; i++)
        {
            TItem e = list[i];
            // Nulls are kept, so indexes match the source list.
            copy.Add(e == null ? e : (TItem)RemapValue(e, map)!);
        }
        return copy;
    }

    /// <summary>
    /// Walks up type by type because GetFields does not return a base class's private fields. It
    /// stops at Behaviour and Component, so their own bookkeeping is never remapped.
    /// </summary>
    static FieldInfo[] ReferenceFieldsOf(Type type) => referenceFields.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (Type? at = t; at != null && at != typeof(Behaviour) && at != typeof(Component); at = at.BaseType)
        {
            foreach (FieldInfo f in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    list.Add(f);
                }
            }
        }
        return list.ToArray();
    });

    /// <summary>
    /// Takes value fields as well, unlike ReferenceFieldsOf, because a transform copy is newly made
    /// rather than cloned. A plain Transform yields an empty array.
    /// </summary>
    static FieldInfo[] TransformFieldsOf(Type type) => transformFields.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (Type? at = t; at != null && at != typeof(Transform); at = at.BaseType)
        {
            list.AddRange(at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        }
        return list.ToArray();
    });
}
