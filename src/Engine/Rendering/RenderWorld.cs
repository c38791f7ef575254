using System.Runtime.CompilerServices;

namespace IdleRange.Engine;

/// <summary>
/// What a backend draws for one loop: the active cameras in depth order, and the global render settings. Components enter it when they are enabled on an active
/// object and leave it when disabled or destroyed, so walking it never touches inactive objects.
/// </summary>
public sealed class RenderWorld
{
    static readonly ConditionalWeakTable<EngineLoop, RenderWorld> perLoop = new();

    readonly List<Camera> cameras = new();
    bool camerasSorted = true;

    /// <summary>The render world of the current loop.</summary>
    public static RenderWorld Current => perLoop.GetValue(EngineLoop.Current, _ => new RenderWorld());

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

    public Color AmbientLight { get; set; } = new(0.4f, 0.4f, 0.45f);

    public Color SkyboxColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    internal void Add(Camera c)
    {
        cameras.Add(c);
        camerasSorted = false;
    }

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void DepthChanged() => camerasSorted = false;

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
