using System.Numerics;

namespace IdleRange.Bench;

/// <summary>
/// Cost of copying a small bullet-like template (an object, a child, two behaviours with
/// references into the copy) and destroying the copy a frame later, as automatic fire does.
/// Arguments: [frames] [copies per frame].
/// </summary>
public static class InstantiateBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 2_000;
        int perFrame = args.Length > 1 ? int.Parse(args[1]) : 10;
        Log.ToConsole = false;
        using var host = new HeadlessHost();
        GameObject template = Templates.Build("Bullet", b =>
        {
            var trail = new GameObject("Trail", b.Transform);
            Mover mover = b.AddComponent<Mover>();
            mover.Trail = trail.Transform;
            trail.AddComponent<Mover>().Trail = b.Transform;
        });
        host.Loop.AddSystem(LoopPhase.EarlyUpdate, () =>
        {
            for (int i = 0; i < perFrame; i++)
            {
                GameObject copy = EngineObject.Instantiate(template, new Vector3(i, 0, 0), Quaternion.Identity);
                EngineObject.Destroy(copy, 0.01f);
            }
        });

        host.StepFrames(500);
        GC.Collect();
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.StepFrames(frames);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int copies = frames * perFrame;

        Console.WriteLine($"instantiate: {copies} copies of a 2-object, 2-behaviour template, each destroyed a frame later");
        Console.WriteLine($"  {clock.Elapsed.TotalMicroseconds / copies:F2} us per copy and its destruction, {clock.Elapsed.TotalMicroseconds / frames:F1} us per frame");
        Console.WriteLine($"  {bytes / (double)copies:F0} bytes allocated per copy");
        Console.WriteLine($"  check: {host.Loop.Scenes.Active.RootObjects.Count} copies alive at the end");
        return 0;
    }

    /// <summary>Moves forward each frame and keeps a reference into its copy.</summary>
    sealed class Mover : Behaviour
    {
        public Transform? Trail;

        protected override void Update() => Transform.LocalPosition += Vector3.UnitZ * Time.DeltaTime;
    }
}
