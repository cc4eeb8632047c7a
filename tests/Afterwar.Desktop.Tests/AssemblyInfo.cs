// The game keeps static state (the engine, the hero record, the random source); tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
