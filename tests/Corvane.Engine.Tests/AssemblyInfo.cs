// Engine tests share the static current world, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
