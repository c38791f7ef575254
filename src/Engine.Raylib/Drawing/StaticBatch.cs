using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Opaque static renderers baked into merged, pre-lit meshes, one set per camera culling mask, so
/// the set draws with the plain colour program in one call. The sets are rebuilt when
/// <see cref="RenderWorld.StaticVersion"/> or the light changes.
/// </summary>
public sealed unsafe class StaticBatch : IDisposable
{
    readonly PrimitiveMeshes meshes;
    readonly Dictionary<int, List<Part>> baked = new();
    readonly StaticMeshBuilder builder = new();
    readonly Dictionary<uint, (Vector3 Min, Vector3 Max)> meshBoxes = new();
    readonly List<(float Distance, int Piece)> inView = new();
    readonly Comparison<(float Distance, int Piece)> nearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    int version = -1;
    (Vector3 Direction, Vector3 Colour, Vector3 Ambient) bakedLight;

    /// <summary>One renderer's vertices and triangles in its part's bake, with its box and centre.</summary>
    readonly record struct Piece(int FirstVertex, int Vertices, int First, int Count, Vector3 Min, Vector3 Max, Vector3 Centre);

    /// <summary>A merged mesh, the vertices and indices it was baked with, the renderers in it, and those it holds now.</summary>
    sealed class Part
    {
        public RL.Mesh Mesh;
        public float[] Positions = Array.Empty<float>();
        public byte[] Colours = Array.Empty<byte>();
        public ushort[] Indices = Array.Empty<ushort>();
        public readonly List<Piece> Pieces = new();
        public readonly List<int> Held = new();
        public int HeldIndices;
    }

    public StaticBatch(PrimitiveMeshes meshes)
    {
        this.meshes = meshes;
    }

    /// <summary>Static renderers drawn by the last <see cref="Draw"/>, out of those baked for its mask.</summary>
    public (int Drawn, int Baked) LastPieces { get; private set; }

    /// <summary>True when the renderer goes into the bake instead of being drawn on its own.</summary>
    public static bool Takes(MeshRenderer renderer) => renderer.IsStatic && !renderer.SharedMaterial!.IsTransparent;

    /// <summary>Drops every baked set if the static renderers changed since they were baked.</summary>
    public void Refresh()
    {
        if (version != RenderWorld.Current.StaticVersion)
        {
            version = RenderWorld.Current.StaticVersion;
            Clear();
        }
    }

    /// <summary>
    /// Draws the static renderers among <paramref name="visible"/> (the renderers a camera with
    /// <paramref name="cullingMask"/> sees) that <paramref name="frustum"/> may show, baking them
    /// with <paramref name="light"/> on first use.
    /// </summary>
    public void Draw(int cullingMask, List<MeshRenderer> visible, Func<Material, bool> isLit, SceneLight light, LitShader shader, ViewFrustum frustum, float pixelsPerUnit)
    {
        var key = (light.Direction, light.Colour, light.Ambient);
        if (key != bakedLight)
        {
            Clear();
            bakedLight = key;
        }
        if (!baked.TryGetValue(cullingMask, out var parts))
        {
            parts = Bake(visible, isLit, light, pixelsPerUnit);
            baked[cullingMask] = parts;
        }
        int drawn = 0, total = 0;
        foreach (Part part in parts)
        {
            inView.Clear();
            for (int i = 0; i < part.Pieces.Count; i++)
            {
                Piece piece = part.Pieces[i];
                if (frustum.MayShow(piece.Min, piece.Max))
                {
                    inView.Add((Vector3.DistanceSquared(light.Eye, piece.Centre), i));
                }
            }
            total += part.Pieces.Count;
            drawn += inView.Count;
            if (inView.Count == 0)
            {
                continue;
            }
            // Mesa's software renderer shades every vertex in a draw's index range, seen or not, so
            // only the pieces in view are gathered; nearest first fills the depth buffer early and
            // spares shading the far scenery behind.
            inView.Sort(nearestFirst);
            if (!Holds(part))
            {
                Gather(part);
            }
            RL.Mesh mesh = part.Mesh;
            mesh.TriangleCount = part.HeldIndices / 3;
            shader.Draw(mesh, Matrix4x4.Identity, Color.White, false);
        }
        inView.Clear();
        LastPieces = (drawn, total);
    }

