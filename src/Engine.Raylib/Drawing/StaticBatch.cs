using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Opaque static renderers baked into merged meshes, one set per camera culling mask: each
/// renderer's world matrix is applied to its vertices once and its colour kept as a vertex colour,
/// so the whole set draws with one call per lighting (more only past 16-bit indices). Every baked
/// set is dropped when <see cref="MeshRenderer.StaticVersion"/> changes and rebuilt when next drawn.
/// </summary>
public sealed class StaticBatch : IDisposable
{
    readonly PrimitiveMeshes meshes;
    readonly Dictionary<int, List<(RL.Mesh Mesh, bool Lit)>> baked = new();
    readonly StaticMeshBuilder lit = new();
    readonly StaticMeshBuilder unlit = new();
    int version = MeshRenderer.StaticVersion;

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
    /// <paramref name="cullingMask"/> sees), baking them on first use.
    /// </summary>
    public void Draw(int cullingMask, List<MeshRenderer> visible, Func<Material, bool> isLit, LitShader shader)
    {
        if (!baked.TryGetValue(cullingMask, out var set))
        {
            set = Bake(visible, isLit);
            baked[cullingMask] = set;
        }
        foreach (var (mesh, meshLit) in set)
        {
            shader.Draw(mesh, Matrix4x4.Identity, Color.White, meshLit);
        }
    }

    List<(RL.Mesh, bool)> Bake(List<MeshRenderer> visible, Func<Material, bool> isLit)
    {
        var set = new List<(RL.Mesh, bool)>();
        foreach (MeshRenderer renderer in visible)
        {
            if (!Takes(renderer))
            {
                continue;
            }
            Material material = renderer.SharedMaterial!;
            bool rendererLit = isLit(material);
            PrimitiveType type = renderer.Mesh!.Value;
            Matrix4x4 world = renderer.Transform.LocalToWorld;
            float size = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M21, world.M22, world.M23).Length());
            StaticMeshBuilder builder = rendererLit ? lit : unlit;
            builder.Add(meshes.Mesh(type, size), meshes.Base(type) * world, LitShader.ToRaylib(material.Color), set, rendererLit);
        }
        lit.Finish(set, true);
        unlit.Finish(set, false);
        return set;
    }

    void Clear()
    {
        foreach (var set in baked.Values)
        {
            foreach (var (mesh, _) in set)
            {
                Rl.UnloadMesh(mesh);
            }
        }
        baked.Clear();
    }

    public void Dispose() => Clear();
}
