using System.Diagnostics;
using IdleRange.Engine.Raylib.Fonts;
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>
/// Draws one frame into the target: the cameras' views, then the canvases. Alpha adds up towards
/// opaque, so the target stays opaque under see-through UI and is shown and saved without holes.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    static readonly RL.Color noCamera = new(0, 0, 0, 255);

    readonly Stopwatch watch = new();
    readonly WorldRenderer world = new();
    readonly CanvasRenderer canvases;

    public FrameRenderer(BundledFont? font)
    {
        canvases = new CanvasRenderer(font);
    }

    /// <summary>Milliseconds the last <see cref="Draw"/> took on the CPU.</summary>
    public float LastDrawMs { get; private set; }

    public void Draw(PictureTarget target)
    {
        watch.Restart();
        Rl.BeginTextureMode(target.Texture);
        if (!FirstCameraClearsAll())
        {
            Rl.ClearBackground(noCamera);
        }
        RL.Rlgl.SetBlendFactorsSeparate(RL.Rlgl.SRC_ALPHA, RL.Rlgl.ONE_MINUS_SRC_ALPHA, RL.Rlgl.ONE, RL.Rlgl.ONE_MINUS_SRC_ALPHA, RL.Rlgl.FUNC_ADD, RL.Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(RL.BlendMode.CustomSeparate);
        world.Draw(target.Width, target.Height);
        canvases.Draw(target.Scale);
        Rl.EndBlendMode();
        Rl.EndTextureMode();
        LastDrawMs = (float)watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>True when the first camera paints the whole picture anyway, so clearing it first would be wasted fill.</summary>
    static bool FirstCameraClearsAll()
    {
        IReadOnlyList<Camera> cameras = RenderWorld.Current.Cameras;
        if (cameras.Count == 0)
        {
            return false;
        }
        Camera first = cameras[0];
        Rect r = first.Rect;
        return first.IsAlive && first.ClearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor
            && r.X <= 0 && r.Y <= 0 && r.XMax >= 1 && r.YMax >= 1;
    }

    public void Dispose()
    {
        canvases.Dispose();
        world.Dispose();
    }
}
