namespace IdleRange.Engine.Tests;

/// <summary>
/// Tests that change what the whole process shares (the log file, the text measurer) join this
/// collection, which runs alone after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide state";
}
