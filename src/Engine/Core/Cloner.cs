using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace IdleRange.Engine;

/// <summary>
/// Deep copy of a hierarchy with its components. Fields that point into the copied hierarchy are
/// remapped to the copies; fields that point outside keep pointing there. Arrays and lists get
/// their own copies. The copy is built inactive and switched on at the end, so every copied
/// behaviour sees its fields already remapped in Awake.
/// </summary>
static class Cloner
{
    static readonly Func<object, object> memberwiseClone = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>),
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);

    static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();
    static readonly ConcurrentDictionary<Type, FieldInfo[]> transformFields = new();

    /// <summary>Copies the original; <paramref name="place"/> runs on the copy's transform before any of its behaviours wakes.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, Action<Transform>? place = null) where T : EngineObject
    {
        if (!EngineObject.Alive(original))
        {
            throw new ArgumentException("Cannot instantiate a destroyed or missing object");
        }
        GameObject sourceRoot = original is GameObject g ? g : ((Component)(object)original).GameObject;
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);

        GameObject copyRoot = CopyTree(sourceRoot, null, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component c && c is not Transform)
            {
                Remap(c, map);
            }
        }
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
        place?.Invoke(copyRoot.Transform);
        copyRoot.SetActive(sourceRoot.ActiveSelf);
        return (T)map[original];
    }

    static GameObject CopyTree(GameObject source, Transform? copyParent, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.Name);
        copy.SetActive(copyParent == null ? false : source.ActiveSelf);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        Transform st = source.Transform;
        if (st.GetType() != typeof(Transform))
        {
            typeof(GameObject).GetMethod(nameof(GameObject.UseTransform))!.MakeGenericMethod(st.GetType()).Invoke(copy, null);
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
            if (c is Transform || !c.IsAlive)
            {
                continue;
            }
            var cc = (Component)memberwiseClone(c);
            cc.IsDestroying = false;
            if (cc is Behaviour b)
            {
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
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (object? e in list)
                {
                    copy.Add(e == null ? null : RemapValue(e, map));
                }
                return copy;
            default:
                return v;
        }
    }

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
