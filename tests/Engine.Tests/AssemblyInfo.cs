// Each test class runs beside the others: every host's state hangs off its own run, which is in scope
// only in the test's flow of execution. Tests of process-wide state join ProcessWideCollection.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
