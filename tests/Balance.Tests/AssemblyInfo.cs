// Each test class runs beside the others: a session's game state hangs off its own loop, which
// follows the test's flow of execution.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
