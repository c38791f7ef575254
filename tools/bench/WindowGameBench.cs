using IdleRange.Engine;
using IdleRange.Game.Boot;
using IdleRange.Game.Content;
using IdleRange.Game.Content.Layouts;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;
using IdleRange.Game.Screens;
using TORVENFramework;

namespace IdleRange.Bench;

/// <summary>
/// Frames per second of the game scene "S2" in a real window with no frame-rate cap, beside the
/// bare Raylib-cs program, in one run so both see the same load on a shared machine.
/// </summary>
public static class WindowGameBench
{
    public static int Run(string[] args)
    {
        // The whole range, 15 targets, the Gatling firing by itself at level 3 and the main screen
        // over it; --no-panel leaves the main screen closed. Run under a virtual display: xvfb-run
        // -a -s "-screen 0 1280x1400x24" ... window-game [seconds] [--no-panel].
        double seconds = args.Length > 0 && double.TryParse(args[0], out double s) ? s : 6;
        bool panel = !args.Contains("--no-panel");
        var bare = WindowBenchBare.Run(seconds, WindowBench.WarmupFrames);
        var game = WindowBench.RunEngine(seconds, () => GatlingRange.Start(panel), out string gl);
        string screen = panel ? "with the main screen" : "no screen";
        Console.WriteLine($"window-game bench, 720 x 1280 target, {seconds:0.#} s each after {WindowBench.WarmupFrames} warm-up frames");
        WindowBench.Report("bare Raylib-cs", bare, "game scene S2", game);
        Console.WriteLine($"  (S2 {screen}, gun 1000 firing by itself)");
        Console.WriteLine($"  game scene GL work per frame: {gl}");
        Console.WriteLine($"  bare program: issuing its drawing {WindowBenchBare.IssueMs:0.00} ms on the main thread");
        return 0;
    }
}
