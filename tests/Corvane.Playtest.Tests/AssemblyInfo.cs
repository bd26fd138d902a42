// The hosts share the static current world and the log's error count, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
