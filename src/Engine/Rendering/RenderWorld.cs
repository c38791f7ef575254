namespace IdleRange.Engine;

/// <summary>
/// What a backend draws for one loop: active cameras in depth order, active renderers and lights,
/// and the render settings. Components are in it only while enabled on an active object, so walking
/// it never touches inactive ones.
/// </summary>
public sealed class RenderWorld
{
    readonly List<Camera> cameras = new();
    // Renderers leave by clearing their slot (effects come and go by the hundred each second);
    // the holes are closed, keeping enable order, before anyone reads the list.
    readonly List<MeshRenderer?> renderers = new();
    int renderHoles;
    readonly List<Light> lights = new();
    bool camerasSorted = true;

    /// <summary>The render world of the current loop.</summary>
    public static RenderWorld Current => EngineLoop.Current.RenderWorld;

    internal RenderWorld()
    {
    }

    /// <summary>Changes whenever a static renderer of this run is enabled, disabled or destroyed, or its flag changes.</summary>
    public int StaticVersion { get; private set; }

    internal void StaticChanged() => StaticVersion++;

    /// <summary>Active, enabled cameras sorted by depth (ties keep enable order).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            if (!camerasSorted)
            {
                SortCameras();
            }
            return cameras;
        }
    }

    /// <summary>Active, enabled mesh renderers in enable order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers
    {
        get
        {
            CloseHoles();
            return renderers!;
        }
    }

    /// <summary>Active, enabled lights in enable order.</summary>
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The light a backend shines: the first enabled light on an active object, or null.</summary>
    public Light? ActiveLight => Light.Active;

    public Color AmbientLight { get; set; } = new(0.4f, 0.4f, 0.45f);

    public Color SkyboxColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the renderers a camera sees: active,
    /// enabled, with a mesh and a material, on a layer in the camera's culling mask.
    /// </summary>
    public static void CollectRenderers(Camera camera, List<MeshRenderer> into)
    {
        into.Clear();
        RenderWorld world = Current;
        world.CloseHoles();
        foreach (MeshRenderer? r in world.renderers)
        {
            if (r!.IsAlive && r.SharedMaterial != null && r.Mesh.HasValue
                && Layers.InMask(camera.CullingMask, r.GameObject.Layer))
            {
                into.Add(r);
            }
        }
    }

    internal void Add(Camera c)
    {
        cameras.Add(c);
        camerasSorted = false;
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void DepthChanged() => camerasSorted = false;

    internal void Add(MeshRenderer r)
    {
        r.renderSlot = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        int slot = r.renderSlot;
        if (slot >= 0 && slot < renderers.Count && ReferenceEquals(renderers[slot], r))
        {
            renderers[slot] = null;
            r.renderSlot = -1;
            // A headless loop never reads the list, so it is also tidied as the holes pile up.
            if (++renderHoles > 64 && renderHoles * 2 > renderers.Count)
            {
                CloseHoles();
            }
        }
    }

    void CloseHoles()
    {
        if (renderHoles == 0)
        {
            return;
        }
        int kept = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer? r = renderers[i];
            if (r != null)
            {
                r.renderSlot = kept;
                renderers[kept++] = r;
            }
        }
        renderers.RemoveRange(kept, renderers.Count - kept);
        renderHoles = 0;
    }

    internal void Add(Light l) => lights.Add(l);

    internal void Remove(Light l) => lights.Remove(l);

    void SortCameras()
    {
        // Insertion sort: stable, and the list is short and nearly sorted.
        for (int i = 1; i < cameras.Count; i++)
        {
            Camera c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
        camerasSorted = true;
    }
}
