// Engine state is per world but the current world is process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
