/*
 * Holds a node's placement as local position, rotation and scale, and derives the world values
 * from them on demand. Local setters store a value and call MarkDirty, which flags the whole
 * subtree; a later read of a world value recomputes it through the parent chain and caches it.
 * World setters convert into the parent's space and then go through the local setters. SetParent,
 * TakeOver and the sibling methods keep the parent field in step with the parent's ordered child
 * list, while the order of parentless objects is kept by their scene.
 */
using System.Numerics;

namespace IdleRange.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent, with ordered children, in a left-handed
/// world (x right, y up, z forward). World values are cached and recomputed when this transform or
/// an ancestor changes.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    /// <summary>
    /// Null for a root. It stays set after DetachFromParentForDeath, so a dying object can still
    /// work out its world placement.
    /// </summary>
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    /// <summary>
    /// Each cached world value has its own flag, so reading the rotation or scale does not force
    /// the matrix to be built.
    /// </summary>
    bool worldDirty = true;
    // World rotation and scale, cached like the matrix (colliders read them every fixed step).
    Quaternion worldRotation = Quaternion.Identity;
    bool rotationDirty = true;
    Vector3 lossyScale = Vector3.One;
    bool scaleDirty = true;

    /// <summary>Bumped on every change of this transform or an ancestor; observers compare it.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent != null)
            {
                t = t.parent;
            }
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Rotations are composed again and again; normalising on entry keeps rounding from
            // building up into a quaternion that also scales.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.FromEuler(value);
    }

    /// <summary>
    /// With row vectors the leftmost matrix acts first: scale, then rotate, then move. With scale
    /// 2, no rotation and position (5,0,0), the point (1,0,0) lands on (7,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world, row-vector convention (v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // The recursion climbs only as far as the nearest ancestor whose matrix is still
                // cached.
                world = parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;
                worldDirty = false;
            }
            return world;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            // The inverse is computed on each read rather than cached, so keep the result when
            // converting many points.
            Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inv);
            return inv;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            if (rotationDirty)
            {
                // Quaternion products apply the right operand first, so the local turn comes
                // before the parent's, the reverse of the written order of the matrices above.
                worldRotation = parent == null ? localRotation : parent.Rotation * localRotation;
                rotationDirty = false;
            }
            return worldRotation;
        }
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.FromEuler(value);
    }

    /// <summary>World scale, ignoring skew.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (scaleDirty)
            {
                // Multiplied per axis without regard to rotation: a local scale of (3,1,1) under a
                // parent of (2,1,1) gives (6,1,1).
                lossyScale = parent == null ? localScale : localScale * parent.LossyScale;
                scaleDirty = false;
            }
            return lossyScale;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocal);

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(Rotation));

    /// <summary>Turns so the forward axis points at the target.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        Vector3 dir = target - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation is left as
        // it is.
        if (dir.LengthSquared() > 1e-12f)
        {
            Rotation = MathX.LookRotation(dir, up ?? Vector3.UnitY);
        }
    }

    public void Translate(Vector3 delta, bool worldSpace = false)
    {
        // A local delta is turned by the rotation but not scaled, so its length is in world units.
        Position += worldSpace ? delta : TransformDirection(delta);
    }

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        Quaternion q = MathX.FromEuler(eulerDegrees);
        // On the left, the turn is applied after the current rotation, about world axes; on the
        // right, it is applied first, about the object's own axes.
        Rotation = worldSpace ? q * Rotation : Rotation * q;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }
        // Starts at the new parent itself, so parenting to oneself is refused too. It must run
        // before any list is touched, or a throw would leave the hierarchy half changed.
        for (Transform? t = newParent; t != null; t = t.parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
            }
        }
        // Read before relinking, because these getters resolve through the current parent.
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        GameObject go = GameObject;
        if (parent != null)
        {
            RefLists.Remove(parent.children, this);
        }
        else
        {
            go.Scene?.RemoveRoot(go);
        }
        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
            MoveToScene(go, parent.GameObject.Scene, parent.GameObject.IsTemplate);
        }
        else
        {
            // An object that becomes a root keeps its scene; one without a scene gets the scene
            // for new objects, unless it is a template, which stays outside scenes.
            Scene? home = go.Scene ?? (go.IsTemplate ? null : EngineLoop.Current.Scenes.SceneForNewObjects);
            go.Scene = home;
            home?.AddRoot(go);
        }
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            // Divides out the new parent's scale: a world scale of 6 under a parent scale of 2
            // becomes a local 3.
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        // Needed even when no setter ran above: the local values are unchanged, but the world
        // values now depend on another parent.
        MarkDirty();
        // Comes last because it can run lifecycle notices, which should see the final parent,
        // scene and placement.
        go.RefreshActive();
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndex(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null)
        {
            GameObject.Scene?.SetRootIndex(GameObject, index);
            UI.UIState.RaycastChanged(this);
            return;
        }
        RefLists.Remove(parent.children, this);
        // Clamped after the removal, so int.MaxValue means last: of three children two remain, and
        // the insert goes to index 2.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        // Order does not affect placement, so the caches stay valid and only observers of the
        // version are told.
        Version++;
        UI.UIState.RaycastChanged(this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names ("Top/LeftBtns/CoinIcon"); inactive ones too.</summary>
    public Transform? Find(string path)
    {
        // An empty path returns this transform. Among siblings of the same name the first live one
        // is taken, without backtracking if the rest of the path fails under it.
        Transform? at = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (Transform c in at!.children)
            {
                if (c.Name == part && c.IsAlive)
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            at = next;
        }
        return at;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (Transform? t = this; t != null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Path of names from the root, for logs and lookups.</summary>
    public string Path => parent == null ? Name : parent.Path + "/" + Name;

    /// <summary>
    /// Relinks the fields directly instead of using SetParent, so the sibling position is kept and
    /// no scene or activation work runs. The caller swaps GameObject.Transform only afterwards, so
    /// OnTransformChanged runs here while that property still gives the old transform.
    /// </summary>
    internal void TakeOver(Transform old)
    {
        localPosition = old.localPosition;
        localRotation = old.localRotation;
        localScale = old.localScale;
        parent = old.parent;
        if (parent != null)
        {
            parent.children[parent.children.IndexOf(old)] = this;
        }
        foreach (Transform c in old.children)
        {
            c.parent = this;
            children.Add(c);
        }
        old.children.Clear();
        MarkDirty();
    }

    internal void DetachFromParentForDeath()
    {
        if (parent != null)
        {
            RefLists.Remove(parent.children, this);
        }
    }

    // Raycast-target graphics on this object that are active and enabled: moving it changes what pointer rays hit.
    internal int raycastGraphics;

    internal void MarkDirty()
    {
        worldDirty = true;
        rotationDirty = true;
        scaleDirty = true;
        Version++;
        if (raycastGraphics != 0)
        {
            UI.UIState.RaycastChanged(this);
        }
        // Descends even into children already dirty, since their versions must still rise. The
        // flags above are set first, so a child's hook that reads world values gets fresh ones.
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
        OnTransformChanged();
    }

    /// <summary>Hook for subclasses that derive data from the placement.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>
    /// Relabels the whole subtree but leaves root lists and active flags alone; SetParent handles
    /// those around this call.
    /// </summary>
    static void MoveToScene(GameObject go, Scene? scene, bool template)
    {
        go.Scene = scene;
        go.IsTemplate = template;
        foreach (Transform c in go.Transform.children)
        {
            MoveToScene(c.GameObject, scene, template);
        }
    }

    /// <summary>
    /// A divisor near zero returns the dividend unchanged, so a flattened parent axis does not put
    /// infinity or NaN into the local scale.
    /// </summary>
    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
