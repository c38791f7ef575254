namespace IdleRange.Engine;

/// <summary>The systems of one loop, a list per phase in running order; one list per value of <see cref="LoopPhase"/>.</summary>
sealed class LoopSystems
{
    readonly List<LoopSystem>[] phases = NewLists();

    public List<LoopSystem> In(LoopPhase phase) => phases[(int)phase];

    public void Add(LoopPhase phase, string name, Action step) => In(phase).Add(new LoopSystem(name, step));

    public void Remove(LoopPhase phase, Action step)
    {
        List<LoopSystem> list = In(phase);
        int i = list.FindIndex(s => s.Step == step);
        if (i >= 0)
        {
            list.RemoveAt(i);
        }
    }

    public IReadOnlyList<string> Names(LoopPhase phase) => In(phase).ConvertAll(s => s.Name);

    static List<LoopSystem>[] NewLists()
    {
        var lists = new List<LoopSystem>[Enum.GetValues<LoopPhase>().Length];
        for (int i = 0; i < lists.Length; i++)
        {
            lists[i] = new List<LoopSystem>();
        }
        return lists;
    }
}
