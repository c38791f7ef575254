using System.Diagnostics;
using IdleRange.Engine;
using IdleRange.Game.Gameplay.Guns;
using IdleRange.Game.Content;
using IdleRange.Game.Gameplay;
using IdleRange.Game.Model;

namespace IdleRange.Bench;

/// <summary>
/// Frame cost of the game scene "S2" on the headless host: 15 targets, the Gatling firing by
/// itself (level 3) for 60 simulated seconds at 60 frames per second, kills, rewards and saves
/// included, nothing drawn. Reports the mean and worst frame and the bytes allocated per frame.
/// </summary>
public static class GameSceneBench
{
    const int FrameRate = 60;
    const double WarmupSeconds = 5;
    const double MeasuredSeconds = 60;
    const string Key = "IdleRangeBenchKey-0123456789abcd";

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost(frameRate: FrameRate);
        GameContent.RegisterAll();
        var store = new GameSaveManager(null, Key);
        store.Init();
        DataStatic.saveMgr = store;
        DataStatic.Init();
        PlayerModel player = DataStatic.player;
        player.SetLevel(3);
        player.AddUnlockGuns(1000);
        player.SetSelectGun(1000);
        host.Loop.Scenes.LoadAsync(S2.SceneName);
        host.Step(WarmupSeconds);
        S2 s2 = S2.inst ?? throw new InvalidOperationException("S2 did not load");

        int frames = (int)(MeasuredSeconds * FrameRate);
        double total = 0;
        double worst = 0;
        long bytes = 0;
        var coinsBefore = player.GetCoin();
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Frame(1.0 / FrameRate);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            worst = Math.Max(worst, ms);
            total += ms;
        }
        Console.WriteLine($"game-scene: S2 with gun {s2.gun!.GunIndex} firing by itself, {MeasuredSeconds:F0} s at {FrameRate} fps ({frames} frames)");
        Console.WriteLine($"  mean {total / frames:F3} ms, worst {worst:F3} ms per frame, {(double)bytes / frames:F0} bytes allocated per frame");
        Console.WriteLine($"  {player.GetCoin() - coinsBefore} coins earned, {EngineObject.FindObjectsOfType<IdleBulletScript>().Count} bullets in flight at the end");
        return 0;
    }
}
