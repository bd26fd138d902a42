// Content tests build worlds on the engine's static current world, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
