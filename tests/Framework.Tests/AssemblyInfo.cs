// Each test class runs beside the others: every host's state, the framework's and the stand-ins'
// included, hangs off its own run, which is in scope only in the test's flow of execution.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
