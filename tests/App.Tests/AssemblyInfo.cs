// One at a time: these tests start the game as a process and drive its windows on a shared display, and redirect the console.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
