// The game under test keeps process-wide state, so simulations run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
