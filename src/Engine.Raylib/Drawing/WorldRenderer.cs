/*
 * Renders the 3D scene for each live camera into that camera's part of the target. Draw refreshes
 * the static bake once, then DrawCamera sets up viewport, matrices and light and splits the
 * renderers it keeps into an opaque and a see-through list. DrawOpaque queues batchable meshes, so
 * their batches have to be flushed before the see-through pass, which goes through DrawRenderer.
 * The lists, batches and frustum are scratch state refilled for each camera, so draws must not
 * overlap.
 */
using System.Numerics;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Draws every active camera's view in depth order: its clear, then the renderers that may show,
/// opaque ones near to far and see-through ones far to near. Opaque small primitives go into one
/// batch per mesh.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    readonly PrimitiveMeshes meshes = new();
    readonly LitShader shader = new();
    /// <summary>
    /// Keyed by lighting as well as mesh, because one flush draws its whole batch either lit or
    /// unlit.
    /// </summary>
    readonly Dictionary<(uint Mesh, bool Lit), MeshBatch> batches = new();
    /// <summary>
    /// Batches holding copies for the current camera, in the order they were first used.
    /// </summary>
    readonly List<(MeshBatch Batch, bool Lit)> batchesUsed = new();
    readonly StaticBatch statics;
    readonly Func<Material, bool> isLit;
    readonly ViewFrustum frustum = new();
    readonly List<MeshRenderer> visible = new();
    readonly List<(float Distance, MeshRenderer Renderer)> opaque = new();
    readonly List<(float Distance, MeshRenderer Renderer)> transparent = new();
    readonly Comparison<(float Distance, MeshRenderer Renderer)> nearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    readonly Comparison<(float Distance, MeshRenderer Renderer)> farthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    /// <summary>
    /// Shader names already warned about, so each is logged once and not on every frame.
    /// </summary>
    readonly HashSet<string> unknownShaders = new();

    public WorldRenderer()
    {
        statics = new StaticBatch(meshes);
        // Kept as a field because converting the method to a delegate at each call would allocate
        // per camera per frame.
        isLit = IsLit;
    }

    public void Draw(int targetWidth, int targetHeight)
    {
        RenderWorld world = RenderWorld.Current;
        IReadOnlyList<Camera> cameras = world.Cameras;
        statics.Refresh();
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            if (camera.IsAlive)
            {
                DrawCamera(world, camera, targetWidth, targetHeight);
            }
        }
        // Otherwise later drawing would stay confined to the last camera's rectangle.
        RL.Rlgl.Viewport(0, 0, targetWidth, targetHeight);
    }

    unsafe void DrawCamera(RenderWorld world, Camera camera, int width, int height)
    {
        Rect r = camera.Rect;
        // Both edges are rounded and the size is their difference, so neighbouring cameras meet
        // without gap or overlap: at width 1001, a split at 0.5 gives 0 to 500 and 500 to 1001. GL
        // counts y from the bottom.
        int x = (int)MathF.Round(Math.Clamp(r.X, 0, 1) * width);
        int y = (int)MathF.Round(Math.Clamp(r.Y, 0, 1) * height);
        int w = (int)MathF.Round(Math.Clamp(r.XMax, 0, 1) * width) - x;
        int h = (int)MathF.Round(Math.Clamp(r.YMax, 0, 1) * height) - y;
        if (w <= 0 || h <= 0)
        {
            return;
        }
        // Sends out what rlgl has queued so far, which would otherwise be drawn with this camera's
        // viewport and matrices.
        RL.Rlgl.DrawRenderBatchActive();
        RL.Rlgl.Viewport(x, y, w, h);
        Clear(camera, world, x, y, w, h);

        RL.Rlgl.MatrixMode(RL.MatrixMode.Projection);
        // Popped by EndMode3D at the end, so a return added in between would leave the matrix
        // stack unbalanced.
        RL.Rlgl.PushMatrix();
        RL.Rlgl.LoadIdentity();
        Matrix4x4 projection = camera.ProjectionMatrixRightHanded;
        // A row-vector matrix stored by rows has the same memory layout as the column-vector,
        // column-major one GL expects, so no transpose is needed.
        RL.Rlgl.MultMatrixf((float*)&projection);
        RL.Rlgl.MatrixMode(RL.MatrixMode.ModelView);
        RL.Rlgl.LoadIdentity();
        Matrix4x4 view = camera.ViewMatrixRightHanded;
        RL.Rlgl.MultMatrixf((float*)&view);
        RL.Rlgl.EnableDepthTest();

        Light? light = world.ActiveLight;
        // Without a light the colour is black and only the ambient part remains; the direction
        // still gets a valid unit vector.
        Vector3 lightColour = light == null ? Vector3.Zero : ToVector(light.Color) * light.Intensity;
        Vector3 lightDirection = light?.Direction ?? -Vector3.UnitY;
        var sceneLight = new SceneLight(lightDirection, lightColour, ToVector(world.AmbientLight), camera.Position);
        shader.SetLight(sceneLight.Direction, sceneLight.Colour, sceneLight.Ambient, sceneLight.Eye);

        RenderWorld.CollectRenderers(camera, visible);
        opaque.Clear();
        transparent.Clear();
        Vector3 eye = camera.Position;
        frustum.Set(camera.ViewProjectionMatrix);
        // Opaque static renderers go out through their bake, culled by its cells, after the dynamic ones.
        foreach (MeshRenderer renderer in visible)
        {
            if (StaticBatch.Takes(renderer) || !frustum.MayShow(renderer.Mesh!.Value, renderer.Transform.LocalToWorld))
            {
                continue;
            }
            // Squared distance sorts the same without a root (3 and 5 become 9 and 25). It is
            // measured to the renderer's origin, not its nearest surface.
            float distance = Vector3.DistanceSquared(eye, renderer.Transform.Position);
            (renderer.SharedMaterial!.IsTransparent ? transparent : opaque).Add((distance, renderer));
        }
        // Near to far and unblended, so hidden surfaces fail the depth test before they are shaded;
        // see-through ones follow far to near without writing depth.
        opaque.Sort(nearestFirst);
        // Opaque colour replaces what is there: blending would read and mix every pixel for the same result.
        RL.Rlgl.DisableColorBlend();
        foreach (var (_, renderer) in opaque)
        {
            DrawOpaque(renderer);
        }
        // The batches go out in the order of their nearest copy, so the near ones still come first.
        foreach (var (batch, lit) in batchesUsed)
        {
            batch.Flush(shader, lit);
        }
        batchesUsed.Clear();
        // Reference pixels per world unit at a distance of 1, for the bake's choice of far meshes.
        float pixelsPerUnit = camera.Orthographic ? 0f : Screen.ReferenceHeight / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        // Gets the whole visible list, since the loop above skipped the static renderers without
        // drawing them. The field of view is in degrees, so times pi / 360 is half of it in
        // radians: 60 gives tan 30°, about 0.577.
        statics.Draw(camera.CullingMask, visible, isLit, sceneLight, shader, frustum, pixelsPerUnit);
        RL.Rlgl.EnableColorBlend();
        if (transparent.Count > 0)
        {
            transparent.Sort(farthestFirst);
            RL.Rlgl.DisableDepthMask();
            foreach (var (_, renderer) in transparent)
            {
                DrawRenderer(renderer);
            }
            // Must be back on before the next camera, as GL clears no depth while depth writes are
            // off.
            RL.Rlgl.EnableDepthMask();
        }
        opaque.Clear();
        transparent.Clear();
        Rl.EndMode3D();
    }

    void DrawRenderer(MeshRenderer renderer)
    {
        PrimitiveType type = renderer.Mesh!.Value;
        Material material = renderer.SharedMaterial!;
        Matrix4x4 world = renderer.Transform.LocalToWorld;
        // The longer of the world X and Y axes, which picks the mesh: a scale of (2, 3, 9) gives
        // 3.
        float size = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M21, world.M22, world.M23).Length());
        // With row vectors the left matrix applies first: the mesh's base transform, then the
        // world placement.
        shader.Draw(meshes.Mesh(type, size), meshes.Base(type) * world, material.Color, IsLit(material));
    }

    // A copy of a batchable mesh joins its batch; the rest are drawn at once.
    void DrawOpaque(MeshRenderer renderer)
    {
        PrimitiveType type = renderer.Mesh!.Value;
        Material material = renderer.SharedMaterial!;
        Matrix4x4 world = renderer.Transform.LocalToWorld;
        float size = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M21, world.M22, world.M23).Length());
        RL.Mesh mesh = meshes.Mesh(type, size);
        if (!MeshBatch.Fits(mesh))
        {
            shader.Draw(mesh, meshes.Base(type) * world, material.Color, IsLit(material));
            return;
        }
        bool lit = IsLit(material);
        if (!batches.TryGetValue((mesh.VaoId, lit), out MeshBatch? batch))
        {
            // For meshes other than cubes a fixed vertex budget is shared out, so twice the
            // vertices means half the copies.
            batch = new MeshBatch(mesh, type == PrimitiveType.Cube ? MeshBatch.CubeCapacity : MeshBatch.OtherVertices / mesh.VertexCount);
            batches[(mesh.VaoId, lit)] = batch;
        }
        if (batch.IsFull)
        {
            batch.Flush(shader, lit);
        }
        // The count is also zero just after a full batch was flushed above, when the batch is
        // already listed; Contains keeps it from being listed twice. Testing the count first
        // spares the search for most copies.
        if (batch.Count == 0 && !batchesUsed.Contains((batch, lit)))
        {
            batchesUsed.Add((batch, lit));
        }
        batch.Add(meshes.Base(type) * world, LitShader.ToRaylib(material.Color));
    }

    bool IsLit(Material material)
    {
        if (material.Shader == Material.UnlitShader)
        {
            return false;
        }
        // Add returns true only for a name not seen before, and the standard shader never reaches
        // the set.
        if (material.Shader != Material.StandardShader && unknownShaders.Add(material.Shader))
        {
            Log.Warning($"No program for shader '{material.Shader}'; drawn lit with its colour");
        }
        return true;
    }

    static void Clear(Camera camera, RenderWorld world, int x, int y, int w, int h)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }
        // GL clears ignore the viewport but obey the scissor, so without it a camera covering a
        // corner would wipe the whole target.
        RL.Rlgl.EnableScissorTest();
        RL.Rlgl.Scissor(x, y, w, h);
        if (camera.ClearFlags == CameraClearFlags.Depth)
        {
            DepthClear.Clear();
        }
        else
        {
            Color c = camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : world.SkyboxColor;
            RL.Rlgl.ClearColor(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), 255);
            RL.Rlgl.ClearScreenBuffers();
        }
        RL.Rlgl.DisableScissorTest();
    }

    static Vector3 ToVector(Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        // The bake and the batches were built over the shared meshes, so they go first and the
        // meshes last.
        statics.Dispose();
        foreach (MeshBatch batch in batches.Values)
        {
            batch.Dispose();
        }
        batches.Clear();
        shader.Dispose();
        meshes.Dispose();
    }
}
