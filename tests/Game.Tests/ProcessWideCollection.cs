namespace IdleRange.Game.Tests;

/// <summary>
/// Tests that change what the whole process shares (the balance in use, which the balance lab sets
/// once for all its runs and its report) join this collection, which runs alone after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide state";
}
