// The runtime keeps one current engine per process; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
