using System.Diagnostics;
using IdleRange.Game.Boot;
using IdleRange.Game.Model;
using IdleRange.PlatformSdk.Ads;
using TORVENFramework;

namespace IdleRange.App;

/// <summary>
/// The headless run on the manual clock: 1/60 s frames back to back as fast as the machine allows,
/// the game's calendar and advert stand-in following the frames. It starts at the boot scene,
/// skipping the login.
/// </summary>
public static class FastRun
{
    public const int FrameRate = 60;

    /// <summary>Game seconds between the memory lines of the log.</summary>
    public const double ReportEvery = 86400;

    public static string StartScene => SceneNames.Boot;

    /// <summary>
    /// Whether <paramref name="data"/> is the player's own data folder, which a fast run must not use: its calendar runs
    /// ahead of the real clock, so every time it saved would lie in the future for the player's next real start.
    /// </summary>
    public static bool IsPlayersFolder(string data, string players) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(data)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(players)),
            OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    /// <summary>A new folder of its own under the system's temporary folder, where a fast run on the player's folder plays instead.</summary>
    public static string ScratchFolder() => Path.Combine(Path.GetTempPath(), $"idlerange-fast-{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}");

    /// <summary>Sets the calendar and the advert stand-in before the game's scenes load.</summary>
    public static void Prepare(EngineLoop loop)
    {
        DateTime start = DateTime.Now;
        TimeUtils.Clock = () => start.AddSeconds(loop.Time.UnscaledTime);
        HeadlessGame.UseFrameAdverts(AdSdkSettings.FromFile());
    }

    /// <summary>Runs until the game quits, <paramref name="seconds"/> of game time have passed, or Ctrl+C.</summary>
    public static int Run(EngineLoop loop, double? seconds)
    {
        var wall = Stopwatch.StartNew();
        using (var ctrlC = new CtrlC())
        {
            double step = 1.0 / FrameRate;
            int day = 0;
            while (!loop.IsShutDown)
            {
                if (ctrlC.Pressed || loop.Time.UnscaledTime >= seconds)
                {
                    loop.Shutdown();
                    break;
                }
                loop.RunFrame(step);
                if (loop.Time.UnscaledTime >= (day + 1) * ReportEvery)
                {
                    day++;
                    LogMemory(day);
                }
            }
        }
        double simulated = loop.Time.UnscaledTime;
        string summary = $"Fast headless run: {simulated:F0} s of game time ({simulated / 3600:F2} h) in {wall.Elapsed.TotalSeconds:F1} s, "
            + $"{simulated / Math.Max(1e-9, wall.Elapsed.TotalSeconds):F0} x real time, {loop.Time.FrameCount} frames";
        if (DataStatic.player != null)
        {
            summary += $"; level {DataStatic.player.GetLevel()}, {DataStatic.player.GetCoin()} coins";
        }
        Log.Info(summary);
        return loop.App.ExitCode;
    }

    /// <summary>One line a game day: resident memory and the managed heap after the latest collection, for soak runs to read.</summary>
    static void LogMemory(int day)
    {
        const double mb = 1048576.0;
        using var self = Process.GetCurrentProcess();
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Fast run: game day {day}, resident {self.WorkingSet64 / mb:F1} MB, managed {gc.HeapSizeBytes / mb:F1} MB"));
    }
}
