namespace IdleRange.Engine;

/// <summary>
/// Draws a built-in mesh with a material at its transform, scale included. <see cref="Material"/>
/// is this renderer's own copy, made on first use so tinting never tints another object;
/// <see cref="SharedMaterial"/> is what was assigned.
/// </summary>
public class MeshRenderer : Behaviour
{
    Material? sharedMaterial;
    bool ownsMaterial;
    bool isStatic;
    // Where this renderer sits in its render world's list while enabled; -1 when not there.
    internal int renderSlot = -1;

    /// <summary>The mesh to draw; nothing is drawn while it is null.</summary>
    public PrimitiveType? Mesh { get; set; }

    /// <summary>
    /// Promises that this object never moves, never changes its mesh or colour and is never
    /// deactivated while the scene lasts, so a backend may bake it once into a merged mesh.
    /// </summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic != value)
            {
                isStatic = value;
                RenderWorld.Current.StaticChanged();
            }
        }
    }

    /// <summary>The assigned material, as is; what a backend draws with.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied the first time it is read.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
            {
                sharedMaterial = sharedMaterial == null ? new Material() : new Material(sharedMaterial);
                ownsMaterial = true;
            }
            return sharedMaterial!;
        }
        set
        {
            sharedMaterial = value;
            ownsMaterial = true;
        }
    }

    /// <summary>The mesh's box in world space (empty at the object's position without a mesh).</summary>
    public Bounds Bounds => Mesh is PrimitiveType m
        ? Bounds.Of(m).Transformed(Transform.LocalToWorld)
        : new Bounds(Transform.Position, System.Numerics.Vector3.Zero);

    protected internal override void OnCloned()
    {
        renderSlot = -1;
        if (sharedMaterial != null)
        {
            sharedMaterial = new Material(sharedMaterial);
            ownsMaterial = true;
        }
    }

    protected internal override void OnEnable()
    {
        RenderWorld.Current.Add(this);
        if (isStatic)
        {
            RenderWorld.Current.StaticChanged();
        }
    }

    protected internal override void OnDisable()
    {
        RenderWorld.Current.Remove(this);
        if (isStatic)
        {
            RenderWorld.Current.StaticChanged();
        }
    }
}
