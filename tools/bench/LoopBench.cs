using System.Collections;

namespace IdleRange.Bench;

/// <summary>
/// Per-frame cost of the bare engine loop on the headless host, 1,000 behaviours with a small
/// update and 100 routines, in mean microseconds and bytes allocated per frame. Arguments: [frames]
/// [behaviours] [routines].
/// </summary>
public static class LoopBench
{
    const int WarmupFrames = 1_000;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 5_000;
        int behaviours = args.Length > 1 ? int.Parse(args[1]) : 1_000;
        int routines = args.Length > 2 ? int.Parse(args[2]) : 100;
        Log.ToConsole = false;
        using var host = new HeadlessHost();
        Spinner? owner = null;
        for (int i = 0; i < behaviours; i++)
        {
            owner = new GameObject("b" + i).AddComponent<Spinner>();
        }
        var routineOwner = new GameObject("routines").AddComponent<RoutineHolder>();
        var wait = new WaitForSeconds(0.05f);
        for (int i = 0; i < routines; i++)
        {
            routineOwner.StartCoroutine(i % 2 == 0 ? EveryFrame() : Every(wait));
        }

        host.StepFrames(WarmupFrames);
        int routinesRunning = host.Loop.Routines.Count;
        var (micros, bytes, gcs) = PerFrame.Measure(host, frames);

        Console.WriteLine($"loop: {behaviours} behaviours, {routinesRunning} routines, {frames} frames after {WarmupFrames} warm-up");
        Console.WriteLine($"  {micros:F1} us per frame (mean)");
        Console.WriteLine($"  {bytes:F1} bytes allocated per frame, {gcs} gen-0 collections");
        Console.WriteLine($"  check: {owner?.Turns} updates on the last behaviour");
        return 0;
    }

    static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    static IEnumerator Every(WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
        }
    }

    /// <summary>Owns the routines and has no update of its own.</summary>
    sealed class RoutineHolder : Behaviour
    {
    }

    /// <summary>A small update: moves its transform a little each frame.</summary>
    sealed class Spinner : Behaviour
    {
        public int Turns;

        protected override void Update()
        {
            Turns++;
            Transform.LocalPosition += new System.Numerics.Vector3(Time.DeltaTime, 0f, 0f);
        }
    }
}
