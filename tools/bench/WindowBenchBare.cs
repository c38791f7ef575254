/*
 * Draws a fixed scene with direct raylib calls and measures frame rate and CPU time, as a baseline
 * for the engine's window benchmarks. Run opens the window, loads meshes, shader and font, and
 * loops until the measured time is over or the window is closed. Each frame draws the 3D scene,
 * then the flat panels and text into an off-screen target, and then stretches that target over the
 * window. Afterwards it calls the optional callback, frees the resources, closes the window and
 * leaves the drawing time in IssueMs.
 */
using System.Numerics;
using System.Text;
using IdleRange.Engine.Raylib.Drawing;
using Rl = Raylib_cs.Raylib;
using RL = Raylib_cs;

namespace IdleRange.Bench;

/// <summary>
/// The bare Raylib-cs side of the window benchmark: the showcase's meshes, lighting shader,
/// full-screen panel and text drawn straight with raylib calls, no engine, into a 720 x 1280 target.
/// </summary>
static class WindowBenchBare
{
    /// <summary>
    /// Size of the off-screen target and the window's initial size. The drawing coordinates below
    /// are written for it; a resized window changes just the final stretch.
    /// </summary>
    const int Width = 720, Height = 1280;

    /// <summary>Milliseconds a measured frame of the last run spent issuing its drawing on the main thread.</summary>
    public static double IssueMs { get; private set; }

