using System.Numerics;

namespace IdleRange.Engine.Raylib.Windowing;

/// <summary>The F3 overlay: frames per second, the last frame's logic and drawing times, and a bar graph of recent frame times.</summary>
public sealed class FrameTimeOverlay
{
    const int History = 120;
    const float GraphMs = 33.3f;

    readonly float[] frameMs = new float[History];
    int next;

    public bool Visible { get; set; }

    public float LogicMs { get; set; }

    public float DrawMs { get; set; }

    /// <summary>The GL work of the last frame.</summary>
    public GlFrameStats Gl { get; set; }

    /// <summary>The font the line of figures is written in; without one only the graph shows.</summary>
    public RL.Font? Font { get; set; }

    public void Record(float frameSeconds)
    {
        frameMs[next] = frameSeconds * 1000f;
        next = (next + 1) % History;
    }

    /// <summary>Frames per second over the recorded history.</summary>
    public float FramesPerSecond()
    {
        float sum = 0;
        int n = 0;
        foreach (float ms in frameMs)
        {
            if (ms > 0)
            {
                sum += ms;
                n++;
            }
        }
        return sum <= 0 ? 0 : n * 1000f / sum;
    }

    public void Draw()
    {
        if (!Visible)
        {
            return;
        }
        const int x = 8, y = 8, w = History * 2 + 16, h = 112;
        Rl.DrawRectangle(x, y, w, h, new RL.Color(0, 0, 0, 170));
        float last = frameMs[(next + History - 1) % History];
        if (Font is RL.Font font)
        {
            string line = $"{FramesPerSecond():0} fps  {last:0.0} ms  logic {LogicMs:0.00}  draw {DrawMs:0.00}";
            Rl.DrawTextEx(font, line, new Vector2(x + 8, y + 4), 14, 0, RL.Color.RayWhite);
            string gl = $"{Gl.DrawCalls} draws  {Gl.TextureSwitches} tex  {Gl.Vertices / 1000f:0.0}k verts  {Gl.UploadedBytes / 1024f:0} KB up";
            Rl.DrawTextEx(font, gl, new Vector2(x + 8, y + 20), 14, 0, RL.Color.RayWhite);
        }
        int baseY = y + h - 8;
        float perMs = (h - 46) / GraphMs;
        for (int i = 0; i < History; i++)
        {
            float ms = frameMs[(next + i) % History];
            int bar = (int)MathF.Min(ms * perMs, h - 46);
            RL.Color c = ms > 16.7f ? RL.Color.Red : ms > 8.4f ? RL.Color.Yellow : RL.Color.Lime;
            Rl.DrawRectangle(x + 8 + i * 2, baseY - bar, 2, bar, c);
        }
        float budget = baseY - 8.33f * perMs;
        Rl.DrawLineV(new Vector2(x + 8, budget), new Vector2(x + w - 8, budget), new RL.Color(255, 255, 255, 90));
    }
}
