/*
 * Runs the benchmark named by the first argument and returns its result as the process's exit
 * code. The name is looked up in a table of delegates, and the usage text is built from the same
 * table, so a new entry is listed without further changes.
 */
namespace IdleRange.Bench;

public static class Program
{
    // Benchmarks by name; the first argument picks one, the rest is passed on.
    static readonly Dictionary<string, Func<string[], int>> benchmarks = new()
    {
        ["save"] = SaveBench.Run,
        ["ui-raycast"] = UiRaycastBench.Run,
        ["loop"] = LoopBench.Run,
        ["instantiate"] = InstantiateBench.Run,
        ["tweens"] = TweenBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["game-scene"] = GameSceneBench.Run,
        ["window"] = WindowBench.Run,
        ["window-game"] = WindowGameBench.Run,
        ["window-soak"] = WindowSoakBench.Run,
        ["window-memory"] = WindowMemoryBench.Run,
        ["window-idle"] = WindowIdleBench.Run,
        ["balance"] = BalanceBench.RunOne,
        ["balance-set"] = BalanceBench.RunSet,
        ["number-text"] = NumberTextBench.Run,
        ["income-gaps"] = IncomeGapBench.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out Func<string[], int>? run))
        {
            Console.WriteLine("usage: IdleRange.Bench <benchmark> [arguments]; benchmarks: " + string.Join(", ", benchmarks.Keys));
            // Calling with no arguments counts as asking for help and succeeds; an unknown name is
            // an error.
            return args.Length == 0 ? 0 : 1;
        }
        // The name is cut off, so each benchmark finds its own first argument at index 0.
        return run(args[1..]);
    }
}