    /// <summary>Frames per second, and the process's CPU milliseconds per frame (which load on a shared machine inflates less than wall time).</summary>
    /// <param name="beforeClose">Called after the last frame, while everything is still loaded (window-memory reads the process's memory there).</param>
    /// <param name="frameRate">Frames a second raylib paces to; 0 runs as fast as it can.</param>
    public static (double Fps, double CpuMs) Run(double seconds, int warmupFrames, Action? beforeClose = null, int frameRate = 0)
    {
        Rl.SetTraceLogLevel(RL.TraceLogLevel.Warning);
        // Window flags have to be set before InitWindow to take part in creating the window.
        Rl.SetConfigFlags(RL.ConfigFlags.ResizableWindow | RL.ConfigFlags.HighDpiWindow);
        Rl.InitWindow(Width, Height, "IdleRange bench: bare raylib");
        Rl.SetTargetFPS(frameRate);
        // From here on, loading needs the graphics context that InitWindow created, so none of it
        // can move above that call.
        RL.RenderTexture2D target = Rl.LoadRenderTexture(Width, Height);
        var shader = new LitShader();
        RL.Mesh cube = Rl.GenMeshCube(1, 1, 1), cylinder = Rl.GenMeshCylinder(0.5f, 2, 28), sphere = Rl.GenMeshSphere(0.5f, 7, 10), plane = Rl.GenMeshPlane(10, 10, 1, 1);
        string charset = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets/Fonts/charset.txt"), Encoding.UTF8);
        // Drops control characters such as line breaks and repeated characters, so the font atlas
        // holds one glyph for each character of the list. Text drawn below must use characters
        // from that list.
        int[] codepoints = charset.EnumerateRunes().Where(r => r.Value >= 32).Select(r => r.Value).Distinct().ToArray();
        RL.Font font = Rl.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "assets/Fonts/IdleRange-CJK.otf"), 56, codepoints, codepoints.Length);
        var camera = new RL.Camera3D(new Vector3(0, 5.2f, 7f), new Vector3(0, 0.4f, -7f), Vector3.UnitY, 55f, RL.CameraProjection.Perspective);
        var clock = new Stopwatch();
        TimeSpan cpu = default;
        int frames = 0, measured = 0;
        long drawTicks = 0;
        // The clock stands still during warm-up, so the time limit covers the measured part alone.
        while (!Rl.WindowShouldClose() && (!clock.IsRunning || clock.Elapsed.TotalSeconds < seconds))
        {
            // The count is raised before the comparison, so warmupFrames must be at least 1 or the
            // clock never starts. With 60, the clock starts at the top of frame 60 and frame 61 is
            // the first one counted.
            if (++frames == warmupFrames)
            {
                clock.Start();
                cpu = Process.GetCurrentProcess().TotalProcessorTime;
            }
            else if (clock.IsRunning)
            {
                measured++;
            }
            float t = (float)Rl.GetTime();
            long drawStart = Stopwatch.GetTimestamp();
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(new RL.Color(140, 196, 242, 255));
            Rl.BeginMode3D(camera);
            shader.SetLight(Vector3.Normalize(new Vector3(0.45f, -0.77f, -0.45f)), new Vector3(0.8f), new Vector3(0.46f, 0.48f, 0.56f), camera.Position);
            // The 10 by 10 plane becomes 7 wide and 46.5 long, the same length and centre as the
            // two rails.
            shader.Draw(plane, Matrix4x4.CreateScale(0.7f, 1, 4.65f) * Matrix4x4.CreateTranslation(0, 0, -19), new IdleRange.Engine.Color(0.95f, 0.91f, 0.84f), true);
            var rail = new IdleRange.Engine.Color(0.36f, 0.42f, 0.62f);
            shader.Draw(cube, Matrix4x4.CreateScale(0.4f, 0.3f, 46.5f) * Matrix4x4.CreateTranslation(-3.2f, 0.15f, -19), rail, true);
            shader.Draw(cube, Matrix4x4.CreateScale(0.4f, 0.3f, 46.5f) * Matrix4x4.CreateTranslation(3.2f, 0.15f, -19), rail, true);
            shader.Draw(cube, Matrix4x4.CreateScale(0.7f, 0.55f, 1.5f) * Matrix4x4.CreateTranslation(0, 0.9f, 2.6f), new IdleRange.Engine.Color(0.2f, 0.22f, 0.3f), true);
            // Matrices apply from left to right. The cylinder mesh stands on its base and is 2
            // high, so it is first lowered by 1 to centre it, then scaled to 1.2 long, laid along
            // z and moved into place. Rotating before centring would swing it around its base.
            shader.Draw(cylinder, Matrix4x4.CreateTranslation(0, -1, 0) * Matrix4x4.CreateScale(0.28f, 0.6f, 0.28f) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1, 1.3f), rail, true);
            for (int i = 0; i < 15; i++)
            {
                // Places the 15 blocks from z = -2.8 to -35, going away from the camera.
                float z = -(2.8f + i * 2.3f);
                // Even blocks are cubes turning half a radian per second; odd ones are cylinders
                // flattened to 0.28 thick with their round face towards the camera.
                Matrix4x4 m = i % 2 == 0
                    ? Matrix4x4.CreateScale(1.25f) * Matrix4x4.CreateRotationY(t * 0.5f) * Matrix4x4.CreateTranslation(0, 0.7f, z)
                    : Matrix4x4.CreateTranslation(0, -1, 0) * Matrix4x4.CreateScale(1.25f, 0.14f, 1.25f) * Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.9f, z);
                shader.Draw(i % 2 == 0 ? cube : cylinder, m, new IdleRange.Engine.Color(0.3f + i * 0.04f, 0.5f, 0.9f - i * 0.04f), true);
            }
            for (int i = 0; i < 100; i++)
            {
                // Each pellet takes 0.7 seconds per flight and starts a hundredth of a flight
                // after its neighbour, so they are spread evenly along the path. At t = 0.35,
                // pellet 25 is at 0.5 + 0.25 = 0.75 of its way.
                float k = (t / 0.7f + i / 100f) % 1f;
                // The end points fan out over eleven x values from -0.4 to 0.4, and the sine lifts
                // the path by up to 0.6 halfway.
                var p = Vector3.Lerp(new Vector3(0, 1, 0.7f), new Vector3((i % 11 - 5) * 0.08f, 1.1f, -2.2f), k) + new Vector3(0, MathF.Sin(k * MathF.PI) * 0.6f, 0);
                shader.Draw(sphere, Matrix4x4.CreateScale(0.16f) * Matrix4x4.CreateTranslation(p), new IdleRange.Engine.Color(1f, 0.84f, 0.25f), true);
            }
            Rl.EndMode3D();
            Rl.DrawRectangleRounded(new RL.Rectangle(20, 28, 680, 100), 0.4f, 8, new RL.Color(33, 38, 66, 210));
            Rl.DrawCircle(82, 78, 32, new RL.Color(255, 201, 51, 255));
            Rl.DrawTextEx(font, "金币", new Vector2(130, 46), 32, 0, RL.Color.White);
            Rl.DrawTextEx(font, "12,480", new Vector2(130, 74), 46, 0, RL.Color.White);
            Rl.DrawRectangleRounded(new RL.Rectangle(395, 48, 150, 60), 0.5f, 8, new RL.Color(84, 102, 242, 255));
            Rl.DrawTextEx(font, "等级 7", new Vector2(420, 58), 40, 0, RL.Color.White);
            Rl.DrawRectangleRounded(new RL.Rectangle(564, 48, 116, 60), 0.5f, 8, new RL.Color(255, 255, 255, 40));
            Rl.DrawTextEx(font, "设置", new Vector2(590, 58), 40, 0, RL.Color.White);
            // This half-transparent sheet darkens what has been drawn so far, so the panel that
            // should stay bright must come after it.
            Rl.DrawRectangle(0, 0, Width, Height, new RL.Color(13, 15, 31, 128));
            Rl.DrawRectangleRounded(new RL.Rectangle(40, 190, 640, 900), 0.06f, 8, RL.Color.White);
            Rl.DrawRectangleRounded(new RL.Rectangle(60, 210, 600, 72), 0.4f, 8, new RL.Color(255, 143, 38, 255));
            Rl.DrawTextEx(font, "每日奖励", new Vector2(280, 222), 56, 0, RL.Color.White);
            Rl.DrawTextEx(font, "恭喜获得 1,250 金币", new Vector2(180, 320), 46, 0, new RL.Color(43, 48, 69, 255));
            Rl.DrawRectangleRounded(new RL.Rectangle(190, 980, 340, 100), 0.4f, 8, new RL.Color(46, 199, 112, 255));
            Rl.DrawTextEx(font, "领取", new Vector2(320, 1000), 56, 0, RL.Color.White);
            Rl.EndTextureMode();
            if (clock.IsRunning)
            {
                // Stops before BeginDrawing, which leaves the stretch to the window and any
                // waiting for the frame rate out of IssueMs.
                drawTicks += Stopwatch.GetTimestamp() - drawStart;
            }
            Rl.BeginDrawing();
            Rl.ClearBackground(RL.Color.Black);
            // The negative source height flips the picture, because OpenGL stores a render texture
            // bottom row first.
            Rl.DrawTexturePro(target.Texture, new RL.Rectangle(0, 0, Width, -Height), new RL.Rectangle(0, 0, Rl.GetScreenWidth(), Rl.GetScreenHeight()), Vector2.Zero, 0, RL.Color.White);
            Rl.EndDrawing();
        }
        clock.Stop();
        beforeClose?.Invoke();
        double cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / Math.Max(1, measured);
        // Everything loaded is released before CloseWindow, which destroys the graphics context
        // these calls need.
        Rl.UnloadFont(font);
        foreach (RL.Mesh mesh in new[] { cube, cylinder, sphere, plane })
        {
            Rl.UnloadMesh(mesh);
        }
        shader.Dispose();
        Rl.UnloadRenderTexture(target);
        Rl.CloseWindow();
        // Converts stopwatch ticks to milliseconds per counted frame; the lower bound of 1 avoids
        // dividing by zero if the window closes during warm-up.
        IssueMs = drawTicks * 1000.0 / Stopwatch.Frequency / Math.Max(1, measured);
        return (measured / clock.Elapsed.TotalSeconds, cpuMs);
    }
}
