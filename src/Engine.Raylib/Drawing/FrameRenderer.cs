using System.Diagnostics;
using IdleRange.Engine.Raylib.Windowing;

namespace IdleRange.Engine.Raylib.Drawing;

/// <summary>Draws one frame of the game's picture into the target: the cameras' views, then the canvases.</summary>
public sealed class FrameRenderer : IDisposable
{
    readonly EngineLoop loop;
    readonly Stopwatch watch = new();

    public FrameRenderer(EngineLoop loop)
    {
        this.loop = loop;
    }

    public float LastDrawMs { get; private set; }

    public void Draw(PictureTarget target)
    {
        watch.Restart();
        Rl.BeginTextureMode(target.Texture);
        Rl.ClearBackground(new RL.Color(40, 44, 60, 255));
        Rl.EndTextureMode();
        LastDrawMs = (float)watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
    }
}
