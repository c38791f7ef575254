// Each test class runs beside the others: a session's game state hangs off its own run, which is in
// scope only in the test's flow of execution.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
