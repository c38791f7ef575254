namespace IdleRange.Balance.Cli;

/// <summary>One of the lab's commands: its name, what it does, and the options it takes with their help.</summary>
public sealed record Verb(string Name, string Summary, IReadOnlyList<(string Option, string Help)> Options)
{
    public IReadOnlyCollection<string> Known => Options.Select(o => o.Option).Append("--help").ToHashSet();

    public string Help => $"usage: IdleRange.Balance {Name} [options]\n{Summary}\n"
        + string.Join('\n', Options.Select(o => $"  {o.Option,-20} {o.Help}"));
}