    /// <summary>True when the part's buffers already hold the pieces in view, in this order.</summary>
    bool Holds(Part part)
    {
        if (part.Held.Count != inView.Count)
        {
            return false;
        }
        for (int i = 0; i < inView.Count; i++)
        {
            if (part.Held[i] != inView[i].Piece)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Copies the pieces in view, in order, to the front of the part's buffers, their indices moved with their vertices.</summary>
    unsafe void Gather(Part part)
    {
        RL.Mesh mesh = part.Mesh;
        var positions = new Span<float>(mesh.Vertices, part.Positions.Length);
        var colours = new Span<byte>(mesh.Colors, part.Colours.Length);
        var indices = new Span<ushort>(mesh.Indices, part.Indices.Length);
        int vertices = 0, count = 0;
        part.Held.Clear();
        foreach (var (_, index) in inView)
        {
            Piece piece = part.Pieces[index];
            part.Positions.AsSpan(piece.FirstVertex * 3, piece.Vertices * 3).CopyTo(positions[(vertices * 3)..]);
            part.Colours.AsSpan(piece.FirstVertex * 4, piece.Vertices * 4).CopyTo(colours[(vertices * 4)..]);
            int shift = vertices - piece.FirstVertex;
            ReadOnlySpan<ushort> from = part.Indices.AsSpan(piece.First, piece.Count);
            Span<ushort> to = indices.Slice(count, piece.Count);
            for (int i = 0; i < from.Length; i++)
            {
                to[i] = (ushort)(from[i] + shift);
            }
            vertices += piece.Vertices;
            count += piece.Count;
            part.Held.Add(index);
        }
        Rl.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Rl.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        Rl.UpdateMeshBuffer(mesh, 6, mesh.Indices, count * sizeof(ushort), 0);
        part.HeldIndices = count;
    }

    List<Part> Bake(List<MeshRenderer> visible, Func<Material, bool> isLit, SceneLight light, float pixelsPerUnit)
    {
        var parts = new List<Part>();
        var meshesBaked = new List<RL.Mesh>();
        var pending = new Part();
        foreach (MeshRenderer renderer in visible)
        {
            if (!Takes(renderer))
            {
                continue;
            }
            Material material = renderer.SharedMaterial!;
            PrimitiveType type = renderer.Mesh!.Value;
            RL.Mesh source = MeshFor(renderer, light.Eye, pixelsPerUnit);
            Matrix4x4 model = meshes.Base(type) * renderer.Transform.LocalToWorld;
            int before = meshesBaked.Count;
            var (firstVertex, first) = builder.Add(source, model, LitShader.ToRaylib(material.Color), isLit(material) ? light : null, meshesBaked);
            if (meshesBaked.Count > before)
            {
                Seal(pending, meshesBaked[^1], parts);
                pending = new Part();
            }
            var (min, max) = Bounds(source, model);
            pending.Pieces.Add(new Piece(firstVertex, source.VertexCount, first, source.TriangleCount * 3, min, max, renderer.Transform.Position));
        }
        builder.Finish(meshesBaked);
        if (pending.Pieces.Count > 0)
        {
            Seal(pending, meshesBaked[^1], parts);
        }
        return parts;
    }

    static unsafe void Seal(Part part, RL.Mesh mesh, List<Part> parts)
    {
        part.Mesh = mesh;
        part.Positions = new Span<float>(mesh.Vertices, mesh.VertexCount * 3).ToArray();
        part.Colours = new Span<byte>(mesh.Colors, mesh.VertexCount * 4).ToArray();
        part.Indices = new Span<ushort>(mesh.Indices, mesh.TriangleCount * 3).ToArray();
        parts.Add(part);
    }

    /// <summary>The world box around a placed mesh: its own box's corners moved by the placement.</summary>
    (Vector3 Min, Vector3 Max) Bounds(RL.Mesh mesh, Matrix4x4 model)
    {
        if (!meshBoxes.TryGetValue(mesh.VaoId, out var box))
        {
            box = MeshBox(mesh);
            meshBoxes[mesh.VaoId] = box;
        }
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            Vector3 p = Vector3.Transform(local, model);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    static (Vector3 Min, Vector3 Max) MeshBox(RL.Mesh mesh)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var p = new Vector3(mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>The renderer's mesh, the far one when it shows small from the bake's eye (<paramref name="pixelsPerUnit"/> at a distance of 1; 0 for none).</summary>
    RL.Mesh MeshFor(MeshRenderer renderer, Vector3 eye, float pixelsPerUnit)
    {
        Matrix4x4 world = renderer.Transform.LocalToWorld;
        float size = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M21, world.M22, world.M23).Length());
        float distance = Vector3.Distance(eye, world.Translation);
        if (pixelsPerUnit > 0 && size * pixelsPerUnit < PrimitiveMeshes.FarPixels * distance)
        {
            return meshes.FarMesh(renderer.Mesh!.Value, size);
        }
        return meshes.Mesh(renderer.Mesh!.Value, size);
    }

    void Clear()
    {
        foreach (var parts in baked.Values)
        {
            foreach (Part part in parts)
            {
                Rl.UnloadMesh(part.Mesh);
            }
        }
        baked.Clear();
    }

    public void Dispose() => Clear();
}
