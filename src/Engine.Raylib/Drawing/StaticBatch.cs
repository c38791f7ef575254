using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Opaque static renderers baked into merged meshes, one set per camera culling mask: each
/// renderer's world matrix is applied to its vertices once, its colour kept as a vertex colour and,
/// for lit materials, the camera's light worked out per vertex, so the whole set draws with the
/// plain colour program in one call (more only past 16-bit indices). The renderers are baked
/// nearest first, so in the one draw the near scenery fills the depth buffer before the far
/// scenery behind it is shaded. Every baked set is dropped when
/// <see cref="MeshRenderer.StaticVersion"/> or the light changes, and rebuilt when next drawn.
/// </summary>
public sealed class StaticBatch : IDisposable
{
    readonly PrimitiveMeshes meshes;
    readonly Dictionary<int, List<RL.Mesh>> baked = new();
    readonly StaticMeshBuilder builder = new();
    readonly List<(float Distance, MeshRenderer Renderer)> order = new();
    int version = MeshRenderer.StaticVersion;
    (Vector3 Direction, Vector3 Colour, Vector3 Ambient) bakedLight;

    public StaticBatch(PrimitiveMeshes meshes)
    {
        this.meshes = meshes;
    }

    /// <summary>True when the renderer goes into the bake instead of being drawn on its own.</summary>
    public static bool Takes(MeshRenderer renderer) => renderer.IsStatic && !renderer.SharedMaterial!.IsTransparent;

    /// <summary>Drops every baked set if the static renderers changed since they were baked.</summary>
    public void Refresh()
    {
        if (version != MeshRenderer.StaticVersion)
        {
            version = MeshRenderer.StaticVersion;
            Clear();
        }
    }

    /// <summary>
    /// Draws the static renderers among <paramref name="visible"/> (the renderers a camera with
    /// <paramref name="cullingMask"/> sees), baking them with <paramref name="light"/> on first use.
    /// </summary>
    public void Draw(int cullingMask, List<MeshRenderer> visible, Func<Material, bool> isLit, SceneLight light, LitShader shader)
    {
        var key = (light.Direction, light.Colour, light.Ambient);
        if (key != bakedLight)
        {
            Clear();
            bakedLight = key;
        }
        if (!baked.TryGetValue(cullingMask, out var set))
        {
            set = Bake(visible, isLit, light);
            baked[cullingMask] = set;
        }
        foreach (RL.Mesh mesh in set)
        {
            shader.Draw(mesh, Matrix4x4.Identity, Color.White, false);
        }
    }

    List<RL.Mesh> Bake(List<MeshRenderer> visible, Func<Material, bool> isLit, SceneLight light)
    {
        order.Clear();
        foreach (MeshRenderer renderer in visible)
        {
            if (Takes(renderer))
            {
                order.Add((Vector3.DistanceSquared(light.Eye, renderer.Transform.Position), renderer));
            }
        }
        order.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        var set = new List<RL.Mesh>();
        foreach (var (_, renderer) in order)
        {
            Material material = renderer.SharedMaterial!;
            PrimitiveType type = renderer.Mesh!.Value;
            Matrix4x4 world = renderer.Transform.LocalToWorld;
            float size = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M21, world.M22, world.M23).Length());
            builder.Add(meshes.Mesh(type, size), meshes.Base(type) * world, LitShader.ToRaylib(material.Color), isLit(material) ? light : null, set);
        }
        builder.Finish(set);
        order.Clear();
        return set;
    }

    void Clear()
    {
        foreach (var set in baked.Values)
        {
            foreach (RL.Mesh mesh in set)
            {
                Rl.UnloadMesh(mesh);
            }
        }
        baked.Clear();
    }

    public void Dispose() => Clear();
}
