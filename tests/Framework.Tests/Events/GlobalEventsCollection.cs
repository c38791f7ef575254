namespace IdleRange.Framework.Tests;

/// <summary>Tests that use the process-wide event table join this collection so they never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalEventsCollection
{
    public const string Name = "Global events";
}
