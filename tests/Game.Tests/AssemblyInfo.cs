// Each test class runs beside the others: every host's state, the game's run state included,
// hangs off its own loop, which follows the test's flow of execution.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
