// The runtime is one per process (the game has one thread), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
