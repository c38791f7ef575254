// Each test class runs beside the others: every host's state hangs off its own loop, which follows
// the test's flow of execution. Tests of process-wide state join ProcessWideCollection.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
